/*
 * Exercises Animator inside a small stepped game at 60 frames per second. RunnerLooks builds a set
 * whose picture names carry a prefix, so two sets can share states yet show different pictures,
 * and Runner puts an animator with such a set on a single object. Flags set with SetBool take
 * effect when a frame runs and the set's rules are read in order; Play and a change of set act at
 * once. The frame in which the rules enter a state leaves its time at 0, so the frame counts below
 * are one more than the time they give.
 */
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Tests.Support;

namespace Hashiru.Engine.Tests.Animation;

public class AnimatorTests
{
    // A runner's looks at 10 pictures per second: 6 frames of the 60 per second loop show one picture.
    private static AnimationSet RunnerLooks(string colour) => new(
        "Runner" + colour,
        parameters: ["Run", "Jump", "Roll", "Kick", "Crouch"],
        states:
        [
            new AnimationState("Run", [colour + "run0", colour + "run1", colour + "run2", colour + "run3"], 10f),
            new AnimationState("Jump", [colour + "jump0", colour + "jump1"], 10f, loop: false, next: "Fall"),
            new AnimationState("Fall", [colour + "fall0"], 10f),
            new AnimationState("Kick", [colour + "kick0", colour + "kick1", colour + "kick2"], 10f, loop: false),
            new AnimationState("Crouch", [colour + "crouch0"], 10f),
        ],
        transitions: [new("Kick", "Kick"), new("Crouch", "Crouch"), new("Jump", "Jump"), new("Run", "Run")],
        defaultState: "Fall");

    /// <summary>
    /// The scene callback hands the animator out through the captured local, which relies on
    /// TestGame building its scene before its constructor returns. Without an argument the picture
    /// names have no prefix.
    /// </summary>
    private static (TestGame Game, Animator Animator) Runner(AnimationSet? looks = null)
    {
        Animator animator = null!;
        var game = new TestGame(scene => animator = scene.Add(new SceneObject("runner")).AddComponent(new Animator(looks ?? RunnerLooks(""))));
        return (game, animator);
    }

    /// <summary>
    /// The rules stand in the order Kick, Crouch, Jump, Run, so Kick wins however many other flags
    /// are true and in whatever order they were set. Roll is a known flag that no rule uses, which
    /// leaves the default, Fall.
    /// </summary>
    [Theory]
    [InlineData("", "Fall")]
    [InlineData("Run", "Run")]
    [InlineData("Run Jump", "Jump")]
    [InlineData("Run Jump Kick", "Kick")]
    [InlineData("Crouch Kick", "Kick")]
    [InlineData("Roll", "Fall")]
    public void The_first_rule_whose_flag_is_true_picks_the_state_and_none_gives_the_default(string flags, string expected)
    {
        var (game, animator) = Runner();
        foreach (var flag in flags.Split(' ', StringSplitOptions.RemoveEmptyEntries)) animator.SetBool(flag, true);

        game.Frames(1);

        Assert.Equal(expected, animator.StateName);
        Assert.Equal(0, animator.FrameIndex);
    }

    [Fact]
    public void Flags_read_back_unknown_names_are_ignored_and_true_flags_list_into_a_buffer()
    {
        var (game, animator) = Runner();
        animator.SetBool("Kick", true);
        animator.SetBool("Run", true);
        // Neither Fly nor Swim is in the set. These calls and the null ones must neither throw nor
        // disturb the state that the rules pick.
        animator.SetBool("Fly", true);
        animator.Play("Swim");
        animator.SetBool(null!, true);
        animator.Play(null!);
        game.Frames(1);

        Assert.True(animator.GetBool("Run"));
        Assert.False(animator.GetBool("Jump"));
        Assert.False(animator.GetBool("Fly"));
        Assert.Equal("Kick", animator.StateName);

        Span<string> buffer = new string[8];
        // The list follows the order in which the set declares its parameters, not the order of
        // the calls: Kick was set first but comes second.
        Assert.Equal(["Run", "Kick"], buffer[..animator.TrueParameters(buffer)].ToArray());
        Span<string> small = new string[1];
        // With too little room the result is the number written, 1, and not the number of true
        // flags, 2.
        Assert.Equal(1, animator.TrueParameters(small));
        Assert.Equal("Run", small[0]);
    }

