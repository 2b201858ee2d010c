using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Engine.UI;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Missions;

/// <summary>
/// The run scene's three mission tracks beside a real profile, which publishes their saved counts, tier
/// indexes and language every frame and receives their rewards. Furnished, each track has its labels (the
/// description reads "old" at first), an inactive reward button, a coin effect and a coin sound; bare, it has
/// none of them and only its tier flags. <c>profile</c> sets the profile's values before the scene starts; it
/// is not a first launch, and English is on unless <c>profile</c> says otherwise.
/// </summary>
internal sealed class MissionScene : IDisposable
{
    public const string OldText = "old";

    /// <summary>The increment message of each track, by track number.</summary>
    public static readonly string[] Increments = ["PNJ", "Wall", "CatPlus"];

    private readonly ProfileGame _game;

    public MissionScene(Action<Player>? profile = null, bool furnished = true, Action<int, bool[]>? flags = null)
    {
        _game = new ProfileGame(before: (scene, player) =>
        {
            player.FirstTime = 1;
            player.ENG = 1;
            profile?.Invoke(player);
            Tracks = [Track(scene, new Mission_0(), 0, furnished), Track(scene, new Mission_1(), 1, furnished), Track(scene, new Mission_2(), 2, furnished)];
            for (int t = 0; t < 3; t++) flags?.Invoke(t, Tracks[t].Flags);
        });
        // The profile object joins the scene after the tracks; nothing has started yet.
        if (furnished)
        {
            Walker.PlayerSave = Profile.SceneObject;
            Walls.PlayerSave = Profile.SceneObject;
            Banks.PlayerSave = Profile.SceneObject;
        }
    }

    public TrackParts[] Tracks { get; private set; } = [];

    public Mission_0 Walker => (Mission_0)Tracks[0].Track;

    public Mission_1 Walls => (Mission_1)Tracks[1].Track;

    public Mission_2 Banks => (Mission_2)Tracks[2].Track;

    public Player Profile => _game.Player;

    public Engine.Game Game => _game.Game;

    public Shared Shared => _game.Shared;

    public void Frames(int n) => _game.Test.Frames(n);

    /// <summary>Runs the frames up to the profile load (frame 31: the start runs in frame 1, and the load 0.5 s later) and the frame step after it.</summary>
    public void Loaded() => Frames(32);

    public int CoinPlays(int track) => Game.Audio.Recording!.PlayCount("coin" + track);

    /// <summary>The track's game-wide count.</summary>
    public ref int Count(int track)
    {
        var s = Shared;
        switch (track)
        {
            case 0: return ref s.Mission_0.PNJ_count;
            case 1: return ref s.Mission_1.WallCount;
            default: return ref s.Mission_2.CatCount;
        }
    }

    /// <summary>The track's game-wide tier index.</summary>
    public int Tier(int track) => track switch { 0 => Shared.Mission_0.what, 1 => Shared.Mission_1.what, _ => Shared.Mission_2.what };

    public void Victim(int track) => Tracks[track].Track.SceneObject.SendMessage(Increments[track]);

    public void Press(int track) => Tracks[track].Track.SceneObject.SendMessage(nameof(MissionTrack.Recompense));

    public void Dispose() => _game.Dispose();

    /// <summary>Sets the profile's saved count and tier index of one track.</summary>
    public static void Saved(Player p, int track, int count, int tier)
    {
        switch (track)
        {
            case 0: (p.PNJ, p.what) = (count, tier); break;
            case 1: (p.Wall, p.whatWall) = (count, tier); break;
            default: (p.Cat, p.whatCat) = (count, tier); break;
        }
    }

    private static TrackParts Track(Scene scene, MissionTrack track, int number, bool furnished)
    {
        var o = scene.Add(new SceneObject("Mission" + number) { Tag = "Mission_" + number });
        o.AddComponent(track);
        if (!furnished) return new TrackParts(track, Flags(track), null, null, null, null, null);

        var description = scene.Add(new SceneObject("Description" + number)).AddComponent(new TextLabel { Text = OldText });
        var reward = scene.Add(new SceneObject("Reward" + number)).AddComponent(new TextLabel());
        var button = scene.Add(new SceneObject("Button" + number));
        button.SetActive(false);
        var effect = scene.Add(new SceneObject("Coins" + number)).AddComponent(new ParticleEffect());
        var sound = scene.Add(new SceneObject("Piece" + number)).AddComponent(new AudioSource { Clip = new AudioClip("coin" + number, new float[4410], 44100) });
        switch (track)
        {
            case Mission_0 m: (m._description, m._or, m.Button, m.Gold_Anim, m.Piece) = (description, reward, button, effect, sound); break;
            case Mission_1 m: (m._description, m._or, m.Button, m.Gold_Anim, m.Piece) = (description, reward, button, effect, sound); break;
            case Mission_2 m: (m._description, m._or, m.Button, m.Gold_Anim, m.Piece) = (description, reward, button, effect, sound); break;
        }
        return new TrackParts(track, Flags(track), description, reward, button, effect, sound);
    }

    private static bool[] Flags(MissionTrack track) => track switch
    {
        Mission_0 m => m.pnj,
        Mission_1 m => m.wall,
        _ => ((Mission_2)track).cat,
    };

    internal sealed record TrackParts(
        MissionTrack Track, bool[] Flags, TextLabel? Description, TextLabel? Reward, SceneObject? Button, ParticleEffect? Effect, AudioSource? Coin);
}
