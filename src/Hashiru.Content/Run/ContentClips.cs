using System.Collections.Concurrent;
using Hashiru.Content.Sounds;
using Hashiru.Engine.Audio;

namespace Hashiru.Content.Run;

/// <summary>
/// The game's sounds as clips, synthesised once on first use. Clips never change, so every game in the
/// process shares them (tests build many games). A clip asked for while another thread makes it waits for that
/// one, so the program can make them all side by side at start while the first scene is built.
/// </summary>
public static class ContentClips
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);

    public static AudioClip Get(string name) =>
        Made.GetOrAdd(name, static n => GameSounds.All.TryGetValue(n, out var make)
            ? new Lazy<AudioClip>(() => new AudioClip(n, make(), GameSounds.SampleRate), LazyThreadSafetyMode.ExecutionAndPublication)
            : throw new KeyNotFoundException($"No sound is named \"{n}\".")).Value;
}
