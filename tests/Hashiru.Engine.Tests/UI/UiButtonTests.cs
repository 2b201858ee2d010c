/*
 * Checks how mouse presses become button clicks: press and release, activation, overlap, binding
 * by method name and lookup by object name. Each test makes a Fixture, which builds a menu, a
 * switched-off runner and one button bound to the menu's Play. Fixture.Frame feeds the mouse for
 * one frame, and a shared Recorder collects the events in order, so tests can check both whether a
 * click came and when.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Tests.Support;
using Hashiru.Engine.UI;

namespace Hashiru.Engine.Tests.UI;

public class UiButtonTests
{
    private sealed class Menu(Recorder log) : Behaviour
    {
        /// <summary>
        /// The object that Play switches on; its probe then shows whether it starts in the same
        /// frame as the click.
        /// </summary>
        public SceneObject? Runner;

        // Private, as content-bound handlers often are.
        private void Play()
        {
            log.Add("Play");
            Runner?.SetActive(true);
        }

        public void Skin() => log.Add("Skin");
    }

    private sealed class RunnerProbe(Recorder log) : Behaviour
    {
        protected internal override void Start() => log.Add("runner.start");

        protected internal override void FrameStep() => log.Add("runner.frame");
    }

    // The play button covers x 100..300 and y 100..180 of the screen as a user sees it (y down).
    private static readonly ScreenRect PlayRect = new(100, 100, 200, 80);
    /// <summary>
    /// Inside stays within PlayRect even after the 20 by 20 move made in the first test, which ends
    /// at (170, 140). Outside misses it in x only.
    /// </summary>
    private static readonly Vector2 Inside = new(150, 120);
    private static readonly Vector2 Outside = new(400, 120);

    private sealed class Fixture
    {
        public Fixture()
        {
            // Button has no setter, so the callback cannot assign it; it fills this local, which
            // the constructor copies afterwards.
            UiButton button = null!;
            Game = new TestGame(scene =>
            {
                var menuObject = scene.Add(new SceneObject("Menue_UI"));
                var runner = scene.Add(new SceneObject("Player"));
                runner.AddComponent(new RunnerProbe(Log));
                // Off from the start, so "runner.start" cannot be logged before a click switches
                // it on.
                runner.SetActive(false);
                var menu = menuObject.AddComponent(new Menu(Log) { Runner = runner });
                button = scene.Add(new SceneObject("button")).AddComponent(new UiButton { Rect = PlayRect });
                button.Bind(menu, "Play");
            });
            Button = button;
        }

        /// <summary>
        /// Its initializer runs before the constructor body, so the build callback can already pass
        /// it on.
        /// </summary>
        public Recorder Log { get; } = new();

        public TestGame Game { get; }

        public UiButton Button { get; }

        /// <summary>
        /// Counts Play alone; a click taken by another handler, such as Skin, does not show here.
        /// </summary>
        public int Clicks => Log.Events.Count(e => e == "Play");

        /// <summary>One frame with the mouse at a point given as a user sees the screen (y down); the input is y up.</summary>
        public void Frame(Vector2 at, bool down = false, bool up = false)
        {
            // The tests think in y down while the input wants y up: with a height of 720, y = 120
            // is fed as 600.
            var input = new Vector2(at.X, VirtualScreen.Height - at.Y);
            // A press released in the same frame is fed with both edges set but not as held.
            Game.Host.FeedInput = g => g.Input.SetMouse(input, held: down && !up, wentDown: down, wentUp: up);
            Game.Frames(1);
            // Taken away again, so that frames stepped directly on Game do not repeat the down or
            // up edge.
            Game.Host.FeedInput = null;
        }
    }

    [Fact]
    public void Mouse_down_and_later_up_inside_an_active_button_clicks_it_before_the_frame_starts_anything()
    {
        var f = new Fixture();
        f.Game.Frames(2);

        f.Frame(Inside, down: true);
        f.Frame(Inside + new Vector2(20, 20));
        // A press that is merely held does nothing yet; the click comes with the release.
        Assert.Equal(0, f.Clicks);
        f.Frame(Inside + new Vector2(20, 20), up: true);

        // All three events belong to the release frame. Were clicks handled after the starts, the
        // runner would not appear in the log yet.
        Assert.Equal(["Play", "runner.start", "runner.frame"], f.Log.Events);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_press_that_starts_or_ends_outside_the_button_does_not_click(bool downInside, bool upInside)
    {
        // Both ends must lie inside: pressing and sliding off cancels, and sliding on with the
        // mouse already down does not count.
        var f = new Fixture();
        f.Frame(downInside ? Inside : Outside, down: true);
        f.Frame(upInside ? Inside : Outside, up: true);
        Assert.Equal(0, f.Clicks);
    }

    [Fact]
    public void Down_and_up_in_the_same_frame_clicks_once()
    {
        var f = new Fixture();
        f.Frame(Inside, down: true, up: true);
        // The extra frame would show a second click if the press were still remembered.
        f.Frame(Inside);
        Assert.Equal(1, f.Clicks);
    }

    [Fact]
    public void An_inactive_button_never_clicks_and_one_switched_off_while_held_loses_the_press()
    {
        var f = new Fixture();
        f.Button.SceneObject.SetActive(false);
        f.Frame(Inside, down: true);
        f.Frame(Inside, up: true);
        // A click made from code respects activation as well, not just one made by the mouse.
        f.Button.Click();
        Assert.Equal(0, f.Clicks);

        f.Button.SceneObject.SetActive(true);
        f.Frame(Inside, down: true);
        f.Button.SceneObject.SetActive(false);
        f.Frame(Inside, up: true);
        f.Frame(Inside, down: true);
        // Off and on again with no frame in between: the press has to be dropped at the switch
        // itself, not by a later frame that finds the button inactive.
        f.Button.SceneObject.SetActive(false);
        f.Button.SceneObject.SetActive(true);
        f.Frame(Inside, up: true); // hidden and shown again while held: the press was lost with it
        Assert.Equal(0, f.Clicks);

        // The lost presses leave nothing behind; the next full click works as usual.
        f.Frame(Inside, down: true, up: true);
        Assert.Equal(1, f.Clicks);
    }

    [Fact]
    public void Where_buttons_overlap_the_one_drawn_on_top_takes_the_click()
    {
        var f = new Fixture();
        var menu = f.Game.Scene.Find("Menue_UI")!.GetComponent<Menu>()!;
        // Same rectangle and same default order, but it joined later, so it counts as the one on
        // top.
        var skin = f.Game.Scene.Add(new SceneObject("skin")).AddComponent(new UiButton { Rect = PlayRect });
        skin.Bind(menu, nameof(Menu.Skin));

        f.Frame(Inside, down: true, up: true);

        // The lower button must not receive the click too, so Play is absent from the log.
        Assert.Equal(["Skin"], f.Log.Events);
    }

    [Fact]
    public void A_button_bound_to_a_missing_method_logs_an_error_and_clicks_nothing()
    {
        var f = new Fixture();
        // Binding again replaces the fixture's Play, which is why the log stays empty after the
        // click.
        f.Button.Bind(f.Game.Scene.Find("Menue_UI")!.GetComponent<Menu>()!, "Plya");

        f.Button.Click();

        Assert.Empty(f.Log.Events);
        // The line is looked for after both Bind and Click, so the test leaves open which of them
        // reports the missing method.
        Assert.Contains(f.Game.Game.Log.Memory.Lines, l => l.Text.Contains("Menu.Plya", StringComparison.Ordinal));
    }

    [Fact]
    public void A_host_finds_an_active_button_by_its_object_name()
    {
        var f = new Fixture();
        var presentation = f.Game.Scene.Presentation;

        presentation.FindActiveButton("button")!.Click();
        f.Button.SceneObject.SetActive(false);

        Assert.Equal(1, f.Clicks);
        Assert.Null(presentation.FindActiveButton("button"));
        // The object exists and is active but carries no button, so a matching name is not enough.
        Assert.Null(presentation.FindActiveButton("Menue_UI"));
    }
}
