using Hashiru.Content.Art;
using Hashiru.Content.Menu;
using Hashiru.Content.Run;
using Hashiru.Game;

namespace Hashiru.Content;

/// <summary>The content's entry point: the program calls <see cref="Register"/> once, then loads <see cref="FirstScene"/>.</summary>
public static class HashiruContent
{
    /// <summary>The scene the program opens.</summary>
    public const string FirstScene = SceneNames.Test;

    /// <summary>Registers every scene, picture and sound the content provides with the game.</summary>
    public static void Register(Engine.Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        GamePictures.Register(game.Pictures);
        game.Scenes.Register(SceneNames.Test, RunScene.Build);
        game.Trace.Add(new CourseTrace());
        game.Trace.Add(new ScoreTrace());
        game.Trace.Add(new UiTrace());
    }
}
