/*
 * Runs a small button scene frame by frame with scripted input and checks which button holds the
 * focus, which clicks reach their targets and which keys are left for the game. Fixture builds the
 * scene and its input helpers, and each test makes its own. Button clicks and leaked key presses
 * go into the same Recorder, so an exact comparison of its events also proves that nothing else
 * happened. Focus, hover and press states only follow input once a frame has run, so the tests
 * step the game before they look.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Input;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Tests.Support;
using Hashiru.Engine.UI;

namespace Hashiru.Engine.Tests.UI;

public class UiFocusTests
{
    /// <summary>
    /// Buttons reach these methods by name through Bind and AddBinding, so each must stay public
    /// and without parameters. The log entry equals the method name.
    /// </summary>
    private sealed class Clicks(Recorder log) : Behaviour
    {
        public void Left() => log.Add("Left");
        public void Right() => log.Add("Right");
        public void Below() => log.Add("Below");
        public void Ok() => log.Add("Ok");
        public void Also() => log.Add("Also");
    }

    /// <summary>What a runner would see of the keys after the interface had its turn.</summary>
    private sealed class KeyWatcher(Recorder log) : Behaviour
    {
        /// <summary>
        /// Watches just Right and Space, so another key that slipped past the interface would leave
        /// no trace in the log.
        /// </summary>
        protected internal override void FrameStep()
        {
            if (Game.Input.KeyWentDown(Key.Right)) log.Add("runner saw Right");
            if (Game.Input.KeyWentDown(Key.Space)) log.Add("runner saw Space");
        }
    }

    // Three buttons as a user sees them (y down): two side by side, one under the left one; a dialog with one
    // button comes later, on top, behind a backdrop that covers the whole screen.
    private static readonly ScreenRect LeftRect = new(100, 100, 200, 80);
    private static readonly ScreenRect RightRect = new(400, 100, 200, 80);
    private static readonly ScreenRect BelowRect = new(100, 300, 200, 80);
    /// <summary>
    /// Lies below and to the right of the three others, so an arrow to the left would find one of
    /// them if the dialog did not hold the focus.
    /// </summary>
    private static readonly ScreenRect OkRect = new(800, 500, 200, 80);

    private sealed class Fixture
    {
        public Fixture(bool rightIsDefault = false)
        {
            Game = new TestGame(scene =>
            {
                var host = scene.Add(new SceneObject("Host"));
                var clicks = host.AddComponent(new Clicks(Log));
                host.AddComponent(new KeyWatcher(Log));
                // The order of adding matters: the first button gets the focus when none is marked
                // as default, and Tab goes Left, Right, Below.
                Left = Button(scene, "Left", LeftRect, clicks, nameof(Clicks.Left));
                Right = Button(scene, "Right", RightRect, clicks, nameof(Clicks.Right));
                Right.DefaultFocus = rightIsDefault;
                Below = Button(scene, "Below", BelowRect, clicks, nameof(Clicks.Below));
                Dialog = scene.Add(new SceneObject("Dialog"));
                // The backdrop is itself a button but has no binding, so a click that lands on it
                // logs nothing.
                Dialog.AddComponent(new UiButton { Rect = new ScreenRect(0, 0, VirtualScreen.Width, VirtualScreen.Height), Modal = true });
                var ok = new SceneObject("Ok", Dialog);
                Ok = ok.AddComponent(new UiButton { Rect = OkRect });
                Ok.Bind(clicks, nameof(Clicks.Ok));
                // The dialog starts hidden, so tests that never open it deal with three buttons
                // only.
                Dialog.SetActive(false);
            });
        }

        public Recorder Log { get; } = new();

        public TestGame Game { get; }

        public UiButton Left { get; private set; } = null!;

        public UiButton Right { get; private set; } = null!;

        public UiButton Below { get; private set; } = null!;

        public UiButton Ok { get; private set; } = null!;

        public SceneObject Dialog { get; private set; } = null!;

        public UiButton? Focused => Game.Scene.Presentation.FocusedButton;

        public void Key(Key key) => Input(i => i.SetKey(key, true), i => i.SetKey(key, false));

        public void Pad(GamepadButton button) => Input(i => i.SetButton(button, true), i => i.SetButton(button, false));

        /// <summary>One frame with the mouse at a point as a user sees it (y down).</summary>
        public void Mouse(Vector2 at, bool down = false, bool up = false, bool held = false)
        {
            var input = new Vector2(at.X, VirtualScreen.Height - at.Y);
            // A click that goes down and up in the same frame is fed as not held. With no release
            // step, the helper's second frame runs without fed input.
            Input(i => i.SetMouse(input, held: held || (down && !up), wentDown: down, wentUp: up), null);
        }

        /// <summary>
        /// Runs two frames, press then release, so the next call with the same key counts as a new
        /// press. Clearing the feed at the end keeps this input out of frames a test runs later.
        /// </summary>
        private void Input(Action<InputState> press, Action<InputState>? release)
        {
            Game.Host.FeedInput = g => press(g.Input);
            Game.Frames(1);
            Game.Host.FeedInput = release is null ? null : g => release(g.Input);
            Game.Frames(1);
            Game.Host.FeedInput = null;
        }

        private static UiButton Button(Scene scene, string name, ScreenRect rect, Behaviour target, string method)
        {
            var button = scene.Add(new SceneObject(name)).AddComponent(new UiButton { Rect = rect });
            button.Bind(target, method);
            return button;
        }
    }

    [Fact]
    public void The_focus_starts_on_the_default_button_or_the_first_one()
    {
        var plain = new Fixture();
        plain.Game.Frames(1);
        Assert.Same(plain.Left, plain.Focused);
        Assert.True(plain.Left.IsFocused);

        var withDefault = new Fixture(rightIsDefault: true);
        withDefault.Game.Frames(1);
        Assert.Same(withDefault.Right, withDefault.Focused);
    }

    /// <summary>
    /// Each case starts from Left, the first button. Nothing lies to the left of it or above it, so
    /// Left and Up must keep the focus there instead of dropping it or wrapping round.
    /// </summary>
    [Theory]
    [InlineData(Engine.Input.Key.Right, "Right")]
    [InlineData(Engine.Input.Key.D, "Right")]
    [InlineData(Engine.Input.Key.Down, "Below")]
    [InlineData(Engine.Input.Key.S, "Below")]
    [InlineData(Engine.Input.Key.Left, "Left")]
    [InlineData(Engine.Input.Key.Up, "Left")]
    public void Arrows_and_wasd_move_the_focus_to_the_nearest_button_that_way(Key key, string expected)
    {
        var f = new Fixture();
        f.Key(key);
        Assert.Equal(expected, f.Focused!.SceneObject.Name);
    }

    /// <summary>
    /// The pad and the keyboard share one focus: the pad brings it back to Left, then Enter clicks
    /// that button. Space is watched by KeyWatcher, so its absence from the log shows that the
    /// interface took it.
    /// </summary>
    [Fact]
    public void The_pad_moves_the_focus_and_its_a_presses_like_enter_and_space()
    {
        var f = new Fixture();
        f.Pad(GamepadButton.DPadRight);
        f.Pad(GamepadButton.FaceDown);
        f.Pad(GamepadButton.StickLeft);
        f.Key(Key.Enter);
        f.Pad(GamepadButton.DPadDown);
        f.Key(Key.Space);

        Assert.Equal(["Right", "Left", "Below"], f.Log.Events);
    }

    [Fact]
    public void Keys_the_interface_takes_never_reach_the_game_and_without_a_focus_they_all_do()
    {
        var f = new Fixture();
        f.Key(Key.Right);
        f.Key(Key.Space);
        Assert.Equal(["Right"], f.Log.Events);

        // With these three out of reach and the dialog hidden, no button can hold the focus, so
        // the same two keys now go through to the game.
        foreach (var b in new[] { f.Left, f.Right, f.Below }) b.Navigable = false;
        f.Key(Key.Right);
        f.Key(Key.Space);
        Assert.Null(f.Focused);
        Assert.Equal(["Right", "runner saw Right", "runner saw Space"], f.Log.Events);
    }

    [Fact]
    public void A_modal_backdrop_keeps_the_pointer_and_the_focus_on_what_is_above_it_until_it_goes()
    {
        var f = new Fixture();
        f.Key(Key.Right);
        f.Dialog.SetActive(true);
        f.Game.Frames(1);
        Assert.Same(f.Ok, f.Focused);

        f.Key(Key.Left); // nothing reachable to the left: the focus stays in the dialog
        // The point (200, 140) is the middle of Left, but the backdrop covers it, so Left gets
        // neither the hover nor the click.
        f.Mouse(LeftRect.Center, down: true, up: true);
        Assert.Same(f.Ok, f.Focused);
        Assert.False(f.Left.IsHovered);
        f.Key(Key.Enter);
        Assert.Equal(["Ok"], f.Log.Events);

        f.Dialog.SetActive(false);
        f.Game.Frames(1);
        // The focus does not go back to Right, which held it before the dialog opened. The last
        // mouse position fed also lies over Left.
        Assert.Same(f.Left, f.Focused);
    }

    [Fact]
    public void The_pointer_hovers_presses_and_takes_the_focus_only_where_it_is()
    {
        var f = new Fixture();
        f.Mouse(BelowRect.Center);
        Assert.True(f.Below.IsHovered);
        Assert.Same(f.Below, f.Focused);
        Assert.False(f.Below.IsPressed);

        // Feeds the mouse directly because Fixture.Mouse would add an unfed frame between the
        // press, the drag and the release. Only a press and release on the same button may click,
        // so nothing is logged here.
        f.Game.Host.FeedInput = g => g.Input.SetMouse(Flip(BelowRect.Center), held: true, wentDown: true, wentUp: false);
        f.Game.Frames(1);
        Assert.True(f.Below.IsPressed);
        f.Game.Host.FeedInput = g => g.Input.SetMouse(Flip(RightRect.Center), held: true, wentDown: false, wentUp: false);
        f.Game.Frames(1);
        Assert.False(f.Below.IsPressed); // dragged off: it would not click
        Assert.True(f.Right.IsHovered);
        f.Game.Host.FeedInput = g => g.Input.SetMouse(Flip(RightRect.Center), held: false, wentDown: false, wentUp: true);
        f.Game.Frames(1);
        Assert.Empty(f.Log.Events);
    }

    [Fact]
    public void Enter_shows_the_focused_button_pressed_while_it_is_held()
    {
        var f = new Fixture();
        f.Game.Host.FeedInput = g => g.Input.SetKey(Key.Enter, true);
        // The key is down for both frames, but only the first is a new press, which is why the log
        // ends with a single click.
        f.Game.Frames(2);
        Assert.True(f.Left.IsPressed);
        f.Game.Host.FeedInput = g => g.Input.SetKey(Key.Enter, false);
        f.Game.Frames(1);
        Assert.False(f.Left.IsPressed);
        Assert.Equal(["Left"], f.Log.Events); // one press, one click, however long it is held
    }

    [Fact]
    public void A_button_clicked_any_way_takes_the_focus_and_the_keys_go_on_from_it()
    {
        var f = new Fixture();
        f.Game.Frames(1);
        f.Right.Click();
        f.Key(Key.Left);
        Assert.Same(f.Left, f.Focused);
        f.Below.Navigable = false;
        f.Below.Click();
        Assert.Same(f.Left, f.Focused); // a button the keys cannot reach leaves the focus where it was
    }

    [Fact]
    public void A_focused_button_that_goes_hands_the_focus_to_the_one_in_its_place_else_to_the_nearest()
    {
        var f = new Fixture();
        var twin = f.Game.Scene.Add(new SceneObject("Twin")).AddComponent(new UiButton { Rect = RightRect });
        twin.SceneObject.SetActive(false);
        f.Key(Key.Right);

        // Both switches happen before the next frame, so the interface sees one button replaced by
        // another at the same place.
        f.Right.SceneObject.SetActive(false);
        twin.SceneObject.SetActive(true); // the sound-off button where the sound-on one was
        f.Game.Frames(1);
        Assert.Same(twin, f.Focused);

        twin.SceneObject.SetActive(false);
        f.Game.Frames(1);
        // Measured between centres from (500, 140), Left at (200, 140) is 300 away and Below at
        // (200, 340) about 361.
        Assert.Same(f.Left, f.Focused); // nearer than the button below
    }

    /// <summary>
    /// Three buttons can be reached, so the third press comes back to Left and the fourth shows
    /// that the round goes on. The hidden dialog's buttons are skipped.
    /// </summary>
    [Fact]
    public void Tab_walks_the_buttons_in_order_and_comes_round()
    {
        var f = new Fixture();
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            f.Key(Key.Tab);
            seen.Add(f.Focused!.SceneObject.Name);
        }
        Assert.Equal(["Right", "Below", "Left", "Right"], seen);
    }

    [Fact]
    public void A_button_with_two_bindings_calls_both_in_the_order_they_were_bound()
    {
        var f = new Fixture();
        // Finds the same Clicks that Fixture bound Left to, so both bindings write to one log and
        // their order can be read there.
        var clicks = f.Game.Scene.Find("Host")!.GetComponent<Clicks>()!;
        f.Left.AddBinding(clicks, nameof(Clicks.Also));

        f.Mouse(LeftRect.Center, down: true, up: true);

        Assert.Equal(["Left", "Also"], f.Log.Events);
    }

    /// <summary>
    /// Turns a point with y down into the y-up form SetMouse takes, as Fixture.Mouse does, for
    /// tests that feed the mouse themselves.
    /// </summary>
    private static Vector2 Flip(Vector2 screen) => new(screen.X, VirtualScreen.Height - screen.Y);
}
