using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Sends the test track's bike down the road at <see cref="launchSpeed"/> once the scene has settled, far faster
/// than its engine could: the one way to try the rider's throw-off, which needs a bike speed above 400.
/// </summary>
public sealed class TestTrack_Launch : Behaviour
{
    public BikeControl? bike;
    /// <summary>Metres a second along the bike's heading (bike speed is 2.7 times this).</summary>
    public float launchSpeed = 160f;
    public float startAfter = 1f;

    bool launched;

    public override void FixedUpdate()
    {
        if (launched || bike == null || Time.timeSinceLevelLoad < startAfter) return;
        launched = true;
        var body = bike.GetComponent<Rigidbody>();
        if (body != null) body.velocity = bike.transform.forward * launchSpeed;
    }
}
