using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Content.Menu;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>
/// The run scene "Test": the runner on the test course with its walls, kitty banks, walker and traps, a camera
/// that follows it, the gold and distance counters, the end of a run with its restart panel, and around the run
/// the menu it opens in.
/// </summary>
public static class RunScene
{
    public static readonly Vector3 Start = new(0f, RunnerTemplate.FeetBelowOrigin + 0.02f, 0f);

    private static readonly Color DaySky = new(0.55f, 0.78f, 0.95f, 1f);

    public static void Build(Scene scene)
    {
        var swipe = scene.Add(new SceneObject("Swipe")).AddComponent(new SwipeSystem());

        var cameraObject = scene.Add(new SceneObject("Main Camera") { Position = new Vector3(Start.X + 5f, 3f, -10f) });
        var camera = cameraObject.AddComponent(new Camera { ViewHeight = 9f, BackgroundColor = DaySky });
        var moves = cameraObject.AddComponent(new Animator(RunnerAnimations.Camera));
        Backdrop(cameraObject, "sky.day", new Vector3(0f, 0f, 10f), new Vector2(16.5f, 9.5f), -100);
        Backdrop(cameraObject, "mountains.day", new Vector3(0f, -1.6f, 9f), new Vector2(16.5f, 5f), -90);
        Backdrop(cameraObject, "clouds.big", new Vector3(-3f, 2.6f, 9f), new Vector2(6f, 2f), -95);

        var movement = RunnerTemplate.Build(scene, Start, swipe, moves, ContentClips.Get("kick"));
        var runner = movement.SceneObject;
        cameraObject.AddComponent(new CameraFollow { target = runner, _offset = 5f });
        cameraObject.AddComponent(new CameraMoves { Moves = moves, Camera = camera });

        TestCourse.Build(scene);
        int before = scene.Roots.Count;
        CourseObstacles.Build(scene);
        WaitForRun(scene, runner, before);
        var hud = RunHud.Build(scene);
        ScoreKeeper(cameraObject, hud, runner, moves);
        EndOfRun(scene, cameraObject, hud, movement);
        var profile = Profile(scene, hud, movement);
        var missions = Missions(scene, profile);
        var music = Music(scene, movement);
        MenuScreens.Build(scene, movement, profile, missions, music, cameraObject, hud);

        var course = scene.Add(new SceneObject("Course"));
        course.AddComponent(new TestSpeed());
        course.AddComponent(new CourseLoop { Runner = runner, StartAt = Start, EndX = TestCourse.End });
    }