    [Fact]
    public void A_state_follows_scaled_game_time_and_stands_still_while_paused()
    {
        var (game, animator) = Runner();
        animator.SetBool("Run", true);
        game.Frames(1); // enters Run, first picture

        // Six frames are 0.1 s, the time of one picture at 10 per second.
        game.Frames(6);
        Assert.Equal(("run1", 1), (animator.FrameName, animator.FrameIndex));
        game.Frames(18);
        Assert.Equal("run0", animator.FrameName); // 0.4 s: looped round

        // Frames still run at scale 0 but add no scaled time, so the state's clock stays at 0.4 s.
        game.Game.Time.TimeScale = 0f;
        game.Frames(30);
        Assert.Equal("run0", animator.FrameName);
        Assert.Equal(0.4f, animator.StateTime, 5);

        game.Game.Time.TimeScale = 1f;
        // 0.4 s + 0.2 s = 0.6 s, which is picture 6; over a loop of four that is 6 − 4 = 2.
        game.Frames(12);
        Assert.Equal("run2", animator.FrameName);
    }

    [Fact]
    public void A_flag_set_again_in_every_frame_does_not_restart_its_state()
    {
        var (game, animator) = Runner();
        for (int i = 0; i < 10; i++)
        {
            animator.SetBool("Run", true);
            animator.SetBool("Jump", false);
            game.Frames(1);
        }
        // Switched off and on again between two frames: the rules never saw it off.
        animator.SetBool("Run", false);
        animator.SetBool("Run", true);
        game.Frames(1);

        Assert.Equal("Run", animator.StateName);
        // Eleven frames ran: the first entered Run and the other ten each added 1/60 s. A restart
        // at any point would give less.
        Assert.Equal(10 / 60f, animator.StateTime, 5);
    }

    [Fact]
    public void Play_enters_a_state_from_its_beginning_at_once_and_the_rules_take_over_at_their_next_change()
    {
        var (game, animator) = Runner();
        animator.SetBool("Run", true);
        // One frame to enter and 14 to advance: about 0.23 s, well past the first picture, so the
        // return to 0 below can be seen.
        game.Frames(15);

        // Unlike a flag that is set again, Play restarts a state that is already showing, without
        // waiting for a frame.
        animator.Play("Run");
        Assert.Equal((0, 0f), (animator.FrameIndex, animator.StateTime));

        animator.Play("Kick");
        game.Frames(30); // the rules still pick Run, as when Kick was played: Kick holds its last picture
        Assert.Equal(("Kick", "kick2"), (animator.StateName, animator.FrameName));

        // Crouch stands before Run in the rules, so their pick changes from Run to Crouch, and
        // only such a change ends the played Kick.
        animator.SetBool("Crouch", true);
        game.Frames(1);
        Assert.Equal("Crouch", animator.StateName);
    }

    [Fact]
    public void A_held_state_goes_on_to_its_next_state_once_its_pictures_have_had_their_time()
    {
        var (game, animator) = Runner();
        animator.SetBool("Jump", true);
        game.Frames(1);

        // Jump has two pictures of 0.1 s, so it lasts 12 frames after its entry. At 11 the second
        // picture still shows; the next frame completes 0.2 s and moves on to Fall.
        game.Frames(11);
        Assert.Equal(("Jump", "jump1"), (animator.StateName, animator.FrameName));
        game.Frames(1);
        Assert.Equal(("Fall", 0f), (animator.StateName, animator.StateTime));
        game.Frames(30); // the rules still pick Jump, as they did: no change of mind, no new jump
        Assert.Equal("Fall", animator.StateName);
    }

