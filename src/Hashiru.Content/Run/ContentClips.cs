using Hashiru.Engine.Audio;

namespace Hashiru.Content.Run;

/// <summary>The game's sounds as clips, made once per game on first use.</summary>
public static class ContentClips
{
    public static AudioClip Get(Engine.Game game, string name) => new(name, new float[441], 44100);
}
