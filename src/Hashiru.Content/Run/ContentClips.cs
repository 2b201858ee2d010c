using System.Collections.Concurrent;
using Hashiru.Content.Sounds;
using Hashiru.Engine.Audio;

namespace Hashiru.Content.Run;

/// <summary>
/// The game's sounds as clips, synthesised once on first use. Clips never change, so every game in the
/// process shares them (tests build many games).
/// </summary>
public static class ContentClips
{
    private static readonly ConcurrentDictionary<string, AudioClip> Made = new(StringComparer.Ordinal);

    public static AudioClip Get(string name) =>
        Made.GetOrAdd(name, static n => GameSounds.All.TryGetValue(n, out var make)
            ? new AudioClip(n, make(), GameSounds.SampleRate)
            : throw new KeyNotFoundException($"No sound is named \"{n}\"."));
}
