namespace Rodagem.Game.Content;

/// <summary>A running oscillator phase, so that the pitch can glide without jumps in the wave.</summary>
public struct Phasor
{
    public double Phase;
    public double Increment { get; private set; }

    /// <summary>Returns the phase for this sample and moves on by one sample at <paramref name="frequency"/>.</summary>
    public double Next(double frequency, int sampleRate)
    {
        Increment = frequency / sampleRate;
        double now = Phase;
        Phase += Increment;
        if (Phase >= 1) Phase -= Math.Floor(Phase);
        return now;
    }
}
