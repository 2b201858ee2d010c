using Hashiru.Content.Art.Pictures;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art;

/// <summary>Every picture of the game, registered by name; each is painted the first time it is asked for.</summary>
public static class GamePictures
{
    public static void Register(PictureLibrary library)
    {
        void Add(string name, Func<string, Picture> make) => library.Register(name, () => make(name));

        foreach (var state in RunnerState.All)
        {
            for (var frame = 0; frame < state.Frames; frame++)
            {
                var (name, count) = (state.Name, frame);
                foreach (var (skin, _) in RunnerLooks.Skins) library.Register($"runner.body.{skin}.{name}.{count}", () => RunnerArt.Body(skin, name, count));
                foreach (var (band, _) in RunnerLooks.Bands) library.Register($"runner.head.{band}.{name}.{count}", () => RunnerArt.Head(band, name, count));
            }
        }

        foreach (var (phase, night) in new[] { ("day", false), ("night", true) })
        {
            Add($"ground.{phase}", n => GroundArt.Ground(night, n));
            Add($"ground.{phase}.fill", n => GroundArt.Fill(night, n));
            Add($"ground.{phase}.edge.left", n => GroundArt.Edge(night, left: true, n));
            Add($"ground.{phase}.edge.right", n => GroundArt.Edge(night, left: false, n));
            Add($"ceiling.{phase}", n => GroundArt.Ceiling(night, n));
            Add($"sky.{phase}", n => SkyArt.Sky(night, n));
            Add($"mountains.{phase}", n => SkyArt.Mountains(night, n));
            Add($"grass.strip.{phase}", n => SkyArt.GrassStrip(night, n));
        }
        Add("box.wood", GroundArt.Box);
        Add("clouds.big", n => SkyArt.Cloud(big: true, n));
        Add("clouds.small", n => SkyArt.Cloud(big: false, n));
        Add("pagoda", SceneryArt.Pagoda);
        Add("torii", SceneryArt.Torii);
        Add("lantern", SceneryArt.Lantern);
        Add("cherrytree", SceneryArt.CherryTree);

        Add("wall.wood", ObstacleArt.Wall);
        for (var i = 0; i < 4; i++)
        {
            var piece = i;
            Add($"wall.splinter.{piece}", n => ObstacleArt.Splinter(piece, n));
            Add($"fx.dust.{piece}", n => FxArt.Dust(piece, n));
            Add($"flametrap.fire.{piece}", n => HazardArt.FlameTrap(piece, n));
        }
        Add("kittybank", ObstacleArt.KittyBank);
        for (var i = 0; i < 3; i++)
        {
            var piece = i;
            Add($"kittybank.shard.{piece}", n => ObstacleArt.Shard(piece, n));
        }
        Add("gold", ObstacleArt.Gold);
        Add("recordsign", ObstacleArt.RecordSign);
        Add("firework.spark", FxArt.Spark);

        foreach (var (phase, night) in new[] { ("day", false), ("night", true) })
        {
            for (var i = 0; i < WalkerArt.WalkFrames; i++)
            {
                int? step = i;
                Add($"walker.{phase}.walk{i}", n => WalkerArt.Walker(night, step, n));
            }
            Add($"walker.{phase}.hurt", n => WalkerArt.Walker(night, null, n));
        }
        Add("lamp", WalkerArt.Lamp);

        Add("spikes", HazardArt.Spikes);
        Add("blade", HazardArt.Blade);
        Add("flametrap.idle", n => HazardArt.FlameTrap(null, n));
        Add("saw", HazardArt.Saw);
        Add("shuriken", HazardArt.Shuriken);
        for (var i = 0; i < BossArt.Frames; i++)
        {
            var frame = i;
            Add($"boss.{frame}", n => BossArt.Boss(frame, n));
        }

        Add("ui.button", UiArt.Button);
        Add("ui.panel", UiArt.Panel);
        Add("ui.coin", UiArt.Coin);
        Add("ui.pause", UiArt.Pause);
        Add("ui.play", UiArt.Play);
        Add("ui.sound.on", n => UiArt.Sound(on: true, n));
        Add("ui.sound.off", n => UiArt.Sound(on: false, n));
        Add("ui.gift", UiArt.Gift);
        foreach (var (skin, _) in RunnerLooks.Skins) Add($"ui.skin.{skin}", n => UiArt.SkinSwatch(skin, n));
        foreach (var (band, _) in RunnerLooks.Bands) Add($"ui.band.{band}", n => UiArt.BandSwatch(band, n));

        // The menus, the panels, the tutorial and the pause screen.
        MenuArt.Register(library);
    }
}
