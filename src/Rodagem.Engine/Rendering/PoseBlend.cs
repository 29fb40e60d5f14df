using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// Draws moving bodies between their last two physics states, so that motion is smooth at any refresh rate: the
/// physics steps at 50 Hz, a window frame falls somewhere between two steps, and each body the last step placed is
/// drawn at the blend of its pose before and after that step (positions lerped, rotations slerped) by
/// <see cref="Alpha"/>, the share of a step the clock has run past it. Everything below a body goes with it, and a
/// camera that <see cref="Camera.follows"/> a body goes with its drawn pose.
/// <para>
/// Drawing only: <see cref="Apply(Runtime)"/> places the blended poses without touching any transform's version, and
/// <see cref="Restore"/> puts back the exact simulated values before any game code runs again. A body game code moved
/// since the last step (a respawn, a reset) is drawn where it was put, and its next step starts from there, so no
/// blend runs across a teleport.
/// </para>
/// </summary>
public sealed class PoseBlend
{
    struct Placed
    {
        public Transform transform;
        public Vector3 position;
        public Quaternion rotation;
    }

    readonly List<Placed> bodies = new();
    readonly List<Placed> cameras = new();

    /// <summary>How far the clock is from the last physics step towards the next: 0 at the step, up to 1 a step later.</summary>
    public static float Alpha(Runtime runtime) => Math.Clamp((float)(runtime.Time.accumulator / TimeState.FixedStep), 0f, 1f);

    /// <summary>Places the bodies at their blend for the runtime's clock, until <see cref="Restore"/>.</summary>
    public void Apply(Runtime runtime) => Apply(runtime, Alpha(runtime));

    /// <summary>Places the bodies at their blend <paramref name="alpha"/> (0: before the last step, 1: after it), until <see cref="Restore"/>.</summary>
    public void Apply(Runtime runtime, float alpha)
    {
        Restore();
        if (!runtime.TryGetService<PhysicsWorld>(out var world)) return;
        var list = world!.Bodies;
        for (int i = 0; i < list.Count; i++)
        {
            var rb = list[i];
            var t = rb.transform;
            ref readonly var motion = ref rb.drawn;
            if (!motion.Current(t)) continue;
            bodies.Add(new Placed { transform = t, position = motion.toPosition, rotation = motion.toRotation });
            t.PlaceForDrawing(
                Vector3.Lerp(motion.fromPosition, motion.toPosition, alpha),
                Quaternion.Slerp(motion.fromRotation, motion.toRotation, alpha));
        }
        if (bodies.Count > 0 && runtime.TryGetService<RenderWorld>(out var render)) MoveCameras(render!.cameras);
    }

    /// <summary>A camera riding with a blended body keeps its place and turn relative to the body's drawn pose.</summary>
    void MoveCameras(List<Camera> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var rb = list[i].follows;
            if (rb == null || rb.IsDestroyed || !rb.drawn.Current(rb.transform)) continue;
            var body = rb.transform;
            // The body's simulated world pose from its simulated local one (the drawn one is in place now).
            var parent = body.parent;
            var simPosition = parent == null ? rb.drawn.toPosition : parent.TransformPoint(rb.drawn.toPosition);
            var simRotation = parent == null ? rb.drawn.toRotation : parent.rotation * rb.drawn.toRotation;
            var turn = body.rotation * Quaternion.Conjugate(simRotation);
            var camera = list[i].transform;
            var position = body.position + Vector3.Transform(camera.position - simPosition, turn);
            var rotation = Quaternion.Normalize(turn * camera.rotation);
            cameras.Add(new Placed { transform = camera, position = camera.localPosition, rotation = camera.localRotation });
            var above = camera.parent;
            if (above != null)
            {
                position = above.InverseTransformPoint(position);
                rotation = Quaternion.Normalize(Quaternion.Conjugate(above.rotation) * rotation);
            }
            camera.PlaceForDrawing(position, rotation);
        }
    }

    /// <summary>Puts every transform <see cref="Apply(Runtime)"/> moved back exactly where the simulation has it.</summary>
    public void Restore()
    {
        Undo(cameras);
        Undo(bodies);
    }

    static void Undo(List<Placed> placed)
    {
        for (int i = placed.Count - 1; i >= 0; i--)
        {
            var p = placed[i];
            p.transform.PlaceForDrawing(p.position, p.rotation);
            p.transform.RefreshTree();
        }
        placed.Clear();
    }
}
