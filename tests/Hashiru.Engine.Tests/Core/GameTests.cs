/*
 * Checks what a game owns across scenes: its shared values, the switch from one scene to the next,
 * and its clock. Scene tests go through TestGame and run whole frames, because a load asked for
 * now is carried out at the end of a frame. The clock test hands frame lengths straight to the
 * game.
 */
using Hashiru.Engine.Core;
using Hashiru.Engine.Tests.Support;
using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Tests.Core;

public class GameTests
{
    private sealed class Values
    {
        public int Gold;
    }

    private sealed class Earner : Behaviour
    {
        protected internal override void Start() => Game.Values<Values>().Gold += 5;
    }

    [Fact]
    public void Game_wide_values_survive_a_scene_load_and_two_games_share_none()
    {
        var game = new TestGame(scene => scene.Add(new SceneObject("earner")).AddComponent(new Earner()));
        game.Frames(1);

        game.Game.LoadScene("Test");
        // The first frame ends by swapping the scene; the new Earner starts in the second and adds
        // 5 to the 5 already earned.
        game.Frames(2);

        Assert.Equal(10, game.Game.Values<Values>().Gold);
        Assert.Equal(0, new Game().Values<Values>().Gold);
    }

    [Fact]
    public void A_scene_load_waits_for_the_end_of_the_frame_and_replaces_every_object()
    {
        var game = new TestGame(scene => scene.Add(new SceneObject("old")));
        game.Game.Scenes.Register("Menu", scene => scene.Add(new SceneObject("new")));
        var old = game.Scene;

        game.Game.LoadScene("Menu");
        Assert.Same(old, game.Scene);
        game.Frames(1);

        Assert.Equal("Menu", game.Scene.Name);
        Assert.NotNull(game.Scene.Find("new"));
        Assert.True(old.Roots[0].IsDestroyed);
    }

    [Fact]
    public void A_frame_s_time_is_scaled_and_its_real_time_kept()
    {
        var game = new Game();

        game.Frame(Flicks.FromSeconds(0.1));
        Assert.Equal(0.1f, game.Time.DeltaTime, 5);

        game.Time.TimeScale = 0.5f;
        game.Frame(Flicks.FromSeconds(0.05));
        Assert.Equal(0.025f, game.Time.DeltaTime, 5);
        Assert.Equal(0.05f, game.Time.UnscaledDeltaTime, 5);
        // The time since start adds up scaled time: 0.1 + 0.5 × 0.05 = 0.125.
        Assert.Equal(0.125, game.Time.TimeSinceStart, 5);
    }

    [Fact]
    public void An_unknown_scene_name_fails_where_it_is_asked_for()
    {
        var game = new Game();

        // No frame is run, so the exception must come from the call itself and not from the later
        // scene change.
        var e = Assert.Throws<KeyNotFoundException>(() => game.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message, StringComparison.Ordinal);
    }
}
