namespace Rodagem.Engine;

/// <summary>How a force or torque handed to a rigid body is applied over the next physics step.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the step and scaled by the mass.</summary>
    Force,
    /// <summary>An acceleration in m/s², applied over the step whatever the mass.</summary>
    Acceleration,
    /// <summary>An impulse in N·s, applied at once and scaled by the mass.</summary>
    Impulse,
    /// <summary>A change of velocity in m/s, applied at once whatever the mass.</summary>
    VelocityChange,
}
