using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Core;

/// <summary>
/// Every screen laid out at 1280 × 720 and at 800 × 480: no button, panel or read-out may cover another. A widget
/// is a button, or any block smaller than a third of the screen (a panel, a label, an icon, a group); larger ones
/// (backdrops, stretched groups) are looked into. Cards and dialogs cover the screen by design: their own widgets
/// are checked against each other only. Messages that pop up for a moment (close calls, bonus banners) may pass over
/// a button, never over a read-out or another panel.
/// </summary>
public sealed class ScreenOverlapTests : CoreFixture
{
    static readonly Vector2[] Sizes = [new(1280, 720), new(800, 480)];

    /// <summary>Layers that are meant to lie over the rest for a moment: the controls card, the countdown, the fade, a crash.</summary>
    static bool Passing(Engine.Canvas c) =>
        c.name is "Canvas_Help" or "Fade_In" or "Cracked_Screen" || c.name.StartsWith("Sign_", StringComparison.Ordinal);

    public static TheoryData<string, int> Screens => new()
    {
        { "MainMenu", 0 }, { "Shop", 0 }, { PlayerSelectionScene.Name, 0 }, { "Mode", 0 }, { "Levels_Racing", 0 }, { "Levels_Missions", 0 },
        { "Level_1", 1 }, { "Level_1", 2 }, { "Level_1", 3 }, { "Level_5", 1 },
        { EndingScene.Name, 0 }, { ShowroomScene.Name, 0 }, { TutorialScene.Name, 1 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_two_widgets_cover_each_other(string scene, int layout)
    {
        Controller_01.level = 6;
        if (layout > 0)
        {
            Controller_01.control = layout;
            // The police bike carries the lights button.
            Prefs.SetInt(StoreKeys.vehicle_selected, 3);
        }
        Engine.LoadSceneNow(scene);
        Frames(layout > 0 ? 240 : 3);
        if (layout > 0)
            foreach (var popUp in new[] { RaceMessages.CloseCallLeft, RaceMessages.CloseCallRight, RaceMessages.CloseCall })
                GameObject.Instantiate(popUp);
        Frames(2);

        var faults = new List<string>();
        foreach (var size in Sizes)
        {
            Engine.Input.screenSize = size;
            var ui = UiSystem.Of(Engine);
            ui.Layout(size);
            var widgets = new List<(RectTransform widget, Rect area, Engine.Canvas canvas)>();
            foreach (var canvas in ui.Canvases)
            {
                if (Passing(canvas)) continue;
                for (int i = 0; i < canvas.transform.childCount; i++) Collect(canvas.transform.GetChild(i), canvas, size, widgets);
            }
            for (int a = 0; a < widgets.Count; a++)
                for (int b = a + 1; b < widgets.Count; b++)
                {
                    var (wa, ra, ca) = widgets[a];
                    var (wb, rb, cb) = widgets[b];
                    if (ca != cb && (ca.modal || cb.modal)) continue;
                    if (Passing(wa) && (Passing(wb) || IsButton(wb)) || Passing(wb) && IsButton(wa)) continue;
                    float w = MathF.Min(ra.xMax, rb.xMax) - MathF.Max(ra.xMin, rb.xMin);
                    float h = MathF.Min(ra.yMax, rb.yMax) - MathF.Max(ra.yMin, rb.yMin);
                    if (w > 2f && h > 2f) faults.Add($"{size.X}x{size.Y}: {Path(wa)} {ra} covers {Path(wb)} {rb}");
                }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static bool Passing(RectTransform w) =>
        w.transform.root.name.StartsWith("CloseCall", StringComparison.Ordinal) || w.name.EndsWith("_Banner", StringComparison.Ordinal);

    static bool IsButton(RectTransform w) => w.gameObject.GetComponent<Button>() != null;

    static void Collect(Transform t, Engine.Canvas canvas, Vector2 screen, List<(RectTransform, Rect, Engine.Canvas)> widgets)
    {
        if (!t.gameObject.activeInHierarchy || t.gameObject.GetComponent<Engine.Canvas>() != null) return;
        var rt = t.gameObject.GetComponent<RectTransform>();
        if (rt == null) return;
        var area = UiSystem.ScreenRect(rt);
        if (area.width < 1f || area.height < 1f) return;
        bool button = t.gameObject.GetComponent<Button>() != null;
        bool shown = t.gameObject.GetComponent<Graphic>() is { } g && (g is not Text text || text.text.Length > 0);
        bool small = area.width * area.height < screen.X * screen.Y / 3f;
        if (button || small && (shown || t.childCount > 0))
        {
            widgets.Add((rt, area, canvas));
            return;
        }
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), canvas, screen, widgets);
    }

    static string Path(RectTransform widget)
    {
        var names = new List<string>();
        for (var t = widget.transform; t != null; t = t.parent) names.Insert(0, t.name);
        return string.Join("/", names);
    }
}
