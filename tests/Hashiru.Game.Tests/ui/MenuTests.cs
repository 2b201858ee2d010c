/*
 * Checks the menu's panel buttons, the start of a run and the timed birds. Fixture builds a scene
 * with each reference of Menue_UI filled and runs one frame, which brings the first bird. Tests
 * then call the menu's methods directly and step frames, sixty to the second, to reach the delayed
 * hiding and the next birds. A probe on the runner records the state in the middle of Play, which
 * checks made after the call could not see. The last two tests cover the separate Start component
 * and a menu with no references.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Timelines;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.UI;

public class MenuTests
{
    /// <summary>
    /// World place of the spawn point: its parent at (3, 5, 0) plus the local offset (1, 1, 0). The
    /// parent is neither turned nor scaled, so the two simply add up.
    /// </summary>
    private static readonly Vector3 BirdPlace = new(4f, 6f, 0f);

    /// <summary>On the runner: what the rest of the menu looked like at the moment the runner came on.</summary>
    private sealed class RunnerActivationProbe : Behaviour
    {
        public Menue_UI Menu = null!;
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Runs inside Play, at the moment the runner is switched on, so the text freezes which of
        /// Play's steps are done by then. Each activation adds one entry.
        /// </summary>
        protected override void OnActivate() => Seen.Add(
            $"shot {Menu.PD!.IsPlaying}, fake {Menu.PlayerFake!.ActiveSelf}, button {Menu.button!.ActiveSelf}, " +
            $"solid {Game.Physics.GetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles)}");
    }

    private sealed class Fixture
    {
        public Fixture()
        {
            Test = new TestGame(scene =>
            {
                // Creates a root object and sets its active state at once, so inactive ones are
                // already off before the first frame.
                SceneObject Add(string name, bool active = true)
                {
                    var o = scene.Add(new SceneObject(name));
                    o.SetActive(active);
                    return o;
                }

                var spawnParent = Add("BirdPerch");
                spawnParent.Position = new Vector3(3f, 5f, 0f);
                // The turn of 0.5 radians makes the rotation check on the bird mean something,
                // since a bird left unturned would fail it.
                var spawnPoint = new SceneObject("BirdSpawn") { LocalPosition = new Vector3(1f, 1f, 0f), LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f) };
                spawnParent.AddChild(spawnPoint);

                var shot = Add("Shot").AddComponent(new TimelinePlayback { Timeline = new Timeline("RunStart", 3f, []) });
                // Inactive from the beginning, so that the first activation the probe can report
                // is the one made by Play.
                var runner = Add("Runner", active: false);
                Menu = Add("Menu").AddComponent(new Menue_UI
                {
                    UI_Trophee = Add("Trophee"),
                    UI_Skin = Add("Skin", active: false),
                    UI_Rouage = Add("Rouage", active: false),
                    Player = runner,
                    button = Add("PlayButton"),
                    PlayerFake = Add("Decoy"),
                    PD = shot,
                    _bird = new ObjectTemplate("Bird", _ => { }),
                    _spawnBird = spawnPoint,
                });
                // Added after the menu is built, because the probe reads the menu's references
                // when it is activated.
                Probe = runner.AddComponent(new RunnerActivationProbe { Menu = Menu });
            });
            Test.Frames(1);
        }

        public TestGame Test { get; }

        public Menue_UI Menu { get; private set; } = null!;

        public RunnerActivationProbe Probe { get; private set; } = null!;

        public bool Solid => Test.Game.Physics.GetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles);

        public string Panels => $"{Menu.UI_Trophee!.ActiveSelf} {Menu.UI_Skin!.ActiveSelf} {Menu.UI_Rouage!.ActiveSelf}";

        /// <summary>
        /// Finds birds by the template's name among the scene's roots only, so a bird spawned as a
        /// child of the perch would not be counted.
        /// </summary>
        public List<SceneObject> Birds()
        {
            var birds = new List<SceneObject>();
            foreach (var root in Test.Scene.Roots)
                if (root.Name == "Bird") birds.Add(root);
            return birds;
        }

        public void Press(string panelButton)
        {
            switch (panelButton)
            {
                case "T": Menu.Trophee(); break;
                case "S": Menu.Skin(); break;
                case "R": Menu.Rouage(); break;
                default: throw new ArgumentOutOfRangeException(nameof(panelButton));
            }
        }
    }

    /// <summary>
    /// A repeated press must keep its panel open rather than toggle it, and a press must close
    /// whichever panel came before, in either direction.
    /// </summary>
    [Theory]
    [InlineData("T T", "True False False")]
    [InlineData("S S", "False True False")]
    [InlineData("R R", "False False True")]
    [InlineData("S T R", "False False True")]
    [InlineData("R S", "False True False")]
    [InlineData("R T", "True False False")]
    public void Panel_buttons_leave_only_the_last_pressed_panel_shown(string presses, string shown)
    {
        var f = new Fixture();
        f.Menu.UI_Skin!.SetActive(true); // two panels shown by the content must not survive a press either
        foreach (var press in presses.Split(' ')) f.Press(press);
        Assert.Equal(shown, f.Panels);
    }

    [Fact]
    public void Play_starts_the_shot_and_swaps_the_decoy_before_the_runner_comes_on_then_hides_the_menu_a_second_later()
    {
        var f = new Fixture();
        f.Test.Game.Physics.SetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles, false); // as a hurt leaves it

        f.Menu.Play();

        // A single entry means the runner came on once. Its text fixes the order: shot started and
        // decoy hidden before, button hidden and obstacles made solid only after.
        Assert.Equal(["shot True, fake False, button True, solid False"], f.Probe.Seen);
        Assert.True(f.Menu.Player!.ActiveSelf);
        Assert.False(f.Menu.button!.ActiveSelf);
        Assert.True(f.Solid);

        f.Menu.button.SetActive(true); // only the delayed hiding puts it away again
        // 59 frames stop one short of the one-second delay, so the button and the trophy panel
        // must still be there; the sixtieth frame hides them.
        f.Test.Frames(59);
        Assert.True(f.Menu.button.ActiveSelf);
        Assert.Equal("True False False", f.Panels);
        f.Test.Frames(1);
        Assert.False(f.Menu.button.ActiveSelf);
        Assert.Equal("False False False", f.Panels);
    }

    /// <summary>
    /// Counted from the first play, the second play comes at frame 30, so the hidings fall at
    /// frames 60 and 90. The skin panel opened after frame 60 must survive to frame 89 and go at
    /// 90, which shows that the second play neither cancels nor replaces the first hiding.
    /// </summary>
    [Fact]
    public void A_second_play_repeats_every_step_and_brings_its_own_hiding()
    {
        var f = new Fixture();
        f.Menu.Play();
        f.Test.Frames(30);
        // Decoy and collision are put back to their state before a run, so the checks below can
        // pass only if the second play redoes both steps.
        f.Menu.PlayerFake!.SetActive(true);
        f.Test.Game.Physics.SetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles, false);

        f.Menu.Play();
        Assert.Equal(2, f.Menu.PD!.PlayCount);
        Assert.Equal(0f, f.Menu.PD.Time); // the shot starts over
        Assert.False(f.Menu.PlayerFake.ActiveSelf);
        Assert.True(f.Solid);

        f.Test.Frames(30); // the first hiding
        Assert.Equal("False False False", f.Panels);
        f.Menu.Skin();
        f.Test.Frames(29);
        Assert.Equal("False True False", f.Panels);
        f.Test.Frames(1); // the second hiding, a second after the second play
        Assert.Equal("False False False", f.Panels);
    }

    /// <summary>
    /// Twenty seconds are 1200 frames, counted from the first bird, which the fixture's own frame
    /// has already brought. After 1199 more there is still one bird, and the next frame brings the
    /// second. Play is called in between to show that it does not stop the birds.
    /// </summary>
    [Fact]
    public void The_first_bird_comes_as_the_menu_opens_then_one_every_twenty_seconds_even_during_the_run()
    {
        var f = new Fixture();
        var first = Assert.Single(f.Birds());
        Assert.Equal(BirdPlace, first.Position);
        Assert.Equal(f.Menu._spawnBird!.Rotation, first.Rotation);

        f.Menu.Play();
        f.Test.Frames(1199);
        Assert.Single(f.Birds());
        f.Test.Frames(1);
        Assert.Equal(2, f.Birds().Count);
        f.Test.Frames(1200);
        Assert.Equal(3, f.Birds().Count);
    }

    [Fact]
    public void The_bare_starter_swaps_the_decoy_for_the_runner_and_leaves_the_rest_alone()
    {
        var f = new Fixture();
        f.Test.Game.Physics.SetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles, false);
        var starter = f.Menu.SceneObject.AddComponent(new Start { Player = f.Menu.Player, button = f.Menu.button, PlayerFake = f.Menu.PlayerFake });

        starter.Run();
        // Two seconds, twice the delay of the menu's own hiding, so a delayed hiding started by
        // this component would have closed the trophy panel by the last check.
        f.Test.Frames(120);

        Assert.True(f.Menu.Player!.ActiveSelf);
        Assert.False(f.Menu.button!.ActiveSelf);
        Assert.False(f.Menu.PlayerFake!.ActiveSelf);
        Assert.False(f.Menu.PD!.IsPlaying);
        Assert.False(f.Solid);
        Assert.Equal("True False False", f.Panels);
    }

    /// <summary>
    /// With each reference null, the buttons have nothing to switch, yet Play must still turn the
    /// collision on. Both components sit on one object, so a single root at the end also means that
    /// no bird was spawned.
    /// </summary>
    [Fact]
    public void A_menu_without_its_references_still_starts_a_run_and_makes_the_obstacles_solid()
    {
        Menue_UI menu = null!;
        Start starter = null!;
        var test = new TestGame(scene =>
        {
            var o = scene.Add(new SceneObject("Menu"));
            menu = o.AddComponent(new Menue_UI());
            starter = o.AddComponent(new Start());
        });
        test.Frames(1); // the first bird has nowhere to go
        test.Game.Physics.SetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles, false);

        menu.Trophee();
        menu.Skin();
        menu.Rouage();
        menu.Play();
        starter.Run();
        // 1300 frames go past the hiding at 60 and the bird due at 1200, so both delayed steps run
        // with null references.
        test.Frames(1300); // the hiding and the next bird

        Assert.True(test.Game.Physics.GetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles));
        Assert.Single(test.Scene.Roots);
    }
}
