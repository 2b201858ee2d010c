/*
 * Fills a PictureLibrary with name-to-painter pairs, one for each picture name the game draws.
 * Register hands over closures rather than finished pictures, so running it costs little and the
 * painting waits until the library calls a closure. Names are built from tables and loops where a
 * family has variants, and the same string is passed to the painter, which keeps a picture's own
 * name equal to its key. The closures run long after the loops have ended, so each loop counter is
 * copied to a local before it is captured.
 */
using Hashiru.Content.Art.Pictures;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art;

/// <summary>Every picture of the game, registered by name; each is painted the first time it is asked for.</summary>
/// <remarks>
/// Names read family.variant.state.frame ("runner.body.red.run.3", "ground.day.fill"); a name nobody registered
/// draws nothing. Each family's size is promised in the picture tests.
/// </remarks>
public static class GamePictures
{
    public static void Register(PictureLibrary library)
    {
        // The painter receives the registered name as its argument, so a name is written once per
        // picture and the two cannot drift apart.
        void Add(string name, Func<string, Picture> make) => library.Register(name, () => make(name));
        // Drawn repeated across meshes: the floors, the pits, the strips of the backdrop.
        void AddTiling(string name, Func<string, Picture> make) => library.Register(name, () => make(name), tiles: true);
        // Registers count pictures numbered from 0: a family "kittybank.shard" with count 3 gives
        // "kittybank.shard.0" to "kittybank.shard.2". The painter gets the same index that stands
        // in the name.
        void AddFrames(string family, int count, Func<int, string, Picture> make)
        {
            for (var frame = 0; frame < count; frame++)
            {
                // A for loop has one counter for all its rounds. Without this copy every closure
                // would see its final value, so with count 3 each picture would be painted as
                // frame 3, which has no name here.
                var index = frame;
                Add($"{family}.{index}", n => make(index, n));
            }
        }

        // Every frame of every state is crossed with every skin for the body and every band for
        // the head. The two are separate pictures, so the number of names grows with skins plus
        // bands, not skins times bands. An entry added to RunnerLooks or RunnerState gets its
        // names here without a change to this loop.
        foreach (var state in RunnerState.All)
        {
            for (var frame = 0; frame < state.Frames; frame++)
            {
                // The count is the copied frame number, needed because the painters run after the
                // loop has moved on.
                var (name, count) = (state.Name, frame);
                foreach (var (skin, _) in RunnerLooks.Skins) library.Register($"runner.body.{skin}.{name}.{count}", () => RunnerArt.Body(skin, name, count));
                foreach (var (band, _) in RunnerLooks.Bands) library.Register($"runner.head.{band}.{name}.{count}", () => RunnerArt.Head(band, name, count));
            }
        }

        // Both phases run through the same list, so a backdrop name that exists for day also
        // exists for night, and callers can swap the phase part of the name freely.
        foreach (var (phase, night) in new[] { ("day", false), ("night", true) })
        {
            AddTiling($"ground.{phase}", n => GroundArt.Ground(night, n));
            AddTiling($"ground.{phase}.fill", n => GroundArt.Fill(night, n));
            Add($"ground.{phase}.edge.left", n => GroundArt.Edge(night, left: true, n));
            Add($"ground.{phase}.edge.right", n => GroundArt.Edge(night, left: false, n));
            AddTiling($"ceiling.{phase}", n => GroundArt.Ceiling(night, n));
            Add($"sky.{phase}", n => SkyArt.Sky(night, n));
            AddTiling($"mountains.{phase}", n => SkyArt.Mountains(night, n));
            Add($"hills.far.{phase}", n => ParallaxArt.Hills(night, n));
            Add($"town.{phase}", n => TownArt.Town(night, n));
            Add($"forest.{phase}", n => ForestArt.Forest(night, n));
            AddTiling($"meadow.{phase}", n => ParallaxArt.Meadow(night, n));
            AddTiling($"platform.{phase}", n => PlatformArt.Platform(night, n));
            Add($"platform.{phase}.end", n => PlatformArt.End(night, n));
            AddTiling($"pit.{phase}", n => GroundArt.Pit(night, n));
        }
        Add("box.wood", GroundArt.Box);
        Add("clouds.big", n => SkyArt.Cloud(big: true, n));
        Add("clouds.small", n => SkyArt.Cloud(big: false, n));
        AddTiling("clouds.strip", SkyArt.CloudStrip);
        Add("sky.day.clear", SkyArt.ClearDay);
        AddTiling("sky.night.starry", SkyArt.StarryNight);
        Add("pagoda", SceneryArt.Pagoda);
        Add("torii", SceneryArt.Torii);
        Add("lantern", n => SceneryArt.Lantern(lit: false, n));
        Add("lantern.lit", n => SceneryArt.Lantern(lit: true, n));
        Add("cherrytree", SceneryArt.CherryTree);
        Add("bamboo", PropArt.Bamboo);
        Add("pine", PropArt.Pine);
        Add("rock", PropArt.Rock);
        Add("bush", PropArt.Bush);
        Add("fence", PropArt.Fence);
        Add("chochin", n => LanternArt.Chochin(lit: false, n));
        Add("chochin.lit", n => LanternArt.Chochin(lit: true, n));
        Add("shrine", BuildingArt.Shrine);
        Add("house", n => BuildingArt.House(lit: false, n));
        Add("house.lit", n => BuildingArt.House(lit: true, n));
        Add("bridge", BuildingArt.Bridge);
        Add("sun", BackdropArt.Sun);
        Add("moon", BackdropArt.Moon);

        Add("wall.wood", ObstacleArt.Wall);
        // Three unrelated families share this loop only because each has four pictures, numbered 0
        // to 3. To change the count of one, take it out of the loop first.
        for (var i = 0; i < 4; i++)
        {
            var piece = i;
            Add($"wall.splinter.{piece}", n => ObstacleArt.Splinter(piece, n));
            Add($"fx.dust.{piece}", n => FxArt.Dust(piece, n));
            Add($"flametrap.fire.{piece}", n => HazardArt.FlameTrap(piece, n));
        }
        Add("kittybank", ObstacleArt.KittyBank);
        AddFrames("kittybank.shard", 3, ObstacleArt.Shard);
        Add("gold", ObstacleArt.Gold);
        Add("recordsign", ObstacleArt.RecordSign);
        Add("glow", FxArt.Glow);
        Add("sign.start", MarkerArt.StartSign);
        Add("finish.gate", MarkerArt.FinishGate);

        foreach (var (phase, night) in new[] { ("day", false), ("night", true) })
        {
            for (var i = 0; i < WalkerArt.WalkFrames; i++)
            {
                // This is a copy for the closure, and nullable because the walker's painter takes
                // null for the hurt picture registered below.
                int? step = i;
                Add($"walker.{phase}.walk{i}", n => WalkerArt.Walker(night, step, n));
            }
            Add($"walker.{phase}.hurt", n => WalkerArt.Walker(night, null, n));
        }
        Add("lamp", WalkerArt.Lamp);

        AddTiling("spikes", HazardArt.Spikes);
        Add("blade", HazardArt.Blade);
        // Null in place of a flame number selects the idle trap; the burning ones are the
        // "flametrap.fire" names registered above.
        Add("flametrap.idle", n => HazardArt.FlameTrap(null, n));
        Add("saw", HazardArt.Saw);
        Add("shuriken", HazardArt.Shuriken);
        AddFrames("boss", BossArt.Frames, BossArt.Boss);
        Add("boss.cloud", BossArt.Cloud);
        Add("boss.aura", BossArt.Aura);
        AddFrames("bird", BirdArt.Frames, BirdArt.Bird);

        Add("ui.button", UiArt.Button);
        Add("ui.panel", UiArt.Panel);
        Add("ui.coin", UiArt.Coin);
        Add("ui.pause", UiArt.Pause);
        Add("ui.play", UiArt.Play);
        Add("ui.sound.on", n => UiArt.Sound(on: true, n));
        Add("ui.sound.off", n => UiArt.Sound(on: false, n));
        // The swatches walk the same tables as the runner's body and head pictures, so each look
        // that can be worn also has its swatch.
        foreach (var (skin, _) in RunnerLooks.Skins) Add($"ui.skin.{skin}", n => UiArt.SkinSwatch(skin, n));
        foreach (var (band, _) in RunnerLooks.Bands) Add($"ui.band.{band}", n => UiArt.BandSwatch(band, n));

        // The menus, the panels, the tutorial and the pause screen.
        MenuArt.Register(library);
    }
}
