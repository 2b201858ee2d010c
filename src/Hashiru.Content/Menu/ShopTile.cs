using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;

namespace Hashiru.Content.Menu;

/// <summary>
/// One look in a shop: a button showing the runner in it, the mark shown while it is worn, and for a paid look the
/// cover shown while it can be neither worn nor bought, the price shown until it is owned, and "owned" after.
/// </summary>
internal sealed record ShopTile(UiButton Button, SceneObject Mark, SceneObject? Cover, SceneObject? Price, SceneObject? Owned)
{
    public static ShopTile Build(MenuKit kit, SceneObject panel, string name, ScreenRect rect, string body, string head, bool paid, Game.SkinShop shop, string method)
    {
        var button = kit.Button(panel, name, rect, "menu.tile", null, shop, method, roundness: 0.3f);
        var o = button.SceneObject;
        // The runner stands a little inside the tile, clear of its rim.
        var inside = new ScreenRect(rect.X + 8f, rect.Y + 6f, rect.Width - 16f, rect.Height - 16f);
        var figure = kit.Image(o, "Body", inside, body);
        var face = kit.Image(o, "Head", inside, head);

        var mark = new SceneObject("Worn", o);
        var frame = mark.AddComponent(new UiImage { Rect = rect, PictureName = "menu.tile.chosen" });
        var tick = kit.Image(mark, "Tick", new ScreenRect(rect.Right() - 30f, rect.Y - 10f, 40f, 40f), "menu.check");
        mark.SetActive(false);
        UiImage[] images = [figure, face, frame, tick];

        var below = new ScreenRect(rect.X - 18f, rect.Bottom() + 2f, rect.Width + 36f, 28f);
        if (!paid)
        {
            kit.Label(o, "Free", below, MenuTexts.Free, 20f, MenuKit.Faded);
            MenuKit.Look(button, images, []);
            return new ShopTile(button, mark, null, null, null);
        }

        var cover = new SceneObject("Locked", o);
        var shade = cover.AddComponent(new UiImage { Rect = rect, PictureName = "menu.tile.locked" });
        var price = new SceneObject("Price", o);
        kit.Image(price, "Coin", new ScreenRect(rect.X + 16f, below.Y + 3f, 22f, 22f), "ui.coin");
        MenuKit.Fixed(price, "Amount", new ScreenRect(rect.X + 42f, below.Y, 60f, 28f), Game.Player.SkinPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 22f, MenuKit.Ink, TextAlignment.Left);
        var owned = new SceneObject("Owned", o);
        kit.Label(owned, "Caption", below, MenuTexts.Owned, 20f, new Color(0.16f, 0.52f, 0.26f));
        owned.SetActive(false);
        MenuKit.Look(button, [.. images, shade], []);
        return new ShopTile(button, mark, cover, price, owned);
    }
}
