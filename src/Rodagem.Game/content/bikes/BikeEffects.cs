using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The bike's particle effects: the boost exhaust (a short hot flame and the smoke trailing behind it, idle until
/// the boost feeds them) and the dust and skid smoke each wheel throws.
/// </summary>
public static class BikeEffects
{
    public static ParticleSystem BoostFlame(Transform exhaust)
    {
        var flame = ModelPieces.Node(exhaust, "Boost_Flame", Vector3.Zero).gameObject.AddComponent<ParticleSystem>();
        flame.rateOverTime = 0f;
        flame.startColor = new Color(1f, 0.62f, 0.2f);
        flame.endColor = new Color(1f, 0.25f, 0.1f, 0f);
        flame.startLifetime = 0.18f;
        flame.startSpeed = 3.5f;
        flame.startSize = 0.16f;
        flame.endSize = 0.04f;
        flame.coneAngle = 8f;
        flame.additive = true;
        flame.maxParticles = 40;
        return flame;
    }

    public static ParticleSystem BoostSmoke(Transform exhaust)
    {
        var smoke = ModelPieces.Node(exhaust, "Boost_Smoke", new Vector3(0f, 0f, 0.05f)).gameObject.AddComponent<ParticleSystem>();
        smoke.rateOverTime = 0f;
        smoke.startColor = new Color(0.75f, 0.76f, 0.8f, 0.55f);
        smoke.startLifetime = 0.7f;
        smoke.startSpeed = 1.2f;
        smoke.startSize = 0.14f;
        smoke.endSize = 0.6f;
        smoke.coneAngle = 20f;
        smoke.gravityModifier = -0.05f;
        smoke.maxParticles = 60;
        return smoke;
    }

    /// <summary>The per-wheel dust and skid smoke: a slow puff left behind on the road, coloured by the ground.</summary>
    public static readonly Prefab WheelDust = new("WheelParticle", () =>
    {
        var go = new GameObject("WheelParticle");
        var dust = go.AddComponent<ParticleSystem>();
        dust.enableEmission = false;
        dust.rateOverTime = 40f;
        dust.startLifetime = 0.9f;
        dust.startSpeed = 0.8f;
        dust.startSize = 0.25f;
        dust.endSize = 1.1f;
        dust.coneAngle = 60f;
        dust.gravityModifier = -0.04f;
        dust.maxParticles = 80;
        return go;
    });
}
