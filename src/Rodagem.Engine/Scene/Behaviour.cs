using System.Collections;

namespace Rodagem.Engine;

/// <summary>
/// A scripted component. The engine calls only the lifecycle methods a type overrides; see docs/architecture.md
/// for the order within a frame and for what happens to objects created, disabled or destroyed mid-frame.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;

    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    /// <summary>OnEnable has run and OnDisable has not run since: the behaviour takes part in frames.</summary>
    internal bool running;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;
    internal LifecycleMethods methods;

    protected Behaviour()
    {
        methods = LifecycleTable.For(GetType());
    }

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (!IsDestroyed) gameObject.runtime.RefreshRunning(this);
        }
    }

    /// <summary>Enabled, on an active object, awake and not destroyed.</summary>
    public bool isActiveAndEnabled => running;

    internal bool HasMethod(LifecycleMethods m) => (methods & m) != 0;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>Runs the routine at once up to its first wait, then from the frame loop.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.runtime.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => gameObject.runtime.Routines.Stop(routine);
    public void StopAllCoroutines() => gameObject.runtime.Routines.StopAll(this);
}
