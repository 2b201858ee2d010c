/*
 * Checks how raw mouse, touch, key and gamepad input becomes one of four swipe flags. The
 * constructor builds a game with a single SwipeSystem, the small helpers feed one frame of input
 * each, and Gesture turns the flags into a word to compare. A flag lasts one frame, so Gesture has
 * to be read straight after the frame that raised it.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Input;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.PlayerControl;

public class SwipeSystemTests
{
    private readonly TestGame _game;
    private readonly SwipeSystem _swipe;

    public SwipeSystemTests()
    {
        // A lambda cannot assign a readonly field, so the component passes through this local.
        // xUnit creates the class anew for each test case, so no press carries over from one to
        // the next.
        SwipeSystem swipe = null!;
        _game = new TestGame(scene => swipe = scene.Add(new SceneObject("swipe")).AddComponent(new SwipeSystem()));
        _swipe = swipe;
        _game.Frames(1);
    }

    /// <summary>
    /// The first flag set wins, in the order up, down, left, right, so two flags raised together
    /// would show as one.
    /// </summary>
    private string Gesture =>
        _swipe.swipeUp ? "up" : _swipe.swipeDown ? "down" : _swipe.swipeLeft ? "left" : _swipe.swipeRight ? "right" : "none";

    private void MouseDown(Vector2 at) => _game.Frame(i => i.SetMouse(at, held: true, wentDown: true, wentUp: false));

    private void MouseHeldAt(Vector2 at) => _game.Frame(i => i.SetMouse(at, held: true, wentDown: false, wentUp: false));

    private void MouseUp(Vector2 at) => _game.Frame(i => i.SetMouse(at, held: false, wentDown: false, wentUp: true));

    /// <summary>
    /// The touch with id 0 is added first and the optional second finger after it; the order
    /// matters to the tests of the first touch.
    /// </summary>
    private void Touch(TouchPhase phase, Vector2 at, Touch? second = null) => _game.Frame(i =>
    {
        i.AddTouch(new Touch(0, phase, at));
        if (second is { } s) i.AddTouch(s);
    });

    [Theory]
    [InlineData(60, -90, "down")]
    [InlineData(90, 60, "right")]
    [InlineData(-80, 80, "up")]
    [InlineData(-71, -71, "down")]
    [InlineData(-101, 0, "left")]
    [InlineData(0, 101, "up")]
    [InlineData(100, 0, "none")]
    [InlineData(60, 80, "none")]
    public void A_mouse_drag_is_classified_by_its_longer_axis_with_ties_vertical(float dx, float dy, string expected)
    {
        // The drag must be longer than 100: (60, 80) measures exactly 100 and gives none, while
        // (-71, -71) measures about 100.4 and, as a tie, counts as vertical. Positive y is up.
        var start = new Vector2(400, 300);
        MouseDown(start);
        MouseHeldAt(start + new Vector2(dx, dy));

        Assert.Equal(expected, Gesture);
        _game.Frames(1);
        Assert.Equal("none", Gesture);
    }

    [Fact]
    public void A_flick_that_passes_the_threshold_only_in_the_release_frame_gives_nothing()
    {
        MouseDown(new Vector2(0, 0));
        MouseHeldAt(new Vector2(50, 0));
        // The pointer is now 400 from the start, but the release ends the press without measuring
        // it.
        MouseUp(new Vector2(400, 0));

        Assert.Equal("none", Gesture);
    }

    [Fact]
    public void One_press_gives_one_gesture_however_far_the_pointer_moves_afterwards()
    {
        var seen = new List<string>();
        MouseDown(Vector2.Zero);
        foreach (var p in new[] { new Vector2(150, 0), new Vector2(400, 0), new Vector2(400, 400), new Vector2(0, -300) })
        {
            MouseHeldAt(p);
            seen.Add(Gesture);
        }
        // Releasing and pressing again is what allows another gesture; without it the last drag
        // would give none.
        MouseUp(Vector2.Zero);
        MouseDown(Vector2.Zero);
        MouseHeldAt(new Vector2(0, 200));
        seen.Add(Gesture);

        Assert.Equal(["right", "none", "none", "none", "up"], seen);
    }

    [Fact]
    public void Only_the_first_touch_starts_measures_and_ends_a_press()
    {
        Touch(TouchPhase.Began, new Vector2(500, 500));
        // Had the second finger moved the start to (0, 0), the next frame would measure over 700
        // and raise a gesture; from the first finger's start it is 60.
        Touch(TouchPhase.Stationary, new Vector2(500, 500), new Touch(1, TouchPhase.Began, new Vector2(0, 0)));
        Touch(TouchPhase.Moved, new Vector2(500, 560), new Touch(1, TouchPhase.Ended, new Vector2(900, 0)));
        Assert.Equal("none", Gesture);

        // Now 120 from the first touch's start, which also shows that the second finger's end did
        // not end the press.
        Touch(TouchPhase.Moved, new Vector2(500, 620), new Touch(1, TouchPhase.Moved, new Vector2(0, 0)));
        Assert.Equal("up", Gesture);
    }

    [Fact]
    public void With_touch_and_mouse_in_one_frame_the_touch_position_wins()
    {
        _game.Frame(i =>
        {
            i.SetMouse(new Vector2(0, 0), held: true, wentDown: true, wentUp: false);
            i.AddTouch(new Touch(0, TouchPhase.Began, new Vector2(300, 300)));
        });
        _game.Frame(i =>
        {
            // The mouse alone would give right, with 150 units; the touch moves 120 down, so the
            // result tells which was used.
            i.SetMouse(new Vector2(150, 0), held: true, wentDown: false, wentUp: false);
            i.AddTouch(new Touch(0, TouchPhase.Moved, new Vector2(300, 180)));
        });

        Assert.Equal("down", Gesture);
    }

    [Theory]
    [InlineData(Key.Up, "up")]
    [InlineData(Key.W, "up")]
    [InlineData(Key.Space, "up")]
    [InlineData(Key.S, "down")]
    [InlineData(Key.Right, "right")]
    [InlineData(Key.A, "left")]
    public void A_key_press_raises_one_gesture_and_holding_it_raises_no_more(Key key, string expected)
    {
        _game.Frame(i => i.SetKey(key, true));
        Assert.Equal(expected, Gesture);

        // The key is reported as down again without a release, which must not count as a new
        // press.
        _game.Frame(i => i.SetKey(key, true));
        _game.Frames(3);
        Assert.Equal("none", Gesture);
    }

    [Fact]
    public void A_gamepad_press_raises_its_gesture()
    {
        _game.Frame(i => i.SetButton(GamepadButton.FaceLeft, true));

        Assert.Equal("right", Gesture);
    }
}
