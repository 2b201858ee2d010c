/*
 * Checks how an image's alpha fades over game time and how its values are kept in range. The fade
 * tests count frames of 1/60 second, so 30 frames are half a second at normal time scale.
 */
using Hashiru.Engine.Core;
using Hashiru.Engine.Tests.Support;
using Hashiru.Engine.UI;

namespace Hashiru.Engine.Tests.UI;

public class UiImageTests
{
    /// <summary>
    /// The scene callback fills the image in while TestGame is being constructed, so it is set
    /// before the tuple is returned.
    /// </summary>
    private static (TestGame Game, UiImage Image) BlackScreen()
    {
        UiImage image = null!;
        var game = new TestGame(scene => image = scene.Add(new SceneObject("black2")).AddComponent(new UiImage()));
        return (game, image);
    }

    [Fact]
    public void A_cross_fade_follows_game_time_in_a_straight_line_and_lands_exactly_on_its_target()
    {
        var (game, image) = BlackScreen();
        image.Alpha = 0f;
        image.CrossFadeAlpha(1f, 2f);

        game.Frames(30);
        // Half a second of a two-second fade gives 0.25. Halfway values allow for rounding, while
        // the end value must match exactly.
        Assert.Equal(0.25f, image.Alpha, 5);
        Assert.True(image.IsFading);
        game.Frames(90);
        Assert.Equal(1f, image.Alpha);
        Assert.False(image.IsFading);
    }

    [Fact]
    public void A_cross_fade_stands_still_while_the_time_scale_is_0_and_goes_on_when_it_is_back()
    {
        var (game, image) = BlackScreen();
        image.Alpha = 0f;
        image.CrossFadeAlpha(1f, 1f);
        game.Frames(15);

        game.Game.Time.TimeScale = 0f;
        game.Frames(120);
        Assert.Equal(0.25f, image.Alpha, 5);

        game.Game.Time.TimeScale = 1f;
        // 15 frames before the pause and 45 after it make the full second; the 120 paused frames
        // add nothing.
        game.Frames(45);
        Assert.Equal(1f, image.Alpha);
    }

    [Fact]
    public void A_cross_fade_started_while_paused_waits_for_time_to_run()
    {
        var (game, image) = BlackScreen();
        game.Game.Time.TimeScale = 0f;
        image.CrossFadeAlpha(0f, 0.5f);
        game.Frames(60);
        // The alpha was never set, so this is the opaque value a new image starts with.
        Assert.Equal(1f, image.Alpha);
    }

    /// <summary>
    /// NaN fails every comparison, so it has to be caught as "not above zero". No frame runs before
    /// the checks.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_cross_fade_without_a_positive_duration_sets_the_target_at_once(float duration)
    {
        var (_, image) = BlackScreen();
        image.Alpha = 0f;

        image.CrossFadeAlpha(1f, duration);

        Assert.Equal(1f, image.Alpha);
        Assert.False(image.IsFading);
    }

    [Fact]
    public void A_new_fade_starts_from_where_the_running_one_stands_and_setting_the_alpha_ends_it()
    {
        var (game, image) = BlackScreen();
        image.Alpha = 0f;
        image.CrossFadeAlpha(1f, 1f);
        game.Frames(30);

        image.CrossFadeAlpha(0f, 1f);
        game.Frames(30);
        // The first fade stood at 0.5, and half of the way from there to 0 is 0.25; starting again
        // from 1 would give 0.5.
        Assert.Equal(0.25f, image.Alpha, 5);

        image.Alpha = 0.8f;
        game.Frames(60);
        Assert.Equal(0.8f, image.Alpha);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.1f, 1f)]
    [InlineData(-0.1f, 0f)]
    public void Fill_amount_and_alpha_stay_within_0_and_1(float set, float kept)
    {
        var image = new UiImage { FillAmount = set, Alpha = set };
        Assert.Equal((kept, kept), (image.FillAmount, image.Alpha));
    }
}
