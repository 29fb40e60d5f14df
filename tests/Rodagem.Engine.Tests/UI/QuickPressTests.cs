using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.UI;

/// <summary>A press and a release that both fall between two frames (a quick click, a tap) is a press all the same.</summary>
public sealed class QuickPressTests : UiFixture
{
    [Fact]
    public void A_click_or_key_press_that_came_and_went_between_frames_presses_once()
    {
        int clicks = 0, downs = 0, ups = 0;
        var canvas = MakeCanvas();
        var button = MakeButton(canvas, "b", Vector2.Zero, new Vector2(100, 40), () => clicks++);
        button.shortcut = Key.Space;
        Frames(1);
        Engine.Input.mousePosition = MouseAt(button);
        Frames(1);

        // Down in the first frame, up (and so the click) in the next.
        Engine.Input.TapMouseButton(0);
        Frames(1);
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButton(0));
        Frames(1);
        Assert.Equal(1, clicks);
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.False(Engine.Input.GetMouseButton(0));
        Frames(1);
        Assert.Equal(1, clicks);

        Engine.Input.TapKey(Key.Space);
        Frames(1);
        if (Engine.Input.GetKeyDown(Key.Space)) downs++;
        Frames(1);
        if (Engine.Input.GetKeyUp(Key.Space)) ups++;
        Assert.Equal(2, clicks);
        Assert.Equal((1, 1), (downs, ups));

        // A tap on a key held through it adds nothing: the key stays held.
        Engine.Input.SetKey(Key.Space, true);
        Frames(1);
        Engine.Input.TapKey(Key.Space);
        Frames(1);
        Assert.False(Engine.Input.GetKeyDown(Key.Space));
        Assert.Equal(3, clicks);
    }
}
