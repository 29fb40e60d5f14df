using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The rival's physical bike: 0.1 s after it is made it leaves its holder and follows it in x, z and heading
/// every physics step, its height left to the physics.
/// </summary>
public sealed class Challenger_Vehicle : Behaviour
{
    public GameObject? target;

    public override void Awake() => StartCoroutine(Release());

    IEnumerator Release()
    {
        yield return new WaitForSeconds(0.1f);
        target = transform.parent?.gameObject;
        transform.SetParent(null);
        var body = GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = false;
        Follow();
    }

    public override void Start()
    {
        if (target == null) return;
        var t = target.transform;
        transform.position = new Vector3(t.position.X, 1.2f, t.position.Z);
        Follow();
    }

    public override void FixedUpdate() => Follow();

    void Follow()
    {
        if (target == null || target.IsDestroyed) return;
        var t = target.transform;
        var p = transform.position;
        transform.position = new Vector3(t.position.X, p.Y, t.position.Z);
        var own = transform.eulerAngles;
        transform.eulerAngles = new Vector3(own.X, t.eulerAngles.Y, own.Z);
    }
}
