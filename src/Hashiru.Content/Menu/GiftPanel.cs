/*
 * Builds the gift dialog once, hidden, and hands its parts to the profile, whose methods the two
 * buttons call. The wrapped gift and nine suit pictures are sibling objects in the same area, so
 * showing one or another is a matter of switching objects on and off. Build keeps nothing itself;
 * the profile's fields are the link to what it made.
 */
using Hashiru.Content.Behaviours;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Menu;

/// <summary>
/// The gift panel <c>LeMachin</c>, shown at the end of a first record run: the wrapped gift <c>Cadeau</c> with its
/// open button (<c>CadeauButton</c>), then the suit it held, and the button that closes the panel (<c>SkinButton</c>).
/// </summary>
internal static class GiftPanel
{
    /// <summary>
    /// MenuKit puts the size into the frame's picture name, here "menu.panel.600x490", so a new
    /// size needs a matching picture.
    /// </summary>
    public static readonly ScreenRect Rect = new(340f, 115f, 600f, 490f);

    public static void Build(MenuKit kit, SceneObject parent, Player profile)
    {
        var panel = kit.Dialog(parent, "LeMachin", Rect);
        kit.Label(panel, "Title", new ScreenRect(Rect.X + 40f, Rect.Y + 34f, Rect.Width - 80f, 50f), MenuTexts.GiftTitle, 30f, MenuKit.Ink);
        var text = kit.Label(panel, "Text", new ScreenRect(Rect.X + 60f, Rect.Y + 86f, Rect.Width - 120f, 56f), MenuTexts.GiftText, MenuKit.BodySize, MenuKit.Faded);
        text.Wrap = true;

        var picture = new ScreenRect(Rect.X + (Rect.Width - 140f) / 2f, Rect.Y + 148f, 140f, 140f);
        // Shared by the open and close buttons, which take turns in one place. It spans y 489 to
        // 565, below the "Wear" line that ends at 467.
        var buttonRect = new ScreenRect(Rect.X + (Rect.Width - 230f) / 2f, Rect.Y + 374f, 230f, 76f);
        var wrapped = new SceneObject("Cadeau", panel);
        kit.Image(wrapped, "Gift", new ScreenRect(Rect.X + (Rect.Width - 160f) / 2f, Rect.Y + 160f, 160f, 160f), "menu.gift");
        kit.Button(wrapped, "OpenGift", buttonRect, "menu.button.red.230x76", MenuTexts.Open, profile, nameof(Player.CadeauButton)).DefaultFocus = true;
        profile.Cadeau = wrapped;

        // Suits[0] has no gift, so index i pairs Suits[i + 1] with SuitNames[i]. The assignments
        // after the loop need at least nine entries, and their order must follow the shop's.
        var pictures = new SceneObject[ShopPanel.Suits.Length - 1];
        for (int i = 0; i < pictures.Length; i++)
        {
            var gift = new SceneObject($"cadeau{i + 1}", panel);
            kit.Image(gift, "Body", picture, $"runner.body.{ShopPanel.Suits[i + 1]}.idle.0");
            kit.Image(gift, "Head", picture, "runner.head.none.idle.0");
            kit.Label(gift, "Colour", new ScreenRect(Rect.X + 40f, picture.Bottom() + 2f, Rect.Width - 80f, 36f), MenuTexts.SuitNames[i], 30f, MenuKit.Ink);
            kit.Label(gift, "Wear", new ScreenRect(Rect.X + 40f, picture.Bottom() + 38f, Rect.Width - 80f, 26f), MenuTexts.GiftWear, 20f, MenuKit.Faded);
            // Each suit starts hidden, leaving only the wrapped gift in view.
            gift.SetActive(false);
            pictures[i] = gift;
        }
        (profile.cadeauVert, profile.cadeauBlue, profile.cadeauRed, profile.cadeauPink, profile.cadeauViolet) = (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4]);
        (profile.cadeauNoir, profile.cadeauOrange, profile.cadeauMarron, profile.cadeauJaune) = (pictures[5], pictures[6], pictures[7], pictures[8]);

        var close = kit.Button(panel, "CloseGift", buttonRect, "menu.button.red.230x76", MenuTexts.Great, profile, nameof(Player.SkinButton));
        close.DefaultFocus = true;
        // Starts hidden because it would lie on top of the open button; HiddenWhile links it to
        // the wrapped gift.
        close.SceneObject.SetActive(false);
        panel.AddComponent(new HiddenWhile { Hidden = close.SceneObject, While = wrapped });
        // MenuKit.Dialog returns a shown panel, so the caller has to hide it.
        panel.SetActive(false);
        profile.LeMachin = panel;
    }
}
