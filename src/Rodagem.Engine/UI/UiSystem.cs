using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// The UI of one engine instance: its canvases, their layout on the window, and the routing of the pointer and the
/// keyboard to the widgets. It starts with the first canvas enabled and runs at the start of every frame, right
/// after input, so that a press is handled before the frame's updates; the backend draws from the same layout.
/// <para>
/// Screen points here are window pixels with the origin at the lower left, as the engine's cameras give them; the
/// input's mouse position has its origin at the top left (<see cref="WindowPoint"/> converts).
/// </para>
/// </summary>
public sealed class UiSystem : IFrameSystem, IRuntimeService<UiSystem>
{
    readonly Runtime runtime;
    readonly List<Canvas> canvases = new();
    readonly List<Graphic> graphics = new();
    readonly List<Button> buttons = new();
    readonly List<Transform> chain = new();
    readonly PointerRouter pointer = new();
    readonly KeyboardFocus keyboard = new();
    int enableCounter;
    /// <summary>Rank (index in drawing order, as of the last layout) of the topmost modal canvas; −1 without one.</summary>
    internal int modalRank = -1;
    Canvas? modalCanvas;
    bool freshScene = true;
    Vector2 laidOutSize;

    /// <summary>The ring drawn round the button with the keyboard focus.</summary>
    public Color focusRingColor = new(1f, 0.86f, 0.3f);
    /// <summary>Its width and its gap from the button, in canvas units.</summary>
    public float focusRingWidth = 3f, focusRingGap = 3f;

    /// <summary>Enabled canvases, in drawing order (lowest sorting order first) as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;
    /// <summary>Every visible graphic of every canvas, in drawing order (the last one is on top).</summary>
    public IReadOnlyList<Graphic> Graphics => graphics;
    /// <summary>Every enabled button of every canvas, in drawing order.</summary>
    public IReadOnlyList<Button> Buttons => buttons;
    public Button? FocusedButton => keyboard.focused;
    /// <summary>The button whose click listeners are running now (by pointer, key or code): the one opening a dialog, to give the focus back to.</summary>
    public Button? Pressing { get; internal set; }

    UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.AddFrameSystem(this);
    }

    static UiSystem IRuntimeService<UiSystem>.Create(Runtime runtime) => new(runtime);

    /// <summary>The UI of that engine instance, started on first use.</summary>
    public static UiSystem Of(Runtime runtime) => runtime.Service<UiSystem>();

    internal void Add(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.enableSerial = ++enableCounter;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void Focus(Button? button) => keyboard.focused = button;

    // ---- The frame ----

    public void BeginFrame()
    {
        var input = runtime.Input;
        if (InputMayReachWidgets(input)) Layout(input.screenSize);
        pointer.Route(this, input, runtime);
        keyboard.Route(this, input);
        ApplyLooks();
    }

    /// <summary>
    /// Whether this frame's input needs widgets where they are now: a key or button went down, the pointer moved,
    /// pressed, scrolled or let go, the window changed size, or a scene was loaded. Otherwise the last layout (a
    /// window lays the widgets out again to draw them every frame) serves the hover test, and a run without a window
    /// does not lay out a display nobody sees.
    /// </summary>
    bool InputMayReachWidgets(InputState input)
    {
        if (freshScene || input.screenSize != laidOutSize || input.AnyKeyDown || input.mouseDelta != Vector2.Zero || input.mouseWheel != 0f) return true;
        for (int b = 0; b < 3; b++)
            if (input.GetMouseButton(b) || input.GetMouseButtonUp(b)) return true;
        return KeyboardFocus.PadNavigates(input);
    }

    /// <summary>The objects the pointer was over or pressing are gone; a focus given while the scene was built stays.</summary>
    public void SceneLoaded(string sceneName)
    {
        pointer.Reset();
        freshScene = true;
    }

    // ---- Layout ----

    /// <summary>Lays every enabled canvas out on a window of that size and refreshes the buttons' looks.</summary>
    public void Layout(Vector2 screenSize)
    {
        freshScene = false;
        laidOutSize = screenSize;
        SortCanvases();
        graphics.Clear();
        buttons.Clear();
        var root = RootRect(screenSize);
        var toScreen = Matrix3x2.CreateScale(Canvas.ScaleFactor(screenSize));
        modalRank = -1;
        modalCanvas = null;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].modal && !canvases[i].IsDestroyed)
            {
                modalRank = i;
                modalCanvas = canvases[i];
            }
            VisitObject(canvases[i].transform, root, toScreen, canvases[i], i, isRoot: true);
        }
        ApplyLooks();
    }

    void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly always in order already.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || a.sortingOrder == b.sortingOrder && a.enableSerial < b.enableSerial;

    static Rect RootRect(Vector2 screenSize)
    {
        var size = Canvas.Size(screenSize);
        return new Rect(0, 0, size.X, size.Y);
    }

    void VisitObject(Transform tr, Rect parentRect, Matrix3x2 parentToScreen, Canvas canvas, int rank, bool isRoot)
    {
        var go = tr.gameObject;
        if (!go.activeInHierarchy) return;
        var rect = parentRect;
        var toScreen = parentToScreen;
        var components = go.components;
        if (!isRoot)
        {
            for (int k = 0; k < components.Count; k++)
            {
                // A canvas inside another canvas lays itself out and draws in its own sorting order.
                if (components[k] is Canvas { IsDestroyed: false }) return;
            }
            var rt = go.GetComponent<RectTransform>();
            if (rt != null)
            {
                rect = rt.Layout(parentRect, parentToScreen);
                toScreen = rt.localToScreen;
            }
        }
        for (int k = 0; k < components.Count; k++)
        {
            switch (components[k])
            {
                case Graphic g when g.isActiveAndEnabled:
                    g.area = rect;
                    g.toScreen = toScreen;
                    g.canvasRank = rank;
                    graphics.Add(g);
                    break;
                case Button b when b.isActiveAndEnabled:
                    b.canvas = canvas;
                    b.canvasRank = rank;
                    b.screenCenter = Vector2.Transform(rect.center, toScreen);
                    buttons.Add(b);
                    break;
            }
        }
        for (int i = 0; i < tr.childCount; i++)
            VisitObject(tr.GetChild(i), rect, toScreen, canvas, rank, isRoot: false);
    }

    void ApplyLooks()
    {
        // A focus left beneath a card that came up is no focus: Enter must not press through the card.
        bool modalUp = modalCanvas is { IsDestroyed: false, isActiveAndEnabled: true };
        if (keyboard.focused is { } f && (!f.IsUsable || modalUp && f.canvasRank < modalRank)) keyboard.focused = null;
        for (int i = 0; i < buttons.Count; i++)
            if (!buttons[i].IsDestroyed) buttons[i].ApplyLook();
    }

    // ---- Queries ----

    /// <summary>The topmost enabled modal canvas, if one is up.</summary>
    public Canvas? TopModal
    {
        get
        {
            Canvas? top = null;
            for (int i = 0; i < canvases.Count; i++)
            {
                var c = canvases[i];
                if (c.modal && !c.IsDestroyed && (top == null || Before(top, c))) top = c;
            }
            return top;
        }
    }

    /// <summary>
    /// Whether input reaches that component: always without a modal canvas up; with one, only on that canvas or a
    /// canvas drawn above it. Game code that reads keys itself (a back key, riding keys) asks this first.
    /// </summary>
    public bool Reaches(Component reader)
    {
        var top = TopModal;
        if (top == null) return true;
        for (var t = reader.transform; t != null; t = t.parent)
        {
            var canvas = t.gameObject.GetComponent<Canvas>();
            if (canvas != null && !canvas.IsDestroyed && canvas.isActiveAndEnabled) return !Before(canvas, top);
        }
        return false;
    }

    /// <summary>Whether a button's shortcut or the focus took that key this frame (its press is spent).</summary>
    public bool KeyTaken(Key key) => keyboard.Taken(key);

    /// <summary>
    /// The widget's rectangle on screen in pixels (lower-left origin) for the current window size, laid out now; for
    /// a turned widget, the smallest upright rectangle round it.
    /// </summary>
    public static Rect ScreenRect(RectTransform widget)
    {
        var ui = Of(widget.gameObject.runtime);
        var corners = ui.LayoutChain(widget);
        return Bounds(corners, widget.localToScreen);
    }

    /// <summary>The topmost graphic that takes the pointer at this screen point (pixels, lower-left origin), if any.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (g.canvasRank < modalRank) return null;
            if (g.raycastTarget && !g.IsDestroyed && g.isActiveAndEnabled && Covers(g.area, g.toScreen, screenPoint)) return g;
        }
        return null;
    }

    /// <summary>A screen point (lower-left origin) as window pixels with the origin at the top left, as the mouse position is given.</summary>
    public static Vector2 WindowPoint(Vector2 screenPoint, Vector2 screenSize) => new(screenPoint.X, screenSize.Y - screenPoint.Y);

    internal static bool Covers(Rect area, in Matrix3x2 toScreen, Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(toScreen, out var toLocal)) return false;
        return area.Contains(Vector2.Transform(screenPoint, toLocal));
    }

    /// <summary>Lays out the widget and its ancestors up to their canvas; returns the widget's own rectangle.</summary>
    Rect LayoutChain(RectTransform widget)
    {
        chain.Clear();
        Canvas? canvas = null;
        for (var t = widget.transform; t != null; t = t.parent)
        {
            canvas = t.gameObject.GetComponent<Canvas>();
            if (canvas != null) break;
            chain.Add(t);
        }
        if (canvas == null) throw new InvalidOperationException($"'{widget.name}' is not inside a canvas");
        var screen = runtime.Input.screenSize;
        var rect = RootRect(screen);
        var toScreen = Matrix3x2.CreateScale(Canvas.ScaleFactor(screen));
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            var rt = chain[i].gameObject.GetComponent<RectTransform>();
            if (rt == null) continue;
            rect = rt.Layout(rect, toScreen);
            toScreen = rt.localToScreen;
        }
        chain.Clear();
        return rect;
    }

    static Rect Bounds(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