    [Fact]
    public void Swapping_sets_keeps_the_flags_and_the_moment_of_a_state_both_sets_have()
    {
        var (game, animator) = Runner();
        animator.SetBool("Run", true);
        animator.SetBool("Roll", true);
        game.Frames(13); // 0.2 s into Run

        // The setter itself moves to the new set, with no frame in between: Run exists in both, so
        // its 0.2 s are kept and give picture 2 under the new prefix.
        animator.AnimationSet = RunnerLooks("blue_");
        Assert.Equal(("Run", "blue_run2"), (animator.StateName, animator.FrameName));
        Assert.True(animator.GetBool("Run") && animator.GetBool("Roll"));
        game.Frames(1);
        Assert.Equal(0.2f + 1 / 60f, animator.StateTime, 5);

        // This set has no state called Run, so the animator starts over in the default, Stand.
        // Flags carry over by name: Run is declared here and stays true, while Roll is not and
        // reads false.
        var idle = new AnimationSet("Idle", ["Run"], [new AnimationState("Stand", ["stand0"], 4f)], [], "Stand");
        animator.AnimationSet = idle;
        Assert.Equal(("Stand", 0f), (animator.StateName, animator.StateTime));
        Assert.True(animator.GetBool("Run"));
        Assert.False(animator.GetBool("Roll"));
    }

    [Fact]
    public void Without_a_set_it_shows_nothing_and_ignores_every_call()
    {
        var (game, animator) = Runner();
        // With no set there are no parameters to hold a flag, so the SetBool that follows leaves
        // nothing to read back. FrameIndex is −1 because 0 would mean a first picture.
        animator.AnimationSet = null;
        animator.SetBool("Run", true);
        animator.Play("Run");
        game.Frames(2);

        Assert.Equal(("", null, -1), (animator.StateName, animator.FrameName, animator.FrameIndex));
        Assert.False(animator.GetBool("Run"));
        Assert.Equal(0, animator.TrueParameters(new string[4]));
    }

    [Fact]
    public void A_set_that_names_what_it_does_not_have_is_refused_when_it_is_built()
    {
        AnimationState still = new("Idle", ["idle0"], 1f);
        // One unknown name per case: the default state, a rule's flag, a rule's target state, and
        // the state that follows a finished one. Refusing them in the constructor spares the
        // animator from meeting them in mid-game.
        Assert.Throws<ArgumentException>(() => new AnimationSet("bad", [], [still], [], "Missing"));
        Assert.Throws<ArgumentException>(() => new AnimationSet("bad", [], [still], [new("Run", "Idle")], "Idle"));
        Assert.Throws<ArgumentException>(() => new AnimationSet("bad", ["Run"], [still], [new("Run", "Sprint")], "Idle"));
        Assert.Throws<ArgumentException>(() => new AnimationSet("bad", [], [new AnimationState("Pop", ["p"], 1f, loop: false, next: "Gone")], [], "Pop"));
        // The state itself refuses a rate of 0, at which no picture would ever have had its time.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationState("Idle", ["idle0"], 0f));
    }

    [Fact]
    public void The_animator_shows_its_picture_through_the_sprite_of_its_object()
    {
        Engine.Rendering.SpriteRenderer sprite = null!;
        Animator animator = null!;
        var game = new TestGame(scene =>
        {
            var o = scene.Add(new SceneObject("runner"));
            sprite = o.AddComponent(new Engine.Rendering.SpriteRenderer());
            animator = o.AddComponent(new Animator(RunnerLooks("red.")));
        });
        animator.SetBool("Run", true);

        // One frame enters Run and six advance it by 0.1 s, so the sprite shows the second
        // picture.
        game.Frames(7);
        Assert.Equal("red.run1", sprite.PictureName);
        animator.Play("Crouch");
        // No frame runs after Play, so it must pass the new picture to the sprite itself and not
        // leave that to the next step.
        Assert.Equal("red.crouch0", sprite.PictureName);
    }
}
