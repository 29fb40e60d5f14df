using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A ground-following rival drive on a character controller: it gains speed in bands while play runs, rides
/// straight up the course, falls when it leaves the ground and is held onto slopes.
/// </summary>
public sealed class Challenger : Behaviour
{
    public CharacterController? characterController;
    public float speed = 6f;
    public float speed_static = 6f;
    public float speed_max = 6f;
    public float acceleration;
    public float gravity = 20f;
    public Vector3 moveDirection;
    public float SlopeForce;
    public float SlopeForceRayLength;

    AudioSource? engine;

    public override void Start()
    {
        characterController = GetComponent<CharacterController>();
        engine = GetComponent<AudioSource>();
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        acceleration = BandAcceleration(speed, acceleration);
        if (Controller_01.can_play && speed < speed_max) speed += acceleration * dt;
        if (characterController == null) return;

        if (characterController.isGrounded) moveDirection = new Vector3(0f, 0f, speed);
        moveDirection.Y -= gravity * dt;
        characterController.Move(moveDirection * dt);
        speed_static = characterController.velocity.Length();
        if (engine != null) engine.pitch = speed / 40f;

        float height = characterController.height;
        if (Physics.Raycast(transform.position, -Vector3.UnitY, out var hit, height * 0.5f * SlopeForceRayLength) && hit.normal != Vector3.UnitY)
            characterController.Move(-Vector3.UnitY / height / 2f * SlopeForce * dt);
    }

    /// <summary>The acceleration for a speed; on a band's edge (20, 30, 40, 50) and from 60 on the last value holds.</summary>
    public static float BandAcceleration(float speed, float previous) => speed switch
    {
        < 20f => 30f,
        > 20f and < 30f => 25f,
        > 30f and < 40f => 20f,
        > 40f and < 50f => 15f,
        > 50f and < 60f => 8f,
        _ => previous,
    };
}
