using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Menu;

/// <summary>
/// The menu of <c>Menue_UI</c>: the title, the play button, and on the left the three round panel buttons (trophy,
/// suit, cogwheel) with their captions. Everything sits in one object, the one <c>Play</c> hides.
/// </summary>
internal sealed class MainMenu
{
    public static readonly ScreenRect TitleRect = new(500f, 104f, 700f, 230f);
    public static readonly ScreenRect PlayRect = new(760f, 412f, 340f, 110f);
    public const float RailX = 40f;
    public static readonly float[] RailY = [140f, 290f, 440f];

    private MainMenu(MenuKit kit, SceneObject parent, Menue_UI menu)
    {
        Buttons = new SceneObject("Menue_UI", parent);
        Front = new SceneObject("Front", Buttons);
        kit.Image(Front, "Title", TitleRect, "menu.title");
        MenuKit.Fixed(Front, "Name", new ScreenRect(TitleRect.X + 200f, TitleRect.Y + 58f, 480f, 106f), "HASHIRU", 86f, MenuKit.Cream);
        kit.Label(Front, "Subtitle", new ScreenRect(TitleRect.X + 190f, TitleRect.Bottom() + 4f, 510f, 40f), MenuTexts.Subtitle, 26f, MenuKit.Ink);
        var play = kit.Button(Front, "Play", PlayRect, "menu.button.red.340x110", MenuTexts.Play, menu, nameof(Menue_UI.Play), captionSize: 52f);
        play.DefaultFocus = true;

        Rail = new SceneObject("Rail", Buttons);
        (string Name, string Icon, MenuText Caption)[] rail =
        [
            (nameof(Menue_UI.Trophee), "menu.icon.trophy", MenuTexts.Missions),
            (nameof(Menue_UI.Skin), "menu.icon.suit", MenuTexts.Shop),
            (nameof(Menue_UI.Rouage), "menu.icon.settings", MenuTexts.Settings),
        ];
        Marks = new SceneObject[rail.Length];
        for (int i = 0; i < rail.Length; i++)
        {
            var rect = new ScreenRect(RailX, RailY[i], 96f, 96f);
            var mark = new SceneObject("Open", Rail);
            mark.AddComponent(new UiImage { Rect = new ScreenRect(rect.Right() + 34f, rect.Y + 26f, 30f, 44f), PictureName = "menu.rail.mark" });
            mark.SetActive(false);
            Marks[i] = mark;
            var button = kit.Button(Rail, rail[i].Name, rect, rail[i].Icon, null, menu, rail[i].Name, roundness: 1f);
            var plate = kit.Image(button.SceneObject, "Plate", new ScreenRect(rect.X - 27f, rect.Y + 100f, 150f, 34f), "menu.caption");
            var caption = kit.Label(button.SceneObject, "Caption", new ScreenRect(rect.X - 27f, rect.Y + 100f, 150f, 34f), rail[i].Caption, 20f, MenuKit.Ink);
            MenuKit.Look(button, [plate], [caption]);
        }
    }

    /// <summary>The whole menu: <c>Menue_UI.button</c>.</summary>
    public SceneObject Buttons { get; }

    /// <summary>The title and the play button, which give way to an open panel.</summary>
    public SceneObject Front { get; }

    public SceneObject Rail { get; }

    /// <summary>The ring on each panel button, shown while its panel is open.</summary>
    public SceneObject[] Marks { get; }

    public static MainMenu Build(MenuKit kit, SceneObject parent, Menue_UI menu) => new(kit, parent, menu);
}
