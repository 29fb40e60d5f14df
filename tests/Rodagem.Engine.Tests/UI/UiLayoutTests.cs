/*
 * Checks where widgets end up on screen, given their anchors, pivot, position, size and parents.
 * Most tests build a small hierarchy with the fixture's helpers and compare UiSystem.ScreenRect
 * with rectangles worked out by hand, in pixels from the lower left. Canvas units turn into pixels
 * through a scale that depends on the window, 1.5 for the fixture's 1280 x 720, so a change of
 * window or reference size alters the expected numbers. The last test covers the order in which
 * canvases and graphics are drawn.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.UI;

public class UiLayoutTests : UiFixture
{
    /// <summary>
    /// Compares to two decimals, since scaling and turning in floats leave small rounding errors.
    /// </summary>
    static void AssertRect(Rect actual, float x, float y, float width, float height)
    {
        Assert.Equal(x, actual.x, 2);
        Assert.Equal(y, actual.y, 2);
        Assert.Equal(width, actual.width, 2);
        Assert.Equal(height, actual.height, 2);
    }

    // Window 1280 x 720: 1.5 pixels a unit, the canvas 853.33 x 480 units; rectangles in pixels from the lower left.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, -148f, 29f, 120f, 40f, 328f, 373.5f, 180f, 60f)]  // centre anchor, centre pivot
    [InlineData(0f, 1f, 0f, 1f, 10f, -10f, 100f, 50f, 15f, 630f, 150f, 75f)]           // hung from the top-left corner by its top-left
    [InlineData(1f, 0f, 1f, 0f, -20f, 20f, 40f, 40f, 1190f, 30f, 60f, 60f)]            // bottom-right corner by its bottom-right
    [InlineData(0.5f, 1f, 0.5f, 0f, 0f, 0f, 100f, 20f, 565f, 720f, 150f, 30f)]          // pivot at the bottom centre
    public void Anchors_pivot_and_position_place_a_widget(float ax, float ay, float px, float py, float x, float y, float w, float h,
        float ex, float ey, float ew, float eh)
    {
        // First row: the anchor is (640, 360) and the offset (-148, 29) times 1.5 is (-222, 43.5),
        // so the centre is (418, 403.5); less half of 180 x 60 that gives (328, 373.5). In the
        // last row the widget starts at y = 720, just above the window, and its rectangle is not
        // clipped.
        var canvas = MakeCanvas();
        var rt = Widget(canvas, "w", new Vector2(x, y), new Vector2(w, h), new Vector2(ax, ay), new Vector2(px, py));
        AssertRect(UiSystem.ScreenRect(rt), ex, ey, ew, eh);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_less_the_size_delta()
    {
        var canvas = MakeCanvas();
        var panel = Widget(canvas, "panel", new Vector2(0, 0), new Vector2(400, 200));
        var inner = Widget(panel, "inner", Vector2.Zero, Vector2.Zero);
        inner.Stretch(10);
        // Panel: 600 x 300 px centred at (640, 360); the inner one 15 px in on every side.
        AssertRect(UiSystem.ScreenRect(inner), 355, 225, 570, 270);

        // The anchors span the panel's left half, 200 x 200 units. The size delta is added to that
        // span: 200 - 20 = 180 units or 270 pixels wide, centred on x = 490, so the left edge is
        // at 490 - 135 = 355.
        var leftHalf = Widget(panel, "left", Vector2.Zero, Vector2.Zero);
        leftHalf.anchorMin = new Vector2(0, 0);
        leftHalf.anchorMax = new Vector2(0.5f, 1);
        leftHalf.sizeDelta = new Vector2(-20, 0);
        AssertRect(UiSystem.ScreenRect(leftHalf), 355, 210, 270, 300);
    }

    [Fact]
    public void Nested_widgets_turn_and_scale_with_their_parents()
    {
        var canvas = MakeCanvas();
        var parent = Widget(canvas, "parent", Vector2.Zero, new Vector2(200, 100));
        var child = Widget(parent, "child", new Vector2(50, 0), new Vector2(40, 20));

        parent.transform.localScale = new Vector3(2, 2, 1);
        // Child centre 50 units right of the parent's, doubled, then 1.5 px a unit.
        AssertRect(UiSystem.ScreenRect(child), 640 + 150 - 60, 360 - 30, 120, 60);

        // The scale is reset first, so that the numbers below come from the turn alone.
        parent.transform.localScale = Vector3.One;
        parent.transform.localEulerAngles = new Vector3(0, 0, 90); // counter-clockwise: the child goes above
        var r = UiSystem.ScreenRect(child);
        Assert.Equal(640f, r.center.X, 2);
        Assert.Equal(360f + 75f, r.center.Y, 2);
        // A quarter turn swaps the sides: 40 x 20 units become 20 wide and 40 high, or 30 x 60
        // pixels.
        Assert.Equal(30f, r.width, 2);
        Assert.Equal(60f, r.height, 2);
    }

    // The whole 800 x 480 reference must stay on screen, at the largest size that fits, with corners at the corners.
    [Theory]
    [InlineData(1280, 720, 1.5f)]
    [InlineData(320, 200, 0.4f)]
    [InlineData(3840, 2160, 4.5f)]
    [InlineData(800, 480, 1f)]
    [InlineData(2560, 600, 1.25f)]
    public void The_reference_area_fits_every_window(int width, int height, float expectedScale)
    {
        // The expected factor is the smaller of width / 800 and height / 480. For 2560 x 600 these
        // are 3.2 and 1.25, so 1.25 is used and the reference area takes 1000 x 600 pixels in the
        // middle.
        Screen(width, height);
        Assert.Equal(expectedScale, Canvas.ScaleFactor(new Vector2(width, height)), 4);

        var canvas = MakeCanvas();
        var reference = Widget(canvas, "reference", Vector2.Zero, Canvas.ReferenceResolution);
        var r = UiSystem.ScreenRect(reference);
        Assert.InRange(r.xMin, -0.01f, width / 2f);
        Assert.InRange(r.yMin, -0.01f, height / 2f);
        Assert.InRange(r.xMax, width / 2f, width + 0.01f);
        Assert.InRange(r.yMax, height / 2f, height + 0.01f);
        Assert.True(r.width >= width - 0.01f || r.height >= height - 0.01f, "the reference area touches two edges");
        Assert.Equal(new Vector2(width / 2f, height / 2f), r.center);

        // Anchored to the top-right corner with a centre pivot: 30 units in to its centre and 20
        // more to its far edge make the 50 units below. It follows the window's corner, not that
        // of the reference area.
        var corner = Widget(canvas, "corner", new Vector2(-30, -30), new Vector2(40, 40), anchor: Vector2.One);
        var c = UiSystem.ScreenRect(corner);
        Assert.Equal(width - 50 * expectedScale, c.xMin, 2);
        Assert.Equal(height - 50 * expectedScale, c.yMin, 2);
    }

    [Fact]
    public void A_widget_outside_a_canvas_has_no_screen_rectangle()
    {
        // Has no canvas among its parents and so no scale or size to be placed by; the error has
        // to name the object so that it can be found.
        var loose = new GameObject("loose").AddComponent<RectTransform>();
        var e = Assert.Throws<InvalidOperationException>(() => UiSystem.ScreenRect(loose));
        Assert.Contains("loose", e.Message);
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_and_hierarchy_order_within_one()
    {
        // Made first but given the higher order, so a list in order of creation would fail the
        // asserts below.
        var top = MakeCanvas("top", sortingOrder: 5);
        var bottom = MakeCanvas("bottom", sortingOrder: -1);
        var a = Widget(top, "a", Vector2.Zero, Vector2.One).gameObject.AddComponent<Image>();
        var b = Widget(bottom, "b", Vector2.Zero, Vector2.One).gameObject.AddComponent<Image>();
        var bChild = Widget(b, "b child", Vector2.Zero, Vector2.One).gameObject.AddComponent<Text>();
        var hidden = Widget(bottom, "hidden", Vector2.Zero, Vector2.One).gameObject.AddComponent<Image>();
        hidden.gameObject.SetActive(false);
        Frames(1);
        // A parent comes before its child, and the inactive widget is left out altogether.
        Assert.Equal(new Graphic[] { b, bChild, a }, Ui.Graphics);
        Assert.Equal(new[] { bottom, top }, Ui.Canvases);
    }
}
