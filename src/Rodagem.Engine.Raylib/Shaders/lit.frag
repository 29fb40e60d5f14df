#version 330

// Compiled in variants (see LitShader): LIT 0 or 1, LIGHTS the number of point or spot lights looked at,
// SHADOWS the number of blob shadows looked at. Fixed counts let the compiler unroll the loops exactly: software
// renderers run every iteration of a loop they unroll, whether or not a light is there.

in vec3 vWorld;
in vec3 vNormal;
in vec2 vUV;
in vec4 vColor;

uniform sampler2D uTexture;
uniform vec4 uTint;
uniform vec3 uEmission;
// 0: no fog; 1: fog by distance from the camera; 2: the vertex alpha says how much fog (the sky dome).
uniform int uFogMode;
uniform vec3 uCameraPosition;
uniform vec3 uFogColor;
// Fog start and end distance.
uniform vec2 uFogRange;

#if LIT
// 1: both sides are drawn, each lit on the side the camera sees.
uniform int uTwoSided;
uniform vec3 uAmbient;
// Direction the sunlight travels, and its colour times intensity.
uniform vec3 uSunDirection;
uniform vec3 uSunColor;
#if LIGHTS > 0
// xyz position, w 1 / range².
uniform vec4 uLightPosition[LIGHTS];
// rgb colour times intensity; w and the direction's w turn the cosine off the spot's axis into its cone's edge
// fade: clamp(cos * scale + offset, 0, 1), smoothed. A point light has scale 0 and offset 1.
uniform vec4 uLightColor[LIGHTS];
// xyz direction a spot light shines, w the scale above.
uniform vec4 uLightDirection[LIGHTS];
#endif
#if SHADOWS > 0
// xyz centre of the caster's footprint at its lowest point, w how far below it the shadow reaches.
uniform vec4 uShadowPosition[SHADOWS];
// xy the caster's forward direction on the ground, z 1 / half length, w 1 / half width.
uniform vec4 uShadowShape[SHADOWS];
#endif
#endif

out vec4 fragColor;

#if LIT
float blobShadow()
{
    float darkest = 0.0;
#if SHADOWS > 0
    for (int i = 0; i < SHADOWS; i++)
    {
        vec4 p = uShadowPosition[i];
        vec4 s = uShadowShape[i];
        float below = p.y - vWorld.y;
        vec2 d = vWorld.xz - p.xz;
        vec2 q = vec2(dot(d, s.xy) * s.z, dot(d, vec2(s.y, -s.x)) * s.w);
        float inside = 1.0 - smoothstep(0.3, 1.0, dot(q, q));
        float drop = below < -0.05 ? 0.0 : 1.0 - clamp(below / p.w, 0.0, 1.0);
        darkest = max(darkest, inside * drop);
    }
#endif
    return darkest;
}

vec3 lighting(vec3 n)
{
    float shadow = blobShadow();
    vec3 light = uAmbient * (1.0 - 0.5 * shadow);
    light += uSunColor * (max(dot(n, -uSunDirection), 0.0) * (1.0 - 0.85 * shadow));
#if LIGHTS > 0
    for (int i = 0; i < LIGHTS; i++)
    {
        vec3 toLight = uLightPosition[i].xyz - vWorld;
        float d2 = dot(toLight, toLight);
        vec3 l = toLight * inversesqrt(max(d2, 1e-8));
        float fade = max(1.0 - d2 * uLightPosition[i].w, 0.0);
        float amount = fade * fade * max(dot(n, l), 0.0);
        vec4 spot = uLightDirection[i];
        float edge = clamp(dot(-l, spot.xyz) * spot.w + uLightColor[i].w, 0.0, 1.0);
        light += uLightColor[i].rgb * (amount * edge * edge * (3.0 - 2.0 * edge));
    }
#endif
    return light;
}
#endif

void main()
{
    vec4 color = texture(uTexture, vUV) * vColor * uTint;
    vec3 rgb = color.rgb;
#if LIT
    vec3 n = normalize(vNormal);
    if (uTwoSided == 1 && dot(n, uCameraPosition - vWorld) < 0.0) n = -n;
    rgb *= lighting(n);
#endif
    rgb += uEmission;
    if (uFogMode == 1)
    {
        float distance = length(vWorld - uCameraPosition);
        rgb = mix(rgb, uFogColor, clamp((distance - uFogRange.x) / max(uFogRange.y - uFogRange.x, 1e-3), 0.0, 1.0));
    }
    else if (uFogMode == 2)
    {
        rgb = mix(rgb, uFogColor, 1.0 - vColor.a);
        color.a = 1.0;
    }
    fragColor = vec4(rgb, color.a);
}
