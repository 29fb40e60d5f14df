using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>On a pooled shot or flash: after <see cref="lifetime"/> seconds of scaled time it goes back to its pool.</summary>
public sealed class Pooled_Shot : Behaviour
{
    public float lifetime = 1f;
    /// <summary>The template it was made from, set by the pool.</summary>
    public Prefab? template;

    float left;

    public override void OnEnable() => left = lifetime;

    public override void Update()
    {
        left -= Time.deltaTime;
        if (left <= 0f) Park();
    }

    /// <summary>Back to the pool at once (a bullet that found its mark).</summary>
    public void Park()
    {
        if (template != null) ShotPool.Current.Park(gameObject, template);
        else GameObject.Destroy(gameObject);
    }
}
