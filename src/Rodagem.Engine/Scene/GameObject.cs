/*
 * Holds an object's name, tag, layer, active flags and component list, and reports changes to the
 * Runtime that was current when it was constructed, so a Runtime has to exist first. Changes of
 * name and tag are passed to the runtime's index, which the static finds query; activation and
 * newly added behaviours go to the runtime as well. Component lookups scan the list in the order
 * of attachment, skip components marked destroyed, and follow the transforms to reach children or
 * parents. Messages walk the same list and call the delegates that MessageTable builds for each
 * component type.
 */
using System.Numerics;

namespace Rodagem.Engine;

/// <summary>A named object in the scene graph: a transform, components, a tag, a layer and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly Runtime runtime;
    readonly List<Component> componentList = new(4);
    string objectName;
    string objectTag = Untagged;
    int objectLayer;
    bool activeSelfFlag = true;
    internal bool activeInHierarchyFlag = true;
    internal bool persistent;
    internal bool awakePending;

    public readonly Transform transform;

    public GameObject(string name = "GameObject")
    {
        runtime = Runtime.Current ?? throw new InvalidOperationException("no engine is running: create a Runtime first");
        objectName = name ?? "";
        // The transform is attached and listed before the object is registered, so the runtime
        // receives an object whose transform already resolves. It goes straight into the list, not
        // through AttachComponent, and is therefore the first component.
        transform = new Transform();
        transform.Attach(this);
        componentList.Add(transform);
        runtime.Register(this);
    }

    public string name
    {
        get => objectName;
        set
        {
            value ??= "";
            if (value == objectName) return;
            string old = objectName;
            objectName = value;
            // The index needs the old name as well, to find the entry being replaced. A destroyed
            // object still changes its name but leaves the index alone.
            if (!IsDestroyed) runtime.Index.Rename(this, old, value);
        }
    }

    public string tag
    {
        get => objectTag;
        set
        {
            // Null and empty both become Untagged, so the tag is never empty and clearing it twice
            // stops at the equality test below.
            value = string.IsNullOrEmpty(value) ? Untagged : value;
            if (value == objectTag) return;
            string old = objectTag;
            objectTag = value;
            if (!IsDestroyed) runtime.Index.Retag(this, old, value);
        }
    }

    public bool CompareTag(string t) => objectTag == t;

    /// <summary>Physics layer, 0 … 31.</summary>
    public int layer
    {
        get => objectLayer;
        set
        {
            // The unsigned cast checks both ends at once: -1 turns into 4294967295, which is above
            // 31 and is refused like 32.
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(layer), $"layer {value} is outside 0 … 31");
            objectLayer = value;
        }
    }

    public bool activeSelf => activeSelfFlag;
    /// <summary>
    /// The mark set by Destroy counts at once, so an object waiting for removal already reads as
    /// inactive here while its stored flag may still be true.
    /// </summary>
    public bool activeInHierarchy => activeInHierarchyFlag && !IsDestroyed;

    public IReadOnlyList<Component> components => componentList;

    /// <summary>
    /// Writes only this object's own flag; the runtime then refreshes the hierarchy state, which
    /// also depends on the ancestors. The flag has to be stored before that call, and setting the
    /// same value again does nothing.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        runtime.RefreshActiveInHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        // The constructor has already supplied the object's one transform, so a second is refused
        // along with types that are not components.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// The order matters: the owner is set first because behaviour callbacks such as OnEnable reach
    /// the runtime through gameObject, and the list and method mask are up to date before the
    /// runtime hears of the behaviour.
    /// </summary>
    void AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{objectName}' has been destroyed");
        c.Attach(this);
        componentList.Add(c);
        if (c is Behaviour b)
        {
            behaviourMethods |= b.methods;
            runtime.OnBehaviourAdded(b);
        }
    }

    internal void RemoveComponent(Component c)
    {
        componentList.Remove(c);
        if (c is not Behaviour) return;
        // The mask is rebuilt from the remaining behaviours, because a bit cannot simply be
        // cleared: if two behaviours override OnTriggerEnter and one goes, TriggerEnter must stay
        // set.
        behaviourMethods = LifecycleMethods.None;
        for (int i = 0; i < componentList.Count; i++)
            if (componentList[i] is Behaviour b) behaviourMethods |= b.methods;
    }

    /// <summary>The frame and physics callbacks any behaviour on this object overrides: who may hear a trigger, without a look at each.</summary>
    internal LifecycleMethods behaviourMethods;

    /// <summary>
    /// T may be an interface or a base class; the match attached earliest wins, whether or not it
    /// is enabled.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < componentList.Count; i++)
            if (componentList[i] is T t && !componentList[i].IsDestroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (int i = 0; i < componentList.Count; i++)
            if (componentList[i] is T t && !componentList[i].IsDestroyed) results.Add(t);
    }

    /// <summary>
    /// Searches depth first, starting with this object: a grandchild under the first child is found
    /// before the second child. Without includeInactive, an inactive object hides its whole
    /// subtree.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var tr = transform;
        for (int i = 0; i < tr.childCount; i++)
        {
            var found = tr.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Cleared only here, since the recursive helper appends to the same list at each level.
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < componentList.Count; i++)
            if (componentList[i] is T t && !componentList[i].IsDestroyed) results.Add(t);
        var tr = transform;
        for (int i = 0; i < tr.childCount; i++)
            tr.GetChild(i).gameObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, so its own component is preferred to a parent's, and active state
        // is not considered.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls every method of that name (with no parameter or one) on this object's components. No receiver is fine.</summary>
    public void SendMessage(string method, object? argument = null)
    {
        if (IsDestroyed || !activeInHierarchy) return;
        // The count is read again on each pass, so a component that a handler adds to this object
        // gets the message too.
        for (int i = 0; i < componentList.Count; i++)
        {
            var c = componentList[i];
            if (c.IsDestroyed) continue;
            var callers = MessageTable.For(c.GetType(), method);
            for (int k = 0; k < callers.Length; k++)
                runtime.Guard(callers[k], c, argument);
        }
    }

    /// <summary>Sends the message to this object and every active descendant.</summary>
    public void BroadcastMessage(string method, object? argument = null)
    {
        // An inactive object stops the message for its whole branch. Otherwise this object's
        // handlers run before those of its children, and each child makes the same check for
        // itself.
        if (IsDestroyed || !activeInHierarchy) return;
        SendMessage(method, argument);
        var tr = transform;
        for (int i = 0; i < tr.childCount; i++)
            tr.GetChild(i).gameObject.BroadcastMessage(method, argument);
    }

    // ---- Finds, templates, destruction: the engine-wide operations. ----

    /// <summary>The first active object of that name, in creation order.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Index.FindByName(name);
    public static GameObject? FindWithTag(string tag) => Runtime.Current.Index.FindByTag(tag);
    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => Runtime.Current.Index.AllWithTag(tag, results);
    public static int CountWithTag(string tag) => Runtime.Current.Index.CountWithTag(tag);

    /// <summary>Every component of type <typeparamref name="T"/> on active objects, in creation order (walks every object: not for a frame path).</summary>
    public static void FindObjectsOfType<T>(List<T> results) where T : class => Runtime.Current.FindComponents(results);

    public static GameObject Instantiate(Prefab prefab) => Runtime.Current.Instantiate(prefab, null, null, null);
    public static GameObject Instantiate(Prefab prefab, Transform? parent) => Runtime.Current.Instantiate(prefab, null, null, parent);
    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Instantiate(prefab, position, rotation, parent);

    /// <summary>Removes the object and its children at the end of the frame; finds stop seeing it at once.</summary>
    public static void Destroy(EngineObject? obj) => Runtime.Current.Destroy(obj);
    /// <summary>Removes the object after that many seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float seconds) => Runtime.Current.Destroy(obj, seconds);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        // The mark goes on the root even when a child is passed, so the entire tree containing
        // that child is kept.
        obj.transform.root.gameObject.persistent = true;
    }

    public override string ToString() => objectName;
}
