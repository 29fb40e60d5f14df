/*
 * Builds the scene that the physics tests share and moves its clock. The constructor lays the
 * ground, a subclass adds bodies with Box and Ball, and Steps or Seconds then runs frames of 0.02
 * s, after which the test reads poses or logs. A TriggerLog must be attached before the steps it
 * is meant to record, since it knows only the calls it has received itself.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Simulation;

/// <summary>A fresh engine with a 400 m ground slab whose top is at y = 0, stepped one physics step per frame.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    protected const float Step = 0.02f;
    protected readonly GameObject Ground;

    protected PhysicsFixture()
    {
        Ground = Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));
    }

    protected PhysicsWorld World => PhysicsWorld.Of(Engine);

    /// <summary>Runs whole physics steps (one frame each).</summary>
    protected void Steps(int n)
    {
        for (int i = 0; i < n; i++) Engine.Step(Step);
    }

    /// <summary>
    /// Rounds because the float quotient can land just under a whole number, where the cast alone
    /// would lose a step; 0.5 s gives 25 steps.
    /// </summary>
    protected void Seconds(float s) => Steps((int)MathF.Round(s / Step));

    /// <summary>
    /// With the default mass of 0 no Rigidbody is added, so the box is a static collider; a
    /// positive mass makes it a body.
    /// </summary>
    protected static GameObject Box(string name, Vector3 position, Vector3 size, float mass = 0f, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        if (mass > 0f) go.AddComponent<Rigidbody>().mass = mass;
        return go;
    }

    protected static GameObject Ball(string name, Vector3 position, float radius, float mass = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        if (mass > 0f) go.AddComponent<Rigidbody>().mass = mass;
        return go;
    }
}

/// <summary>Counts the trigger and contact calls its object receives, by the other collider's object name.</summary>
public sealed class TriggerLog : Behaviour
{
    public readonly List<string> events = new();
    public readonly List<Collision> contacts = new();

    public override void OnTriggerEnter(Collider other) => events.Add("enter " + other.name);
    public override void OnTriggerStay(Collider other) => events.Add("stay " + other.name);
    public override void OnTriggerExit(Collider other) => events.Add("exit " + other.name);

    /// <summary>
    /// Keeps a new Collision filled with the four values, so the log does not depend on the passed
    /// object after the call.
    /// </summary>
    public override void OnCollisionEnter(Collision c) =>
        contacts.Add(new Collision { collider = c.collider, point = c.point, normal = c.normal, relativeVelocity = c.relativeVelocity });

    /// <summary>
    /// The added space makes the kind match as a whole word: "enter" counts "enter Ball".
    /// </summary>
    public int Count(string kind) => events.Count(e => e.StartsWith(kind + " "));
}
