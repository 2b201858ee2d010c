using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Content.Level.Kit;
using Hashiru.Content.Level;
using Hashiru.Content.Menu;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>
/// The run scene "Test": the runner at the level's start, the camera and the scenery, the generator that lays
/// the chunks out ahead as the runner goes, the boss group beside the camera, the record sign's placement, the
/// counters, the end of a run with its restart panel, and around the run the menu it opens in.
/// </summary>
public static class RunScene
{
    /// <summary>The level's ground; the runner's origin stands half a unit above it, where the record sign is placed.</summary>
    public const float FloorTop = 15f;

    /// <summary>The runner starts a few metres before distance 0, which lies at x = 33.</summary>
    public static readonly Vector3 Start = new(28f, FloorTop + RunnerTemplate.FeetBelowOrigin + 0.02f, 0f);

    /// <summary>The camera: its height, how much of the world it shows top to bottom, and how far ahead of the runner it looks.</summary>
    public const float CameraY = 18.5f, ViewHeight = 11f, CameraLead = 5f;

    /// <summary>The generator's collider runs this far ahead of the camera, so chunks are laid out well before they come into view.</summary>
    public const float GeneratorLead = 14f;

    /// <summary>The running speed at the start; every "Speed" marker adds half a unit a second.</summary>
    public const float StartSpeed = 7f;

    public static void Build(Scene scene, RunSetup setup)
    {
        LevelLayers.Apply(scene.Game.Physics);
        var maps = setup.Maps;
        var single = setup.Chunk is { } name ? maps.Find(name) ?? throw new ArgumentException($"No chunk is named \"{name}\".", nameof(setup)) : null;
        var swipe = scene.Add(new SceneObject("Swipe")).AddComponent(new SwipeSystem());

        var cameraObject = scene.Add(new SceneObject("Main Camera") { Position = new Vector3(Start.X + CameraLead, CameraY, -10f) });
        var camera = cameraObject.AddComponent(new Camera { ViewHeight = ViewHeight, BackgroundColor = Backdrop.DaySky });
        var moves = cameraObject.AddComponent(new Animator(RunnerAnimations.Camera));
        var dayNight = Backdrop.Build(scene, cameraObject, camera, FloorTop, night: single?.Night ?? false);
        var timelines = new Dictionary<string, SceneObject>(StringComparer.Ordinal)
        {
            ["Dusk"] = Backdrop.FadeTimeline(scene, "Dusk", dayNight, target: 1f),
            ["Dawn"] = Backdrop.FadeTimeline(scene, "Dawn", dayNight, target: 0f),
        };

        var movement = RunnerTemplate.Build(scene, Start, swipe, moves, ContentClips.Get("kick"));
        var runner = movement.SceneObject;
        cameraObject.AddComponent(new CameraFollow { target = runner, _offset = CameraLead });
        cameraObject.AddComponent(new CameraMoves { Moves = moves, Camera = camera, ViewHeight = ViewHeight, BaseY = CameraY });

        var kit = new LevelKit(timelines, setup.Result);
        var level = scene.Add(new SceneObject("LevelStrip") { Position = new Vector3(0f, MapSchema.DefaultOriginBelowTop + FloorTop, 0f) });
        kit.Build(level, single is null ? maps.Level : StartOnly(maps.Level));

        var hud = RunHud.Build(scene);
        dayNight.SkyLabels.AddRange(hud.SkyLabels);
        (dayNight.DayInk, dayNight.NightInk) = (MenuKit.Ink, MenuKit.Cream);
        Generator(scene, cameraObject, hud, kit, maps, single);
        ScoreKeeper(cameraObject, hud, runner, moves);
        EndOfRun(scene, cameraObject, hud, movement);
        var profile = Profile(scene, hud, movement);
        var missions = Missions(scene, profile);
        var music = Music(scene, movement);
        scene.Add(new SceneObject("WRPlace")).AddComponent(new WRPlace { WR = Celebration.RecordSign });
        MenuScreens.Build(scene, movement, profile, missions, music, cameraObject, hud);
    }

    /// <summary>
    /// The generator rides ahead of the camera; the chunks it draws come from the maps, or, to try one chunk, that
    /// chunk in every array. The restart marker at the level's start drops the sweeper that clears what is left behind.
    /// </summary>
    private static void Generator(Scene scene, SceneObject camera, RunHud hud, LevelKit kit, LevelMaps maps, ChunkMap? single)
    {
        ObjectTemplate[] Templates(IReadOnlyList<ChunkMap> set) => single is null ? [.. set.Select(kit.Template)] : [kit.Template(single)];
        var boss = BossGroupKit.Build(camera, maps.BossGroup);
        var o = new SceneObject("Generator", camera) { LocalPosition = new Vector3(GeneratorLead, 0f, 10f), Layer = LevelLayers.Generator };
        o.AddComponent(new RigidBody(RigidBodyType.Kinematic));
        o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 30f), IsTrigger = true });
        var spawn = scene.Add(new SceneObject("Spawn"));
        o.AddComponent(new Generator
        {
            _chunksJapon = Templates(maps.Day),
            _chunksJaponNuit = Templates(maps.Night),
            _chunksJaponBoss = Templates(maps.BossDay),
            _chunksJaponBossNuit = Templates(maps.BossNight),
            NuitJour = kit.Template(single ?? maps.Dawn),
            JourNuit = kit.Template(single ?? maps.Dusk),
            BOSSActivate = boss.Group,
            BossScript = boss.Figure,
            _spawn = spawn,
            animBoss = boss.Moves,
            Speed = StartSpeed,
            __Speed = hud.Speed,
            RestartCollid = RestartKit.Template(maps.Restart),
            _camera = camera,
            BossSound = boss.Figure.AddComponent(new AudioSource { Clip = ContentClips.Get("boss") }),
        });
    }

    /// <summary>To try one chunk: the level's start without the markers that shape the whole run.</summary>
    private static ChunkMap StartOnly(ChunkMap level) => level with { Pieces = [.. level.Pieces.Where(p => p.Left < MapSchema.SlotWidth * 3f)] };

    /// <summary>The object tagged "GoldPos" sits on the coin of the gold counter, so the gold flies to the counter.</summary>
    private static void ScoreKeeper(SceneObject camera, RunHud hud, SceneObject runner, Animator cameraMoves)
    {
        var keeper = new SceneObject("GoldPos", camera) { Tag = Tags.GoldPos, LocalPosition = OnScreen(RunHud.CoinCentre) };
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

    /// <summary>A point of the virtual screen as a place beside the camera, for what must ride on the screen.</summary>
    private static Vector3 OnScreen(Vector2 pixel)
    {
        float perUnit = VirtualScreen.Height / ViewHeight;
        return new Vector3((pixel.X - VirtualScreen.Width / 2f) / perUnit, (VirtualScreen.Height / 2f - pixel.Y) / perUnit, 10f);
    }

    private static AudioSource Clip(SceneObject on, string clip) => on.AddComponent(new AudioSource { Clip = ContentClips.Get(clip) });
}
