using System.Globalization;
using Hashiru.Engine.Core;
using Hashiru.Engine.UI;

namespace Hashiru.Game;

/// <summary>
/// Labels a record sign with the record in metres ("250m") and keeps the screen-space label on the sign's board
/// as the camera follows the runner.
/// </summary>
public sealed class WRpanneau : GameBehaviour
{
    /// <summary>
    /// The label showing the record; its rectangle, keeping its size, is centred on the board every frame (by its
    /// centre rather than its corner, so the text stays on the board whatever the label's size).
    /// </summary>
    public TextLabel? _distanceWr;

    /// <summary>The board in the level that the label follows.</summary>
    public SceneObject? _panneau;

    protected override void Start()
    {
        // Read once: a record beaten later in the scene does not relabel a sign already standing.
        _distanceWr?.Text = string.Create(CultureInfo.InvariantCulture, $"{Shared.WRpanneau._Wr}m");
    }

    protected override void FrameStep()
    {
        var camera = Scene.MainCamera;
        if (_distanceWr is null || _panneau is null || camera is null) return;
        _distanceWr.Rect = _distanceWr.Rect.CenteredAt(camera.WorldToScreen(_panneau.Position));
    }
}
