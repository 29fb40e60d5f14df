using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// Turns the mouse into pointer events on the topmost widget under it. Enter and exit go to every object from that
/// widget up to its canvas as the pointer comes and goes; down, drag and up go to the nearest object (from the widget
/// upwards) that handles them, and up to the one that took the down; a click follows when the button is released
/// over the object that took the press.
/// </summary>
internal sealed class PointerRouter
{
    const int Buttons = 3;

    readonly PointerEventData data = new();
    List<GameObject> inside = new();
    List<GameObject> nextInside = new();
    readonly GameObject?[] downTarget = new GameObject?[Buttons];
    readonly GameObject?[] clickTarget = new GameObject?[Buttons];
    readonly GameObject?[] dragTarget = new GameObject?[Buttons];
    readonly Vector2[] pressPosition = new Vector2[Buttons];

    public void Reset()
    {
        inside.Clear();
        nextInside.Clear();
        Array.Clear(downTarget);
        Array.Clear(clickTarget);
        Array.Clear(dragTarget);
    }

    public void Route(UiSystem ui, InputState input, Runtime runtime)
    {
        // The mouse is given from the top left, the widgets are laid out from the bottom left.
        var point = new Vector2(input.mousePosition.X, input.screenSize.Y - input.mousePosition.Y);
        var hit = ui.Raycast(point)?.gameObject;
        data.position = point;
        data.delta = new Vector2(input.mouseDelta.X, -input.mouseDelta.Y);

        Hover(hit, runtime);
        for (int b = 0; b < Buttons; b++)
        {
            data.button = b;
            data.pressPosition = pressPosition[b];
            if (input.GetMouseButtonDown(b))
            {
                pressPosition[b] = data.pressPosition = point;
                downTarget[b] = Handler<IPointerDownHandler>(hit);
                clickTarget[b] = Handler<IPointerClickHandler>(hit);
                dragTarget[b] = Handler<IDragHandler>(hit);
                Send<IPointerDownHandler>(downTarget[b], runtime, static (h, e) => h.OnPointerDown(e));
            }
            if (input.GetMouseButton(b) && dragTarget[b] != null && data.delta != Vector2.Zero)
                Send<IDragHandler>(dragTarget[b], runtime, static (h, e) => h.OnDrag(e));
            if (input.GetMouseButtonUp(b))
            {
                Send<IPointerUpHandler>(downTarget[b], runtime, static (h, e) => h.OnPointerUp(e));
                var click = clickTarget[b];
                if (click != null && Handler<IPointerClickHandler>(hit) == click)
                    Send<IPointerClickHandler>(click, runtime, static (h, e) => h.OnPointerClick(e));
                downTarget[b] = clickTarget[b] = dragTarget[b] = null;
            }
        }
    }

    /// <summary>Exits the objects the pointer has left, innermost first, then enters the new ones, outermost first.</summary>
    void Hover(GameObject? hit, Runtime runtime)
    {
        nextInside.Clear();
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            nextInside.Add(t.gameObject);
            if (t.gameObject.GetComponent<Canvas>() != null) break;
        }
        for (int i = 0; i < inside.Count; i++)
            if (!nextInside.Contains(inside[i])) Send<IPointerExitHandler>(inside[i], runtime, static (h, e) => h.OnPointerExit(e));
        for (int i = nextInside.Count - 1; i >= 0; i--)
            if (!inside.Contains(nextInside[i])) Send<IPointerEnterHandler>(nextInside[i], runtime, static (h, e) => h.OnPointerEnter(e));
        (inside, nextInside) = (nextInside, inside);
    }

    /// <summary>The nearest object from <paramref name="from"/> up to its canvas with a component that handles <typeparamref name="T"/>.</summary>
    static GameObject? Handler<T>(GameObject? from) where T : class
    {
        for (var t = from?.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            var components = go.components;
            for (int k = 0; k < components.Count; k++)
                if (components[k] is T && Live(components[k])) return go;
            if (go.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    void Send<T>(GameObject? target, Runtime runtime, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || target.IsDestroyed || !target.activeInHierarchy) return;
        var components = target.components;
        for (int k = 0; k < components.Count; k++)
        {
            if (components[k] is not T handler || !Live(components[k])) continue;
            try { call(handler, data); } catch (Exception e) { runtime.Report(e, components[k]); }
        }
    }

    static bool Live(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);
}
