namespace Rodagem.Engine;

/// <summary>A system stepped once per physics step, after every FixedUpdate (the physics world is one).</summary>
public interface IFixedStepSystem
{
    /// <summary>At the start of the step, before its FixedUpdates.</summary>
    void BeginStep() { }

    void Simulate(float dt);
}
