/*
 * Plays the menu through key, gamepad and click input and checks what a player would find: which
 * button has the focus, which panels are open, what the texts say and what the profile holds. Each
 * test first brings its game to a known place, mostly with MenuDriver.ToMenu, then acts, runs
 * frames and looks at the scene. The frames between act and check matter, because parts of the
 * menu catch up only in a later frame.
 */
using Hashiru.Content.Tests.Support;
using Hashiru.Engine.Input;
using Hashiru.Engine.UI;
using Hashiru.Game;
using Hashiru.Testing;

namespace Hashiru.Content.Tests.Menu;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps the tests that share
/// this name from running beside the allocation check.
/// </summary>
[Collection(AllocationChecks.Name)]
public sealed class MenuStateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so gold, language and volume changed
    /// by one test do not reach the next.
    /// </summary>
    private readonly MenuGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read afresh from the current scene at each use, so it follows the focus as frames run. It is
    /// null while no button is focused.
    /// </summary>
    private UiButton? Focus => _game.Scene.Presentation.FocusedButton;

    [Fact]
    public void The_first_launch_asks_for_the_language_over_the_waiting_tutorial_and_nothing_behind_them_can_be_reached()
    {
        var host = _game.Host;
        host.RunFrames(2); // the profile opens the language choice in the first frame; the focus follows in the next
        Assert.True(_game.Object("SelectLanguage").ActiveInHierarchy);
        Assert.True(_game.Object("TUTO").ActiveInHierarchy);
        Assert.False(_game.Object("TutorialCard").ActiveInHierarchy); // the tutorial waits behind the language choice
        Assert.False(_game.Object("Front").ActiveInHierarchy);
        Assert.Equal("English", Focus!.SceneObject.Name);

        // Right moves from English to the next language and Enter takes it, which sets the
        // profile's FR and lets the tutorial card come up.
        MenuDriver.Press(host, Key.Right);
        MenuDriver.Press(host, Key.Enter);

        Assert.Equal(1, _game.Profile.FR);
        Assert.True(_game.Object("TutorialCard").ActiveInHierarchy);
        Assert.Equal("JumpNext", Focus!.SceneObject.Name);
    }

    [Fact]
    public void In_the_menu_the_run_s_keys_move_the_focus_and_never_reach_the_runner_and_the_keyboard_alone_opens_and_closes_a_panel()
    {
        var host = _game.Host;
        MenuDriver.ToMenu(host);
        var decoy = _game.Object("PlayerFake");
        // Taken before any key is pressed, so the comparison at the end covers the whole sequence
        // of keys.
        var at = decoy.Position;
        Assert.Equal("Play", Focus!.SceneObject.Name);

        MenuDriver.Press(host, Key.Left);
        // The scene object carries the same name as the Menue_UI member, so renaming one without
        // the other breaks this check.
        Assert.Equal(nameof(Menue_UI.Rouage), Focus!.SceneObject.Name);
        MenuDriver.Press(host, Key.Up);
        Assert.Equal(nameof(Menue_UI.Skin), Focus!.SceneObject.Name);
        MenuDriver.Press(host, Key.Space);
        Assert.True(_game.Object("UI_Skin").ActiveSelf);
        Assert.False(_game.Object("Front").ActiveSelf); // the title and the play button give way to the panel
        MenuDriver.Press(host, Key.Right);
        Assert.StartsWith("Suit", Focus!.SceneObject.Name, StringComparison.Ordinal);
        MenuDriver.Press(host, Key.Escape);
        Assert.False(_game.Object("UI_Skin").ActiveSelf);

        Assert.False(_game.Object("Runner").ActiveSelf);
        Assert.Equal(at, decoy.Position);
        Assert.Equal(1f, host.Game.Time.TimeScale); // Escape closed the panel; nothing paused the menu
    }

    [Fact]
    public void Escape_p_and_start_pause_and_resume_the_run_and_losing_the_focus_pauses_it_for_good()
    {
        var host = _game.Host;
        var pause = _game.Object("Paused");
        MenuDriver.Press(host, Key.Escape); // the first launch's dialogs: nothing to pause
        Assert.False(pause.ActiveSelf);
        MenuDriver.StartFirstRun(host);
        host.RunFrames(5);
        Assert.True(_game.Object("Pause").ActiveSelf);

        // The entries run in order, each from the state the one before it left, so they must go on
        // alternating. The last one resumes the run, which the loss of focus below needs: it has
        // to find a running game to pause.
        foreach (var (press, paused) in new (Action, bool)[]
        {
            (() => MenuDriver.Press(host, Key.Escape), true),
            (() => MenuDriver.Press(host, Key.P), false),
            (() => MenuDriver.Press(host, GamepadButton.Start), true),
            (() => MenuDriver.Press(host, Key.Escape), false),
        })
        {
            press();
            Assert.Equal(paused, pause.ActiveSelf);
            Assert.Equal(paused ? 0f : 1f, host.Game.Time.TimeScale);
            Assert.Equal(!paused, _game.Object("Pause").ActiveSelf); // the pause button only while running
        }

        host.FeedInput = g => g.Input.LoseFocus();
        host.RunFrames(2); // lost twice: it pauses, and a second loss does not resume
        // Cleared so that no later frame loses the focus again.
        host.FeedInput = null;
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, host.Game.Time.TimeScale);
    }

    [Fact]
    public void Every_text_follows_the_profile_s_language_and_french_wins_when_both_are_set()
    {
        var host = _game.Host;
        MenuDriver.ToMenu(host);
        // Taken before the switch, to show that the labels did change and were not French from the
        // start.
        var english = Texts();
        _game.Profile.FR = 1; // both switches on
        host.RunFrame();
        var french = Texts();

        Assert.Contains("PLAY", english);
        Assert.Contains("JOUER", french);
        Assert.Contains("REPRENDRE", french);
        // The language choice speaks both languages at once, since it comes before any choice.
        var leftInEnglish = Content.Menu.MenuTexts.All()
            .Where(t => t.English != t.French && t != Content.Menu.MenuTexts.ChooseLanguage && french.Contains(t.English))
            .Select(t => t.English);
        // Texts that read the same in both languages are filtered out above, since finding them on
        // screen would prove nothing.
        Assert.Empty(leftInEnglish);
    }

    [Fact]
    public void Each_shop_tile_says_where_it_stands_and_the_runner_and_the_decoy_wear_the_choice()
    {
        var host = _game.Host;
        MenuDriver.ToMenu(host);
        MenuDriver.Click(host, nameof(Menue_UI.Skin));
        host.RunFrame();
        var tile = _game.Object("SuitVert");
        Assert.True(tile.FindChild("Locked")!.ActiveSelf); // 0 gold: locked, with its price
        Assert.True(tile.FindChild("Price")!.ActiveSelf);

        // Enough for the suit with some left over: 600 less its price of 500 leaves the 100
        // checked below. That remainder no longer covers the price, so the last Locked check shows
        // that ownership counts and not gold.
        _game.Profile.Or = 600;
        host.RunFrames(2);
        Assert.False(tile.FindChild("Locked")!.ActiveSelf); // for sale
        MenuDriver.Click(host, "SuitVert");
        host.RunFrames(2);

        Assert.Equal(100, _game.Profile.Or);
        Assert.False(tile.FindChild("Price")!.ActiveSelf);
        Assert.True(tile.FindChild("Owned")!.ActiveSelf);
        Assert.True(tile.FindChild("Worn")!.ActiveSelf);
        Assert.False(_game.Object("SuitBase").FindChild("Worn")!.ActiveSelf);
        Assert.False(tile.FindChild("Locked")!.ActiveSelf); // owned is never covered, whatever the gold
        // The decoy shown in the menu wears the idle set, the runner the full set of the same
        // suit. Both must change with one purchase.
        Assert.Equal("runner.body.vert.idle", _game.Object("PlayerFake").FindChild("Body")!.GetComponent<Engine.Animation.Animator>()!.AnimationSet!.Name);
        Assert.Equal("runner.body.vert", _game.Object("Runner").FindChild("Body")!.GetComponent<Engine.Animation.Animator>()!.AnimationSet!.Name);
    }

    [Fact]
    public void The_cogwheel_panel_s_gauge_follows_plus_and_minus_and_mute_swaps_its_button()
    {
        var host = _game.Host;
        MenuDriver.ToMenu(host);
        MenuDriver.Click(host, nameof(Menue_UI.Rouage));
        host.RunFrame();
        var level = _game.Object("Level").GetComponent<UiImage>()!;
        Assert.Equal(0.5f, level.FillAmount, 3); // a first launch starts at 5 of 10

        MenuDriver.Click(host, "VolumeUp");
        MenuDriver.Click(host, "VolumeUp");
        host.RunFrame();
        // Two clicks from 5 give 7 of 10, so the gauge is filled to 0.7. The comparison rounds to
        // three decimals.
        Assert.Equal(0.7f, level.FillAmount, 3);
        Assert.Equal(7, host.Game.Values<Shared>().Sound.VOLUME);

        MenuDriver.Click(host, "Mute");
        host.RunFrames(2); // the sound hides the button in its frame step; the focus follows in the next frame
        Assert.False(_game.Object("Mute").ActiveSelf);
        Assert.True(_game.Object("Unmute").ActiveSelf);
        Assert.Equal(0f, host.Game.Audio.MasterVolume);
        Assert.Equal("Unmute", Focus!.SceneObject.Name); // the focus stays where the button was
    }

    [Fact]
    public void A_frame_of_the_menu_allocates_nothing_once_warm()
    {
        var host = _game.Host;
        MenuDriver.ToMenu(host);
        MenuDriver.Click(host, nameof(Menue_UI.Trophee));
        // Warm-up: what is allocated on first use, such as compiled code and growing buffers, must
        // be over before the count starts.
        host.RunFrames(300); // the first bird is on its way; the next comes at 20 s

        using var noGc = NoGarbageCollection.Start();
        // Read after the no-collection region has begun, so starting that region is not counted.
        // The counter covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A set, so a text shown by several labels counts once and a lookup does not depend on the
    /// order of the elements.
    /// </summary>
    private HashSet<string> Texts() =>
        [.. _game.Scene.Presentation.UiElements.OfType<TextLabel>().Select(l => l.Text)];
}
