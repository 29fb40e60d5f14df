using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A small animation state machine: named bool, float and trigger parameters and a current state that clips are
/// cross-faded to by name. It animates nothing itself; look components on the same object (banner pops, rider
/// poses, the clock's warning) read it every frame and move their objects.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly List<string> names = new(4);
    readonly List<float> values = new(4);

    /// <summary>The clip playing now; set by <see cref="CrossFade"/> and <see cref="Play"/>.</summary>
    public string currentState = "";
    /// <summary>Seconds since the current state began.</summary>
    public float stateTime;
    /// <summary>Length of the blend into the current state, in seconds.</summary>
    public float fadeLength;

    public override void Update() => stateTime += Time.deltaTime;

    public void SetBool(string parameter, bool value) => Set(parameter, value ? 1f : 0f);
    public bool GetBool(string parameter) => Get(parameter) != 0f;
    public void SetFloat(string parameter, float value) => Set(parameter, value);
    public float GetFloat(string parameter) => Get(parameter);

    public void SetTrigger(string parameter) => Set(parameter, 1f);
    public void ResetTrigger(string parameter) => Set(parameter, 0f);

    /// <summary>True once for each <see cref="SetTrigger"/>: reading it clears it.</summary>
    public bool ConsumeTrigger(string parameter)
    {
        int i = names.IndexOf(parameter);
        if (i < 0 || values[i] == 0f) return false;
        values[i] = 0f;
        return true;
    }

    public void CrossFade(string state, float duration)
    {
        currentState = state;
        stateTime = 0f;
        fadeLength = duration;
    }

    public void Play(string state) => CrossFade(state, 0f);

    /// <summary>How far the blend into the current state has come, 0 … 1.</summary>
    public float FadeWeight => fadeLength <= 0f ? 1f : Mathx.Clamp01(stateTime / fadeLength);

    void Set(string parameter, float value)
    {
        int i = names.IndexOf(parameter);
        if (i >= 0) { values[i] = value; return; }
        names.Add(parameter);
        values.Add(value);
    }

    float Get(string parameter)
    {
        int i = names.IndexOf(parameter);
        return i < 0 ? 0f : values[i];
    }
}
