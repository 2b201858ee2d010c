/*
 * Builds the shop panel and connects its tiles to the two shop components. Build first creates
 * SkinScript and SkinHead, because each tile's button needs its shop as the click target, then the
 * tiles, and last WireSuits and WireBands copy the tile parts into the shops' named fields.
 * Everything is matched by position: entry 0 is the free look, and the name arrays, the tiles and
 * the wiring must keep the same order.
 */
using Hashiru.Content.Behaviours;
using Hashiru.Content.Run;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Menu;

/// <summary>
/// The skin panel <c>UI_Skin</c> and its two shops: ten suits (the base one and nine colours) and five headbands
/// (none and four). Each tile shows the runner in that look and says where it stands: its price (500) while it is
/// for sale, a lock over it while it can be neither worn nor bought, "owned" once bought, and a gold frame with a tick
/// while it is worn. The decoy beside the panel wears the choice at once.
/// </summary>
internal static class ShopPanel
{
    public static readonly ScreenRect Rect = MissionPanel.Rect;
    public const float Tile = 96f;
    /// <summary>
    /// With tiles 96 wide this leaves 37 between columns. Five columns end at 70 + 4 * 133 + 96 =
    /// 698, so the right margin of the 768 panel is 70, like the left.
    /// </summary>
    private const float Pitch = 133f;

    /// <summary>The suits in shop order by the names their pictures use; the base one first.</summary>
    public static readonly string[] Suits = ["base", "vert", "blue", "red", "pink", "violet", "noir", "orange", "marron", "jaune"];

    /// <summary>
    /// Each entry is both the end of the button's name and the name of the method the button calls
    /// on the suit shop. These are plain strings, so the compiler does not catch a renamed method.
    /// Length and order must follow Suits.
    /// </summary>
    private static readonly string[] SuitButtons = ["Base", "Vert", "Blue", "Red", "Pink", "Violet", "Noir", "Orange", "Marron", "Jaune"];
    /// <summary>
    /// Used like SuitButtons, but against the headband shop. It has one entry more than the bands
    /// it draws from MenuDecoy.Bands, since the first stands for no headband.
    /// </summary>
    private static readonly string[] BandButtons = ["Base", "Bandeau", "BandeauBlue", "BandeauBlanc", "BandeauNoir"];

    public static SceneObject Build(MenuKit kit, SceneObject parent, PanelCloser closer, SceneObject profile, PlayerMovement runner, MenuDecoy decoy, TextLabel bank)
    {
        var panel = kit.Panel(parent, "UI_Skin", Rect);
        kit.PanelTitle(panel, Rect, MenuTexts.Shop, "CloseShop", closer, nameof(PanelCloser.Close));
        kit.Image(panel, "Coin", new ScreenRect(Rect.X + 44f, Rect.Y + 36f, 34f, 34f), "ui.coin");
        var wallet = MenuKit.Fixed(panel, "Wallet", new ScreenRect(Rect.X + 82f, Rect.Y + 32f, 200f, 42f), "", 30f, MenuKit.Ink, TextAlignment.Left);
        // The wallet starts empty and has no amount of its own; CopyText is given the bank's label
        // as its source.
        panel.AddComponent(new CopyText { From = bank, To = wallet });
        kit.Label(panel, "Hint", new ScreenRect(Rect.X + 40f, Rect.Y + 80f, Rect.Width - 80f, 26f), MenuTexts.ShopHint, 20f, MenuKit.Faded);

        var shops = new SceneObject("Shops", parent);
        // The shop receives the decoy's body and the runner's animator, so one choice can reach
        // both figures.
        var suitShop = shops.AddComponent(new SkinScript { Save = profile, _Idle = decoy.Body, _animator = runner._animator });
        var bandShop = shops.AddComponent(new SkinHead { Save = profile, _animator = runner._animatorHead });
        var captions = shops.AddComponent(new OwnedCaptions());

        kit.Heading(panel, Rect.X + 70f, Rect.Y + 106f, MenuTexts.Suits);
        var suits = new ShopTile[Suits.Length];
        for (int i = 0; i < Suits.Length; i++)
        {
            // Five tiles to a row, rows 130 apart. Suit 7 falls in column 2 of row 1, at 70 + 266
            // = 336 across and 138 + 130 = 268 down. A tile and the caption below it take 96 + 2 +
            // 28 = 126, so rows clear each other by 4.
            float x = Rect.X + 70f + Pitch * (i % 5), y = Rect.Y + 138f + 130f * (i / 5);
            suits[i] = ShopTile.Build(kit, panel, $"Suit{SuitButtons[i]}", new ScreenRect(x, y, Tile, Tile), $"runner.body.{Suits[i]}.idle.0", "runner.head.none.idle.0", paid: i > 0, suitShop, SuitButtons[i]);
        }
        kit.Heading(panel, Rect.X + 70f, Rect.Y + 398f, MenuTexts.Headbands);
        var bands = new ShopTile[BandButtons.Length];
        for (int i = 0; i < BandButtons.Length; i++)
        {
            // Shifted by one because the first tile has no band: tile 1 shows Bands[0], tile 4
            // shows Bands[3].
            string head = i == 0 ? "none" : MenuDecoy.Bands[i - 1];
            var rect = new ScreenRect(Rect.X + 70f + Pitch * i, Rect.Y + 430f, Tile, Tile);
            bands[i] = ShopTile.Build(kit, panel, $"Headband{BandButtons[i]}", rect, "runner.body.base.idle.0", $"runner.head.{head}.idle.0", paid: i > 0, bandShop, BandButtons[i]);
        }

        WireSuits(suitShop, suits);
        WireBands(bandShop, bands, decoy);
        // The first tile of each shop is free and has neither price nor owned caption. Skipping it
        // is what makes the null-forgiving operators below valid. Nine suits and four bands leave
        // 13 tiles, and both arrays built from them keep one order, so equal indexes mean the same
        // tile.
        var paid = suits.Skip(1).Concat(bands.Skip(1)).ToArray();
        captions.Prices = [.. paid.Select(t => t.Price!)];
        captions.Captions = [.. paid.Select(t => t.Owned!)];
        return panel;
    }

