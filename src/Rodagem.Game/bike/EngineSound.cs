using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A simple engine imitation with four gears and a fifth: under full throttle the pitch climbs and jumps back at
/// each change up; without it the pitch sags and the gears fall back, and low speed drops them at once.
/// </summary>
public sealed class EngineSound : Behaviour
{
    public static float accelerating = 0f;

    public AudioSource? _audioSource;
    public float speed;
    public int gear = 1;
    public float pitch;
    public float pitch_multiplier = 1f;
    public int gear_actual;
    public float gear_pitch;
    public float gear_speed = 1f;

    // Index = gear. Pitch fall without full throttle and rise with it (gear 5 rises by its own two rates).
    static readonly float[] Fall = [0f, 1f, 0.8f, 0.6f, 0.4f, 0.2f];
    static readonly float[] Rise = [0f, 0.5f, 0.2f, 0.12f, 0.1f];
    static readonly float[] PitchAfterChangeUp = [0f, 0f, 1.51f, 1.5f, 1.49f, 1.48f];
    const float PitchAfterDrop = 1.52f;

    public override void Start()
    {
        _audioSource = GetComponent<AudioSource>();
        gear = 1;
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        speed = Speedometer.speed * 1.4f;
        if (_audioSource != null) _audioSource.pitch = pitch_multiplier * pitch;

        if (speed < 70f && gear >= 2) Drop(1);
        if (speed < 115f && gear >= 3) Drop(2);
        if (speed < 135f && gear >= 4) Drop(3);
        if (speed < 155f && gear == 5) Drop(4);

        accelerating = BikeControl.accel_static;
        int g = System.Math.Clamp(gear, 1, 5);
        if (accelerating != 1f)
        {
            if (pitch > 0.75f) pitch -= dt * Fall[g];
            if (pitch < 0.8f && gear > 1)
            {
                gear--;
                pitch = 1.2f;
            }
            return;
        }
        pitch += dt * (g < 5 ? Rise[g] : pitch <= 1.6f ? 0.06f : 0.01f);
        if (pitch > 2.2f && gear <= 4)
        {
            gear++;
            pitch = PitchAfterChangeUp[gear];
        }
    }

    void Drop(int to)
    {
        gear = to;
        pitch = PitchAfterDrop;
    }
}
