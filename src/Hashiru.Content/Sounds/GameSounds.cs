namespace Hashiru.Content.Sounds;

/// <summary>Every sound of the game by name: mono float samples in −1..1 at <see cref="SampleRate"/> Hz, made
/// when the recipe is called. The two "music." sounds are loops; the rest play once.</summary>
public static class GameSounds
{
    public const int SampleRate = Synth.SampleRate;

    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        ["kick"] = EffectSounds.Kick,
        ["ouch"] = EffectSounds.Ouch,
        ["wall.break"] = EffectSounds.WallBreak,
        ["gold"] = EffectSounds.Gold,
        ["cat.break"] = EffectSounds.CatBreak,
        ["pnj"] = EffectSounds.Pnj,
        ["boss"] = EffectSounds.Boss,
        ["firework"] = EffectSounds.Firework,
        ["click"] = EffectSounds.Click,
        ["music.menu"] = MusicSounds.Menu,
        ["music.main"] = MusicSounds.Main,
    };

    /// <summary>Whether the sound of that name is meant to repeat without a break.</summary>
    public static bool IsLoop(string name) => name.StartsWith("music.", StringComparison.Ordinal);
}