    /// <summary>
    /// The numbers are positions in Suits, so 6 is noir in the tile, the pictures and the fields
    /// alike; reordering Suits without changing these lines would give a shop field another suit's
    /// look. Tile 0 passes on only its mark, because a free tile has no cover or price.
    /// </summary>
    private static void WireSuits(SkinScript shop, ShopTile[] t)
    {
        // Run gives the animations for the runner and Idle those for the standing decoy, both
        // looked up from the same suit name.
        AnimationSet Run(int i) => RunnerAnimations.Body(Suits[i]);
        AnimationSet Idle(int i) => MenuDecoy.Idle($"runner.body.{Suits[i]}");
        (shop.Player, shop.IdlePlayer, shop.OKPlayer) = (Run(0), Idle(0), t[0].Mark);
        (shop.PlayerVert, shop.IdleVert, shop.OKPlayerVert, shop.BlackPlayerVert, shop.TextVert) = (Run(1), Idle(1), t[1].Mark, t[1].Cover, t[1].Price);
        (shop.PlayerBlue, shop.IdleBlue, shop.OKPlayerBlue, shop.BlackPlayerBlue, shop.TextBlue) = (Run(2), Idle(2), t[2].Mark, t[2].Cover, t[2].Price);
        (shop.PlayerRed, shop.IdleRed, shop.OKPlayerRed, shop.BlackPlayerRed, shop.TextRed) = (Run(3), Idle(3), t[3].Mark, t[3].Cover, t[3].Price);
        (shop.PlayerPink, shop.IdlePink, shop.OKPlayerPink, shop.BlackPlayerPink, shop.TextPink) = (Run(4), Idle(4), t[4].Mark, t[4].Cover, t[4].Price);
        (shop.PlayerViolet, shop.IdleViolet, shop.OKPlayerViolet, shop.BlackPlayerViolet, shop.TextViolet) = (Run(5), Idle(5), t[5].Mark, t[5].Cover, t[5].Price);
        (shop.PlayerNoir, shop.IdleNoir, shop.OKPlayerNoir, shop.BlackPlayerNoir, shop.TextNoir) = (Run(6), Idle(6), t[6].Mark, t[6].Cover, t[6].Price);
        (shop.PlayerOrange, shop.IdleOrange, shop.OKPlayerOrange, shop.BlackPlayerOrange, shop.TextOrange) = (Run(7), Idle(7), t[7].Mark, t[7].Cover, t[7].Price);
        (shop.PlayerMarron, shop.IdleMarron, shop.OKPlayerMarron, shop.BlackPlayerMarron, shop.TextMarron) = (Run(8), Idle(8), t[8].Mark, t[8].Cover, t[8].Price);
        (shop.PlayerJaune, shop.IdleJaune, shop.OKPlayerJaune, shop.BlackPlayerJaune, shop.TextJaune) = (Run(9), Idle(9), t[9].Mark, t[9].Cover, t[9].Price);
    }

    /// <summary>
    /// The decoy's idle sets hold no entry for the bare head, so they run one behind the tiles:
    /// tile 1 goes with idle[0] and tile 4 with idle[3]. The first look therefore sets no idle
    /// animation here.
    /// </summary>
    private static void WireBands(SkinHead shop, ShopTile[] t, MenuDecoy decoy)
    {
        // Index 0 maps to "none", the same head the first tile draws, and the others use the
        // shifted lookup from Build, so a tile's picture and its running animation agree.
        AnimationSet Run(int i) => RunnerAnimations.Head(i == 0 ? "none" : MenuDecoy.Bands[i - 1]);
        var idle = decoy.IdleBands;
        (shop.Player, shop.OKPlayer) = (Run(0), t[0].Mark);
        (shop.PlayerBandeau, shop.OKPlayerBandeau, shop.BlackPlayerBandeau, shop.TextBandeau, shop.IdleBandeau) = (Run(1), t[1].Mark, t[1].Cover, t[1].Price, idle[0]);
        (shop.PlayerBandeauBlue, shop.OKPlayerBandeauBlue, shop.BlackPlayerBandeauBlue, shop.TextBandeauBlue, shop.IdleBandeauBlue) = (Run(2), t[2].Mark, t[2].Cover, t[2].Price, idle[1]);
        (shop.PlayerBandeauBlanc, shop.OKPlayerBandeauBlanc, shop.BlackPlayerBandeauBlanc, shop.TextBandeauBlanc, shop.IdleBandeauBlanc) = (Run(3), t[3].Mark, t[3].Cover, t[3].Price, idle[2]);
        (shop.PlayerBandeauNoir, shop.OKPlayerBandeauNoir, shop.BlackPlayerBandeauNoir, shop.TextBandeauNoir, shop.IdleBandeauNoir) = (Run(4), t[4].Mark, t[4].Cover, t[4].Price, idle[3]);
    }
}
