using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>How long a shot object lasts from each time it appears; then it goes back to the <see cref="ShotPool"/>.</summary>
public abstract class ShotLife : Behaviour
{
    /// <summary>The template it was made from, when the pool made it.</summary>
    internal Prefab? template;
    float gone;

    protected abstract float Seconds { get; }

    public override void OnEnable() => gone = Time.time + Seconds;

    public override void Update() => Expired();

    /// <summary>Whether its time is up; it is then already on its way back to the pool.</summary>
    protected bool Expired()
    {
        if (Time.time < gone) return false;
        ShotPool.Done(this);
        return true;
    }

    /// <summary>Back to the pool at once (a bullet that found its mark).</summary>
    public void Spent() => ShotPool.Done(this);
}
