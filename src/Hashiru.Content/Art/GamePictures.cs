using Hashiru.Content.Art.Pictures;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art;

/// <summary>Every picture of the game, registered by name; each is painted the first time it is asked for.</summary>
public static class GamePictures
{
    public static void Register(PictureLibrary library)
    {
        foreach (var state in RunnerState.All)
        {
            for (var frame = 0; frame < state.Frames; frame++)
            {
                var (name, count) = (state.Name, frame);
                foreach (var (skin, _) in RunnerLooks.Skins) library.Register($"runner.body.{skin}.{name}.{count}", () => RunnerArt.Body(skin, name, count));
                foreach (var (band, _) in RunnerLooks.Bands) library.Register($"runner.head.{band}.{name}.{count}", () => RunnerArt.Head(band, name, count));
            }
        }
    }
}
