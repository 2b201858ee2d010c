using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Menu;

/// <summary>
/// The volume controls, on the cogwheel panel and again on the pause screen: the sound button (muting while the sound
/// is on, unmuting while it is off), minus, the ten-step gauge and plus.
/// </summary>
internal sealed record VolumeRow(UiImage Gauge, SceneObject SoundOn, SceneObject SoundOff)
{
    public const float Width = 64f + 14f + 64f + 10f + 280f + 10f + 64f;

    public static VolumeRow Build(MenuKit kit, SceneObject parent, float x, float y, Sound sound, string prefix)
    {
        var row = new SceneObject($"{prefix}Volume", parent);
        var on = kit.Button(row, $"{prefix}Mute", new ScreenRect(x, y, 64f, 64f), "ui.sound.on", null, sound, nameof(Sound.BouttonON), roundness: 1f).SceneObject;
        var off = kit.Button(row, $"{prefix}Unmute", new ScreenRect(x, y, 64f, 64f), "ui.sound.off", null, sound, nameof(Sound.BouttonOFF), roundness: 1f).SceneObject;
        off.SetActive(false);
        kit.Button(row, $"{prefix}VolumeDown", new ScreenRect(x + 78f, y, 64f, 64f), "menu.icon.minus", null, sound, nameof(Sound.Moins), roundness: 1f);
        var slot = new ScreenRect(x + 152f, y + 10f, 280f, 44f);
        kit.Image(row, "Gauge", slot, "menu.gauge.back");
        var fill = kit.Image(row, "Level", slot, "menu.gauge.fill");
        kit.Button(row, $"{prefix}VolumeUp", new ScreenRect(x + 442f, y, 64f, 64f), "menu.icon.plus", null, sound, nameof(Sound.Plus), roundness: 1f);
        return new VolumeRow(fill, on, off);
    }
}
