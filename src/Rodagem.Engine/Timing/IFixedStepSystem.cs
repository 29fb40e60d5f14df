namespace Rodagem.Engine;

/// <summary>A system stepped once per physics step, after every FixedUpdate (the physics world is one).</summary>
public interface IFixedStepSystem
{
    void Simulate(float dt);
}
