namespace Rodagem.Engine;

/// <summary>A wheel's suspension: spring rate (N/m), damper rate (N·s/m) and the rest point under load.</summary>
public struct JointSpring
{
    public float spring;
    public float damper;
    /// <summary>Where the suspension settles under the body's weight, as a fraction of the travel: 0 fully extended, 1 fully compressed.</summary>
    public float targetPosition;

    public JointSpring(float spring, float damper, float targetPosition)
    {
        this.spring = spring;
        this.damper = damper;
        this.targetPosition = targetPosition;
    }
}
