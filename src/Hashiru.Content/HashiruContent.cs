using Hashiru.Content.Art;
using Hashiru.Content.Finish;
using Hashiru.Content.Level;
using Hashiru.Content.Menu;
using Hashiru.Content.Run;
using Hashiru.Game;

namespace Hashiru.Content;

/// <summary>The content's entry point: the program calls <see cref="Register"/> once, then loads <see cref="FirstScene"/>.</summary>
public static class HashiruContent
{
    /// <summary>The scene the program opens.</summary>
    public const string FirstScene = SceneNames.Test;

    /// <summary>
    /// Registers every scene, picture and sound the content provides with the game. The maps are read and checked
    /// here, so a bad one stops the program before its first frame with a <see cref="Level.Tiled.MapException"/>.
    /// </summary>
    /// <param name="chunk">To try one chunk: the run scene plays it again and again after the level's start.</param>
    public static void Register(Engine.Game game, string? chunk = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        var maps = LevelMaps.Shipped;
        if (chunk is not null && maps.Find(chunk) is null)
            throw new ArgumentException($"No chunk is named \"{chunk}\"; the chunks are: {string.Join(", ", ChunkNames(maps))}.", nameof(chunk));
        var result = new LevelResult();
        GamePictures.Register(game.Pictures);
        game.Scenes.Register(SceneNames.Test, scene => RunScene.Build(scene, new RunSetup(maps, result, chunk)));
        game.Scenes.Register(SceneNames.Menu, scene => MenuScene.Build(scene, result));
        var level = new LevelTrace(maps);
        game.Trace.Add(level.Level);
        game.Trace.Add(level.Boss);
        game.Trace.Add(new ScoreTrace());
        game.Trace.Add(new UiTrace());
    }

    /// <summary>The names <see cref="Register"/> takes as a chunk to try.</summary>
    public static IEnumerable<string> ChunkNames(LevelMaps maps) => maps.All.Where(m => maps.Find(m.Name) is not null).Select(m => m.Name);
}
