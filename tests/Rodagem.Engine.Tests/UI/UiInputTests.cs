/*
 * Checks how the UI system routes mouse and keyboard input: which widget a press hits, how a
 * button looks meanwhile, where the arrows take the focus and which button a shortcut presses. The
 * tests build canvases with the fixture's helpers, write to the engine's input state and then run
 * frames, because widgets react when a frame reads that state. Results are read from the clicks
 * list, the button states and the focus. Mouse positions are window pixels with y downwards, while
 * widgets are placed in canvas units with y upwards, so MouseAt converts between the two.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.UI;

public class UiInputTests : UiFixture
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the list starts empty; it keeps the order of
    /// the clicks as well as their number.
    /// </summary>
    readonly List<string> clicks = new();

    Button Labelled(Component parent, string name, Vector2 position, Vector2? size = null) =>
        MakeButton(parent, name, position, size ?? new Vector2(120, 40), () => clicks.Add(name));

    [Fact]
    public void A_press_reaches_the_topmost_widget_higher_canvas_first_then_later_in_the_hierarchy()
    {
        var high = MakeCanvas("high", sortingOrder: 3);
        var low = MakeCanvas("low", sortingOrder: 0);
        // Both buttons of the low canvas lie at its centre, so aiming at this one also aims at the
        // later one, which takes the click.
        var under = Labelled(low, "low first", Vector2.Zero);
        Labelled(low, "low later", Vector2.Zero);
        var over = Labelled(high, "high", new Vector2(100, 0));
        // Covers the centres of the three buttons from the higher canvas, so the clicks below get
        // through only because a Text does not catch the pointer.
        var label = Widget(high, "label over all", Vector2.Zero, new Vector2(400, 400)).gameObject.AddComponent<Text>();
        label.text = "not a target";

        Click(MouseAt(under));
        Assert.Equal(["low later"], clicks);

        Click(MouseAt(over));
        Assert.Equal(["low later", "high"], clicks);

        Click(new Vector2(5, 5)); // nothing there
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void A_disabled_button_ignores_presses_and_still_covers_what_is_below()
    {
        var canvas = MakeCanvas();
        Labelled(canvas, "below", Vector2.Zero);
        // Comes later at the same place and so lies over "below": an empty list after the click
        // shows that the press was neither used nor passed down.
        var disabled = Labelled(canvas, "disabled", Vector2.Zero);
        disabled.interactable = false;

        Click(MouseAt(disabled));
        Tap(Key.Enter);
        Assert.Empty(clicks);
        Assert.Equal(ButtonState.Disabled, disabled.state);
        Assert.Equal(disabled.disabledColor, disabled.GetComponent<Image>()!.drawColor);

        // The same click at the same point now counts, which shows that only the flag held it
        // back.
        disabled.interactable = true;
        Click(MouseAt(disabled));
        Assert.Equal(["disabled"], clicks);
    }

    [Fact]
    public void Hover_and_press_show_their_looks_and_releasing_elsewhere_does_not_click()
    {
        var canvas = MakeCanvas();
        var button = Labelled(canvas, "b", Vector2.Zero);
        button.highlightedSprite = new Texture("hover", 1, 1);
        var image = button.GetComponent<Image>()!;
        // The drawn colour is expected to be this one multiplied by the state's colour; with a
        // plain white base, a tint that replaced the colour instead would look the same.
        image.color = new Color(0.2f, 0.4f, 0.8f);
        Frames(1);
        Assert.Equal(ButtonState.Normal, button.state);
        Assert.Equal(image.color, image.drawColor);

        MoveMouse(MouseAt(button));
        Assert.Equal(ButtonState.Highlighted, button.state);
        Assert.Equal(image.color * button.highlightedColor, image.drawColor);
        Assert.Same(button.highlightedSprite, image.drawSprite);

        Engine.Input.SetMouseButton(0, true);
        Frames(1);
        Assert.Equal(ButtonState.Pressed, button.state);
        Assert.Equal(image.color * button.pressedColor, image.drawColor);
        Assert.Null(image.drawSprite); // no pressed picture given: its own (none) shows

        // The pointer leaves while the button is still held, and the release comes a frame later
        // over empty space, so press and release do not meet on one widget.
        MoveMouse(new Vector2(5, 5));
        Engine.Input.SetMouseButton(0, false);
        Frames(1);
        Assert.Empty(clicks);
        Assert.Equal(ButtonState.Normal, button.state);
        Assert.Equal(image.color, image.drawColor);
    }

    /// <summary>
    /// Writes the callbacks into one list, so a test can check their order together with the button
    /// number and the drag distance.
    /// </summary>
    sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IDragHandler
    {
        public readonly List<string> log = new();
        public void OnPointerDown(PointerEventData e) => log.Add($"down {e.button}");
        public void OnPointerUp(PointerEventData e) => log.Add($"up {e.button}");
        public void OnPointerClick(PointerEventData e) => log.Add($"click {e.button}");
        public void OnPointerEnter(PointerEventData e) => log.Add("enter");
        public void OnPointerExit(PointerEventData e) => log.Add("exit");
        public void OnDrag(PointerEventData e) => log.Add($"drag {e.delta.X},{e.delta.Y}");
    }

    [Fact]
    public void Pointer_events_reach_the_handler_above_the_widget_hit()
    {
        var canvas = MakeCanvas();
        var panel = Widget(canvas, "panel", Vector2.Zero, new Vector2(300, 200));
        var handler = panel.gameObject.AddComponent<PointerLog>();
        // Has a graphic to be hit but no handler of its own, so the events have to climb to the
        // parent panel's log.
        var face = Widget(panel, "face", Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<Image>();
        var centre = MouseAt(face);

        MoveMouse(centre);
        Engine.Input.SetMouseButton(1, true);
        Frames(1);
        Engine.Input.mousePosition = centre + new Vector2(6, 3); // window pixels: y grows downwards
        Frames(1);
        Engine.Input.SetMouseButton(1, false);
        Frames(1);
        MoveMouse(new Vector2(2, 2));

        // The drag is in pixels, not canvas units, with y turned upwards: a move of (6, 3) in the
        // window arrives as 6,-3. The face is 100 units or 150 pixels wide, so the pointer is
        // still on it at the release, and the short drag does not cancel the click.
        Assert.Equal(["enter", "down 1", "drag 6,-3", "up 1", "click 1", "exit"], handler.log);
    }

    [Fact]
    public void A_listener_that_throws_is_reported_and_the_frame_goes_on()
    {
        // The widgets made below have to belong to this runtime rather than the fixture's, so it
        // is created before them, and the input and the steps go through it directly.
        var engine = new Runtime(); // errors logged, not rethrown
        engine.Input.screenSize = new Vector2(1280, 720);
        var canvas = MakeCanvas();
        bool second = false;
        var button = MakeButton(canvas, "b", Vector2.Zero, new Vector2(100, 100), () => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => second = true);
        var lines = new List<string>();
        // The sink is shared by the whole process, so it is put back in the finally block even if
        // a step throws.
        var sink = Log.Sink;
        Log.Sink = (_, m) => lines.Add(m);
        try
        {
            // The window's centre, where the button lies. MouseAt would read the screen size from
            // the fixture's engine, so the point is written out here.
            engine.Input.mousePosition = new Vector2(640, 360);
            engine.Input.SetMouseButton(0, true);
            engine.Step(1 / 60f);
            engine.Input.SetMouseButton(0, false);
            engine.Step(1 / 60f);
        }
        finally { Log.Sink = sink; }
        // The throwing listener was added first, so this flag shows that the listeners after it
        // still run, with the failure counted once.
        Assert.True(second);
        Assert.Equal(1, engine.ErrorCount);
        Assert.Contains(lines, l => l.Contains("boom"));
    }

    sealed class Menu : Behaviour
    {
        public int plays;
        public void Play() => plays++;
    }

    [Fact]
    public void A_listener_can_bind_an_operation_by_name_and_a_wrong_name_fails_at_once()
    {
        var canvas = MakeCanvas();
        var menu = new GameObject("menu").AddComponent<Menu>();
        var button = MakeButton(canvas, "play", Vector2.Zero, new Vector2(100, 40));
        button.onClick.AddListener(menu, "Play");
        Click(MouseAt(button));
        Assert.Equal(1, menu.plays);

        // The name is looked up when the listener is added, so a misspelling throws here, with the
        // wrong name in the message, and not at the first click.
        var e = Assert.Throws<ArgumentException>(() => button.onClick.AddListener(menu, "Plya"));
        Assert.Contains("Plya", e.Message);
    }

    [Fact]
    public void Arrows_move_the_focus_spatially_and_Enter_presses_the_focused_button()
    {
        var canvas = MakeCanvas();
        //  a b
        //  c d   (d disabled)
        var a = Labelled(canvas, "a", new Vector2(-100, 50));
        // Offsets decide the moves below. From b, c is 100 down and 200 aside, and is taken
        // because d is disabled; from c, a is 100 straight up while b is as far up but 200 aside,
        // so a wins.
        var b = Labelled(canvas, "b", new Vector2(100, 50));
        var c = Labelled(canvas, "c", new Vector2(-100, -50));
        var d = Labelled(canvas, "d", new Vector2(100, -50));
        d.interactable = false;
        Frames(1);
        Assert.Null(Ui.FocusedButton);

        Tap(Key.DownArrow); // the first arrow takes the focus to the first button
        Assert.Same(a, Ui.FocusedButton);
        Assert.Equal(ButtonState.Highlighted, a.state);
        Tap(Key.RightArrow);
        Assert.Same(b, Ui.FocusedButton);
        Tap(Key.DownArrow); // d cannot be used: the nearest usable one below is c
        Assert.Same(c, Ui.FocusedButton);
        Tap(Key.UpArrow); // straight up beats up and aside
        Assert.Same(a, Ui.FocusedButton);
        Tap(Key.LeftArrow); // nothing to the left: the focus stays
        Assert.Same(a, Ui.FocusedButton);

        // Enter is kept down across the asserts to show that the click comes with the press and
        // does not wait for the release.
        Engine.Input.SetKey(Key.Enter, true);
        Frames(1);
        Assert.Equal(["a"], clicks);
        Assert.Equal(ButtonState.Pressed, a.state); // the key press flashes the pressed look
        Engine.Input.SetKey(Key.Enter, false);
        // Gives the pressed flash time to run out; the button then returns to Highlighted, not
        // Normal, because it still has the focus.
        Frames(30);
        Assert.Equal(ButtonState.Highlighted, a.state);

        // Switching the button off has to clear the focus, or Enter could still press a button
        // that is not on screen.
        a.gameObject.SetActive(false);
        Frames(1);
        Assert.Null(Ui.FocusedButton);
    }

    [Fact]
    public void A_button_selected_while_its_scene_is_built_has_the_focus_when_the_scene_starts()
    {
        // The builder runs inside LoadSceneNow, so Select is called before the scene has had a
        // frame. "other" comes first in the hierarchy, so a focus that merely fell on the first
        // button would give a different click.
        Engine.Scenes.Register("menu", () =>
        {
            var canvas = MakeCanvas();
            Labelled(canvas, "other", new Vector2(0, 60));
            Labelled(canvas, "play", Vector2.Zero).Select();
        });
        Engine.LoadSceneNow("menu");
        Tap(Key.Enter);
        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void Arrows_go_to_the_topmost_canvas_and_shortcuts_press_the_topmost_button_of_their_key()
    {
        var screen = MakeCanvas("screen", 0);
        var back = Labelled(screen, "screen back", new Vector2(-300, 200));
        back.shortcut = Key.Escape;
        Labelled(screen, "screen play", Vector2.Zero);
        var hud = MakeCanvas("hud", 10);
        // At order 10 the hud lies above the dialog at 5; without this flag the arrows would go to
        // its pause button.
        hud.keyboardNavigation = false;
        Labelled(hud, "hud pause", new Vector2(300, 200));
        var dialog = MakeCanvas("dialog", 5);
        var no = Labelled(dialog, "dialog no", new Vector2(-60, 0));
        no.shortcut = Key.Escape;
        var yes = Labelled(dialog, "dialog yes", new Vector2(60, 0));

        Tap(Key.RightArrow);
        Assert.Same(no, Ui.FocusedButton); // the dialog is the topmost canvas that takes the keyboard
        Tap(Key.RightArrow);
        Assert.Same(yes, Ui.FocusedButton);

        // Two active buttons share Escape, and only the one on the higher canvas is pressed. Once
        // the dialog is off, the same key reaches the screen's button.
        Tap(Key.Escape);
        Assert.Equal(["dialog no"], clicks);

        dialog.gameObject.SetActive(false);
        Tap(Key.Escape);
        Assert.Equal(["dialog no", "screen back"], clicks);
    }

    [Fact]
    public void Steady_frames_of_pointer_and_keyboard_routing_allocate_nothing()
    {
        var canvas = MakeCanvas();
        int presses = 0;
        // A grid of 8 columns and 5 rows: i = 39 gives column 7 and row 4, so the position is
        // (260, 90). Steps of 80 by 60 units leave gaps of 10 between buttons of 70 by 50.
        for (int i = 0; i < 40; i++)
        {
            var b = MakeButton(canvas, "b" + i, new Vector2(-300 + (i % 8) * 80, -150 + (i / 8) * 60), new Vector2(70, 50), () => presses++);
            Widget(b, "label", Vector2.Zero, new Vector2(60, 30)).gameObject.AddComponent<Text>().text = "b" + i;
        }
        Frames(5);
        // The first arrow only takes the focus, so this is done before measuring and the arrows in
        // Play move it from button to button.
        Tap(Key.RightArrow);
        Play(120); // the first round makes what is made once (cached delegates)
        // The counter covers this thread alone, so work on other threads cannot disturb the
        // difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: a round in which no button was pressed would allocate
        // nothing either.
        Assert.True(presses > 0);

        void Play(int frames)
        {
            // The mouse button is down for 5 frames and up for 5, and the arrow key alternates
            // each frame, changing from right to down after 10. Frame 119 releases both, so a
            // second round of 120 starts from the same input state.
            for (int f = 0; f < frames; f++)
            {
                Engine.Input.mousePosition = new Vector2(100 + f * 8, 200 + f * 2);
                Engine.Input.SetMouseButton(0, f % 10 < 5);
                Engine.Input.SetKey(f % 20 < 10 ? Key.RightArrow : Key.DownArrow, f % 2 == 0);
                Frames(1);
            }
        }
    }
}
