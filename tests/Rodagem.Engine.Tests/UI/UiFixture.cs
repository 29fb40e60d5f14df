using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.UI;

/// <summary>Builds widgets on canvases and drives the pointer the way the desktop host does, through the input state.</summary>
public abstract class UiFixture : EngineFixture
{
    protected UiFixture() => Screen(1280, 720);

    protected void Screen(int width, int height) => Engine.Input.screenSize = new Vector2(width, height);

    protected static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    protected static RectTransform Widget(Component parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.Place(anchor ?? new Vector2(0.5f, 0.5f), position, size);
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return rt;
    }

    protected static Button MakeButton(Component parent, string name, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var rt = Widget(parent, name, position, size);
        rt.gameObject.AddComponent<Image>();
        var button = rt.gameObject.AddComponent<Button>();
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    protected UiSystem Ui => UiSystem.Of(Engine);

    /// <summary>Where a widget's centre is, as the mouse position (window pixels from the top left).</summary>
    protected Vector2 MouseAt(Component widget) =>
        UiSystem.WindowPoint(UiSystem.ScreenRect(widget.GetComponent<RectTransform>()!).center, Engine.Input.screenSize);

    protected void MoveMouse(Vector2 windowPoint)
    {
        Engine.Input.mousePosition = windowPoint;
        Frames(1);
    }

    /// <summary>Presses and releases the left button at a window point, a frame each.</summary>
    protected void Click(Vector2 windowPoint)
    {
        Engine.Input.mousePosition = windowPoint;
        Engine.Input.SetMouseButton(0, true);
        Frames(1);
        Engine.Input.SetMouseButton(0, false);
        Frames(1);
    }

    protected void Tap(Key key)
    {
        Engine.Input.SetKey(key, true);
        Frames(1);
        Engine.Input.SetKey(key, false);
        Frames(1);
    }
}
