namespace Rodagem.Engine;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.queriesHitTriggers"/> (on unless switched off).</summary>
    UseGlobal,
    Ignore,
    Collide,
}
