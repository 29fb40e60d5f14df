namespace Rodagem.Engine;

/// <summary>The listeners of a button's click.</summary>
public sealed class ButtonClickedEvent
{
    readonly List<Action> listeners = new();

    public void AddListener(Action a) => listeners.Add(a);

    /// <summary>
    /// Binds an operation of a component by name (zero or one parameter; a parameter receives its default value).
    /// A name the component does not have fails here, not at the click.
    /// </summary>
    public void AddListener(Component target, string method)
    {
        var callers = MessageTable.For(target.GetType(), method);
        if (callers.Length == 0)
            throw new ArgumentException($"{target.GetType().Name} has no operation '{method}' to bind to a button", nameof(method));
        listeners.Add(() =>
        {
            if (target.IsDestroyed) return;
            for (int i = 0; i < callers.Length; i++) callers[i](target, null);
        });
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        for (int i = 0; i < listeners.Count; i++) listeners[i]();
    }

    /// <summary>Runs every listener; one that throws is reported and the others still run.</summary>
    internal void InvokeGuarded(Runtime runtime, object where)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); } catch (Exception e) { runtime.Report(e, where); }
        }
    }
}
