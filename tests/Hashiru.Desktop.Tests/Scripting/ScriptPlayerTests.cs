/*
 * Drives ScriptPlayer with short parsed scripts and reads back what the game's Input reports after
 * each frame. Step stands in for the frame loop: it opens an input frame, then lets the player
 * apply the script for the given frame number, so the tests pass those numbers in rising order. No
 * scene is loaded and no game step runs. xUnit builds a new instance for each test, so _game
 * starts without input left by another test.
 */
using System.Numerics;
using Hashiru.Desktop.Scripting;
using Hashiru.Engine;
using Hashiru.Engine.Input;

namespace Hashiru.Desktop.Tests.Scripting;

public class ScriptPlayerTests
{
    private readonly Engine.Game _game = new(new GameOptions { DataDirectory = Path.GetTempPath() });

    [Fact]
    public void A_swipe_is_a_press_a_150_pixel_drag_over_three_frames_and_a_release_with_y_up()
    {
        // Script times are seconds at 60 frames each, so 1 falls on frame 60. The drag then adds
        // 50 to y on frames 61 to 63 (360, 410, 460, 510), and the release on 64 keeps the last
        // position.
        var player = Player("1 swipe up");
        var frames = new List<(bool Down, bool Up, bool Held, Vector2 At)>();
        for (long f = 60; f <= 65; f++)
        {
            Step(player, f);
            var i = _game.Input;
            frames.Add((i.MouseWentDown, i.MouseWentUp, i.MouseHeld, i.MousePosition));
        }

        Assert.Equal(
            [
                (true, false, true, new Vector2(640f, 360f)),
                (false, false, true, new Vector2(640f, 410f)),
                (false, false, true, new Vector2(640f, 460f)),
                (false, false, true, new Vector2(640f, 510f)),
                (false, true, false, new Vector2(640f, 510f)),
                (false, false, false, new Vector2(640f, 510f)),
            ],
            frames);
    }

    [Fact]
    public void A_press_and_a_release_due_in_one_frame_reach_the_game_on_two_frames()
    {
        // Both events fall due on frame 60. The release has to wait for frame 61, or the game
        // would never see the button held.
        var player = Player("1 mouse down 100 100\n1 mouse up");

        Step(player, 60);
        Assert.True(_game.Input.MouseWentDown);
        Assert.False(_game.Input.MouseWentUp);
        Step(player, 61);
        Assert.True(_game.Input.MouseWentUp);
        Assert.False(_game.Input.MouseHeld);
    }

    [Fact]
    public void A_key_is_held_for_one_frame()
    {
        var player = Player("0 key enter");

        Step(player, 0);
        Assert.True(_game.Input.KeyWentDown(Key.Enter));
        Step(player, 1);
        Assert.False(_game.Input.IsKeyDown(Key.Enter));
    }

    [Fact]
    public void A_touch_goes_through_its_phases_and_stays_still_between_events()
    {
        // Script y runs down from the top while Input's runs up, so 700 becomes 720 − 700 = 20 and
        // 600 becomes 120. The times 0.05 and 0.1 land on frames 3 and 6.
        var player = Player("0 touch begin 10 700\n0.05 touch move 10 600\n0.1 touch end 10 600");
        var phases = new List<(TouchPhase, Vector2)?>();
        for (long f = 0; f <= 7; f++)
        {
            Step(player, f);
            phases.Add(_game.Input.TouchCount == 0 ? null : (_game.Input.Touches[0].Phase, _game.Input.Touches[0].Position));
        }

        Assert.Equal(
            [
                (TouchPhase.Began, new Vector2(10f, 20f)),
                (TouchPhase.Stationary, new Vector2(10f, 20f)),
                (TouchPhase.Stationary, new Vector2(10f, 20f)),
                (TouchPhase.Moved, new Vector2(10f, 120f)),
                (TouchPhase.Stationary, new Vector2(10f, 120f)),
                (TouchPhase.Stationary, new Vector2(10f, 120f)),
                (TouchPhase.Ended, new Vector2(10f, 120f)),
                null,
            ],
            phases);
    }

    [Fact]
    public void A_click_on_a_missing_button_is_logged_not_thrown()
    {
        var clicked = new List<string>();
        // The callback's result tells the player whether the button was found; false for Nope
        // leads to the log line.
        var player = new ScriptPlayer(InputScriptParser.Parse("s", "0 click Play\n0 click Nope"), name =>
        {
            clicked.Add(name);
            return name == "Play";
        });

        Step(player, 0);

        Assert.Equal(["Play", "Nope"], clicked);
        Assert.True(_game.Log.Memory.Contains("click: no button named \"Nope\""));
    }

    private ScriptPlayer Player(string text) => new(InputScriptParser.Parse("s", text), _ => true);

    private void Step(ScriptPlayer player, long frame)
    {
        // Opening the frame first lets the previous frame's presses, releases and touch phases
        // lapse before the script adds new ones.
        _game.Input.BeginFrame();
        player.Apply(frame, _game);
    }
}
