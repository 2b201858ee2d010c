using Hashiru.Content.Tests.Support;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Tests.Run;

/// <summary>
/// The window prepares a wrapping texture before play for each picture registered as tiling; a mesh showing any
/// other picture would have its texture made in the frame its chunk first comes into view (a hitch at the first pit,
/// the first night).
/// </summary>
public sealed class TilingPictureTests
{
    [Fact]
    public void Every_picture_a_mesh_shows_in_the_run_or_in_any_chunk_is_registered_as_tiling()
    {
        using var menu = new MenuGame();
        menu.Host.RunFrame();
        var shown = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var renderer in menu.Scene.Presentation.Renderers)
            if (renderer is MeshRenderer { Material.PictureName: { } name }) shown.Add(name);

        var generator = menu.Object("Generator").GetComponent<Generator>()!;
        ObjectTemplate[] laid =
        [
            .. generator._chunksJapon, .. generator._chunksJaponNuit, .. generator._chunksJaponBoss,
            .. generator._chunksJaponBossNuit, generator.NuitJour, generator.JourNuit, generator.RestartCollid,
        ];
        foreach (var template in laid) AddMeshPictures(template.Build(), shown);

        Assert.NotEmpty(shown);
        Assert.Equal([], shown.Except(menu.Host.Game.Pictures.TilingNames));
    }

    private static void AddMeshPictures(SceneObject o, ISet<string> into)
    {
        foreach (var component in o.Components)
            if (component is MeshRenderer { Material.PictureName: { } name }) into.Add(name);
        foreach (var child in o.Children) AddMeshPictures(child, into);
    }
}
