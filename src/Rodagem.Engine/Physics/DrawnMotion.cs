using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// A body's local placement at the start of its last physics step (before the step's FixedUpdates) and after it, for
/// drawing between the two (<see cref="PoseBlend"/>). Moves made in FixedUpdate are part of the step's motion; a move
/// made anywhere else (a teleport) is where the next step starts from.
/// </summary>
internal struct DrawnMotion
{
    public Vector3 fromPosition, toPosition;
    public Quaternion fromRotation, toRotation;
    /// <summary>The transform's version when the last step placed it.</summary>
    int version;
    /// <summary>Whether the last step placed the body (not asleep, not following its transform).</summary>
    bool placed;
    bool startNoted;

    /// <summary>Whether the last step placed the body and nothing has moved it since: it can be drawn blended.</summary>
    public readonly bool Current(Transform t) => placed && version == t.version;

    public void NoteStart(Transform t)
    {
        fromPosition = t.localPosition;
        fromRotation = t.localRotation;
        startNoted = true;
    }

    /// <summary>As the step runs: a body that joined the world in this step starts where it joined.</summary>
    public void NoteStartIfMissed(Transform t)
    {
        if (!startNoted) NoteStart(t);
        startNoted = false;
    }

    /// <summary>The step placed the transform; <paramref name="jumped"/>: somewhere new, with nothing to draw between.</summary>
    public void NoteEnd(Transform t, bool jumped)
    {
        toPosition = t.localPosition;
        toRotation = t.localRotation;
        if (jumped)
        {
            fromPosition = toPosition;
            fromRotation = toRotation;
        }
        version = t.version;
        placed = true;
    }

    /// <summary>The step did not place the body: it is drawn as it stands.</summary>
    public void Forget() => placed = false;
}
