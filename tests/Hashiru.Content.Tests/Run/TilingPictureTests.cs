using Hashiru.Engine;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Tests.Run;

/// <summary>
/// The window prepares a wrapping texture before play for each picture registered as tiling; a mesh showing any
/// other picture would have its texture made in the frame its chunk first comes into view (a hitch at the first pit,
/// the first night).
/// </summary>
public sealed class TilingPictureTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-tiling-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void Every_picture_a_mesh_shows_in_the_run_or_in_any_chunk_is_registered_as_tiling()
    {
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = _data });
        HashiruContent.Register(game);
        game.LoadScene(HashiruContent.FirstScene);
        new FrameLoop(game).RunFrame();
        var scene = game.Scene!;
        var shown = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var renderer in scene.Presentation.Renderers)
            if (renderer is MeshRenderer { Material.PictureName: { } name }) shown.Add(name);

        var generator = scene.AllObjects().Select(o => o.GetComponent<Generator>()).Single(g => g is not null)!;
        ObjectTemplate[] laid =
        [
            .. generator._chunksJapon, .. generator._chunksJaponNuit, .. generator._chunksJaponBoss,
            .. generator._chunksJaponBossNuit, generator.NuitJour, generator.JourNuit, generator.RestartCollid,
        ];
        foreach (var template in laid) AddMeshPictures(template.Build(), shown);

        Assert.NotEmpty(shown);
        Assert.Equal([], shown.Except(game.Pictures.TilingNames));
    }

    private static void AddMeshPictures(SceneObject o, ISet<string> into)
    {
        foreach (var component in o.Components)
            if (component is MeshRenderer { Material.PictureName: { } name }) into.Add(name);
        foreach (var child in o.Children) AddMeshPictures(child, into);
    }
}
