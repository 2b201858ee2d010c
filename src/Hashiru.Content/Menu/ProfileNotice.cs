using Hashiru.Content.Behaviours;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Menu;

/// <summary>
/// A card at the foot of the menu that tells, once a program run, what became of the save file: a damaged one kept
/// under another name, or no saving this time and why. It goes with the menu when the run starts.
/// </summary>
internal static class ProfileNotice
{
    private static readonly ScreenRect CardRect = new(292f, 570f, 696f, 140f);

    public static void Build(MenuKit kit, SceneObject front, Player profile)
    {
        var card = new SceneObject("ProfileNotice", front);
        kit.Image(card, "Card", CardRect, "menu.card");
        var text = MenuKit.Fixed(card, "Text", new ScreenRect(CardRect.X + 30f, CardRect.Y + 14f, CardRect.Width - 60f, CardRect.Height - 28f), "", MenuKit.BodySize, MenuKit.Ink);
        text.Wrap = true;
        card.AddComponent(new SaveFileNotice { Profile = profile, Text = text });
    }
}