    /// <summary>The object tagged "GoldPos" sits on the coin of the gold counter, so the gold flies to the counter.</summary>
    private static void ScoreKeeper(SceneObject camera, RunHud hud, SceneObject runner, Animator cameraMoves)
    {
        var keeper = new SceneObject("GoldPos", camera) { Tag = Tags.GoldPos, LocalPosition = new Vector3(-7.4f, 3.95f, 10f) };
        keeper.AddComponent(new RigidBody(RigidBodyType.Kinematic));
        keeper.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 0.8f), IsTrigger = true });
        var goldPops = keeper.AddComponent(new Animator(RunnerAnimations.Pops));
        var scorePops = keeper.AddComponent(new Animator(RunnerAnimations.Pops));
        keeper.AddComponent(new PlayerCollectible
        {
            Or = hud.Gold,
            Distance = hud.Distance,
            _animatorgold = goldPops,
            _animatorscore = scorePops,
            _player = runner,
            ChekyCam = cameraMoves,
            Piece = Clip(keeper, "gold"),
            Casse = Clip(keeper, "cat.break"),
            ouch = Clip(keeper, "pnj"),
        });
        keeper.AddComponent(new LabelPop { Pops = goldPops, State = "UI_Gold", Label = hud.Gold, Size = hud.Gold.FontSize });
        keeper.AddComponent(new LabelPop { Pops = scorePops, State = "UI_Score", Label = hud.Distance, Size = hud.Distance.FontSize });
    }

    /// <summary>What the end of a run needs: the record sign, the fireworks and their nine places in the sky, the restart panel and the fade.</summary>
    private static void EndOfRun(Scene scene, SceneObject camera, RunHud hud, PlayerMovement movement)
    {
        var spawns = new SceneObject[9];
        for (int i = 0; i < spawns.Length; i++)
        {
            // Spread over the sky in a loose arc, left to right.
            float x = -6.4f + 1.6f * i, y = 1.6f + 1.1f * MathF.Sin(MathF.PI * i / 8f) + (i % 2) * 0.5f;
            spawns[i] = new SceneObject($"fireSpawn{i + 1}", camera) { LocalPosition = new Vector3(x, y, 10f) };
        }
        movement._WR = Celebration.RecordSign;
        movement.FireWork1 = Celebration.FireWork1;
        movement.FireWork2 = Celebration.FireWork2;
        (movement.fireSpawn1, movement.fireSpawn2, movement.fireSpawn3, movement.fireSpawn4, movement.fireSpawn5) = (spawns[0], spawns[1], spawns[2], spawns[3], spawns[4]);
        (movement.fireSpawn6, movement.fireSpawn7, movement.fireSpawn8, movement.fireSpawn9) = (spawns[5], spawns[6], spawns[7], spawns[8]);
        movement.Restart = hud.RestartPanel;
        movement.WorldRecordHiglight = hud.RecordHighlight;
        movement.Ouch = Clip(movement.SceneObject, "ouch");

        var ads = scene.Add(new SceneObject("Ads"));
        ads.AddComponent(new Ads());
        movement.Ads = ads;

        var fader = scene.Add(new SceneObject("Fader"));
        var fondue = fader.AddComponent(new Fondue { _blackScreen2 = hud.BlackImage, black2 = hud.Black, _time = 1f });
        hud.RestartButton.Bind(fondue, nameof(Fondue.FondueAuChocolat));
        fader.AddComponent(new RestartKeys { Panel = hud.RestartPanel, Fader = fondue });
    }

    /// <summary>The profile: it loads the saved record and gold, shows them, and saves at the end of each run and at quit.</summary>
    private static SceneObject Profile(Scene scene, RunHud hud, PlayerMovement movement)
    {
        var profile = scene.Add(new SceneObject("PlayerData"));
        profile.AddComponent(new Player { _WorldRecord = hud.Best, _GoldChest = hud.Bank, RecordShow = hud.RecordOnPanel });
        movement.PlayerData = profile;
        return profile;
    }

    /// <summary>The three tracks count the walkers, walls and kitty banks of every run; the profile keeps their counts.</summary>
    private static SceneObject[] Missions(Scene scene, SceneObject profile)
    {
        var walkers = scene.Add(new SceneObject("Mission_0") { Tag = Tags.Mission_0 });
        walkers.AddComponent(new Mission_0 { PlayerSave = profile });
        var walls = scene.Add(new SceneObject("Mission_1") { Tag = Tags.Mission_1 });
        walls.AddComponent(new Mission_1 { PlayerSave = profile });
        var banks = scene.Add(new SceneObject("Mission_2") { Tag = Tags.Mission_2 });
        banks.AddComponent(new Mission_2 { PlayerSave = profile });
        return [walkers, walls, banks];
    }

    /// <summary>The music: the menu's fades out and the main song in as the run starts; the song stops when the runner dies.</summary>
    private static SceneObject Music(Scene scene, PlayerMovement movement)
    {
        var music = scene.Add(new SceneObject("Sound"));
        var song = music.AddComponent(new AudioSource { Clip = ContentClips.Get("music.main"), Loop = true, Volume = 0f });
        var menu = music.AddComponent(new AudioSource { Clip = ContentClips.Get("music.menu"), Loop = true, Volume = 0f });
        music.AddComponent(new Sound { MainSong = song, Menu = menu });
        movement.Sound = music;
        return music;
    }

    /// <summary>The obstacles added since <paramref name="first"/> look the runner up at their start, so they wait for the run.</summary>
    private static void WaitForRun(Scene scene, SceneObject runner, int first)
    {
        var waiting = scene.Roots.Skip(first).ToArray();
        foreach (var o in waiting) o.SetActive(false);
        scene.Add(new SceneObject("Obstacles")).AddComponent(new StartWithRun { Runner = runner, Waiting = waiting });
    }

    private static AudioSource Clip(SceneObject on, string clip) => on.AddComponent(new AudioSource { Clip = ContentClips.Get(clip) });

    private static void Backdrop(SceneObject camera, string picture, Vector3 at, Vector2 size, int order)
    {
        var o = new SceneObject(picture, camera) { LocalPosition = at };
        o.AddComponent(new SpriteRenderer { PictureName = picture, Size = size, SortingOrder = order });
    }
}
