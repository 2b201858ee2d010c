/*
 * Checks that the fade to black ends in a reload of the run scene, and that pausing holds both
 * back. Each test builds a Fixture, whose scene callback runs again on a reload, so Loads counts
 * the scenes built and the properties then point at the new scene's objects. Tests call the
 * components directly and step frames, sixty to the second.
 */
using Hashiru.Engine.Core;
using Hashiru.Engine.UI;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.UI;

public class FondueAndPauseTests
{
    private sealed class Fixture
    {
        public Fixture(float fadeTime)
        {
            Test = new TestGame(scene =>
            {
                var black = scene.Add(new SceneObject("Black"));
                Image = black.AddComponent(new UiImage());
                var panel = scene.Add(new SceneObject("PausePanel"));
                panel.SetActive(false);
                var menu = scene.Add(new SceneObject("Menu"));
                Fondue = menu.AddComponent(new Fondue { _blackScreen2 = Image, black2 = black, _time = fadeTime });
                Pause = menu.AddComponent(new Pause { pauseUI = panel });
                Loads++;
            });
            Test.Frames(1);
        }

        public TestGame Test { get; }

        public UiImage Image { get; private set; } = null!;

        public Fondue Fondue { get; private set; } = null!;

        public Pause Pause { get; private set; } = null!;

        public int Loads { get; private set; }
    }

    /// <summary>
    /// After 119 frames, about 1.98 seconds, a four-second fade stands at 1.98 / 4, which rounds to
    /// 0.5 at one decimal, while the shorter fades are already full. The reload comes at frame 120
    /// in each row.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(4f, 0.5f)]
    public void The_fade_runs_over_its_time_and_the_run_scene_reloads_two_seconds_later_whatever_it_is(float fadeTime, float alphaAtReload)
    {
        var f = new Fixture(fadeTime);
        // Switched off first, so finding the collision on after the reload proves that it was
        // restored.
        f.Test.Game.Physics.SetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles, false);

        f.Fondue.FondueAuChocolat();
        Assert.True(f.Fondue.black2.ActiveSelf);
        f.Test.Frames(119);
        Assert.Equal(alphaAtReload, f.Image.Alpha, 1);
        Assert.Equal(1, f.Loads);
        f.Test.Frames(1);

        Assert.Equal(2, f.Loads);
        Assert.True(f.Test.Game.Physics.GetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles));
        Assert.False(f.Fondue.black2.ActiveSelf); // the new scene's fader hides its black image again
    }

    /// <summary>
    /// 300 frames are five seconds, well past both the one-second fade and the two-second wait, so
    /// either would show if it ignored the pause.
    /// </summary>
    [Fact]
    public void While_paused_neither_the_fade_nor_the_reload_advance()
    {
        var f = new Fixture(1f);
        f.Pause.PauseGame();
        Assert.True(f.Pause.pauseUI.ActiveSelf);

        f.Fondue.FondueAuChocolat();
        f.Test.Frames(300);
        Assert.Equal(0f, f.Image.Alpha);
        Assert.Equal(1, f.Loads);

        f.Pause.ContinueGame();
        Assert.False(f.Pause.pauseUI.ActiveSelf);
        f.Test.Frames(121);
        Assert.Equal(2, f.Loads);
    }
}
