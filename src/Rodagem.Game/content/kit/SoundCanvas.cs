namespace Rodagem.Game.Content;

/// <summary>
/// Where a sound event is mixed in: a buffer that may start at a later sample of the whole sound
/// (<see cref="Offset"/>), and that either drops what runs past its end (one-shots) or wraps it round to its
/// start (loops, so that tails carry on seamlessly).
/// </summary>
readonly struct SoundCanvas
{
    public readonly float[] Data;
    public readonly int Offset;
    public readonly bool Wrap;

    public SoundCanvas(float[] data, int offset = 0, bool wrap = false)
    {
        Data = data;
        Offset = offset;
        Wrap = wrap;
    }

    public static SoundCanvas Loop(float[] data) => new(data, 0, true);

    public static implicit operator SoundCanvas(float[] data) => new(data);

    public void Add(int index, float value)
    {
        int i = index - Offset;
        if ((uint)i < (uint)Data.Length) Data[i] += value;
        else if (Wrap && i >= 0) Data[i % Data.Length] += value;
    }
}
