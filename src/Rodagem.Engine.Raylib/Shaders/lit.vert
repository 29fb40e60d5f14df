#version 330

// Per vertex.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUV;
layout(location = 3) in vec4 aColor;
// Per instance: where this copy of the mesh stands.
layout(location = 4) in vec4 iPosition;
layout(location = 5) in vec4 iRotation;
layout(location = 6) in vec4 iScale;

uniform mat4 uViewProjection;
// Texture scale in xy, offset in zw.
uniform vec4 uUvTransform;

out vec3 vWorld;
out vec3 vNormal;
out vec2 vUV;
out vec4 vColor;

vec3 rotate(vec4 q, vec3 v)
{
    vec3 t = 2.0 * cross(q.xyz, v);
    return v + q.w * t + cross(q.xyz, t);
}

void main()
{
    vec3 scale = iScale.xyz;
    vWorld = iPosition.xyz + rotate(iRotation, aPosition * scale);
    // Normals take the inverse scale, which keeps them square to stretched faces.
    vec3 inverseScale = sign(scale) / max(abs(scale), vec3(1e-6));
    vNormal = rotate(iRotation, aNormal * inverseScale);
    vUV = aUV * uUvTransform.xy + uUvTransform.zw;
    vColor = aColor;
    gl_Position = uViewProjection * vec4(vWorld, 1.0);
}
