/*
 * Puts the body shop and the head shop through the same rules in scenes furnished by SkinShopGame.
 * Most tests prepare the profile before the scene is built, run a frame so the shops start, press
 * a button by name, and then read gold, owned flags, the worn look number, animation sets and
 * active objects. Theory rows name the shop as a string, which ShopOf and NumberOf turn into the
 * shop object and its shared look number. The collection attribute groups these tests with other
 * allocation checks, because one of them counts allocated bytes.
 */
using Hashiru.Engine.Core;
using Hashiru.Game.Tests.Support;
using static Hashiru.Game.Tests.Skins.SkinShopGame;
using Hashiru.Testing;

namespace Hashiru.Game.Tests.Skins;

/// <summary>The rules both shops follow: locked and owned items, covers and price labels, missing references, cost per frame.</summary>
[Collection(AllocationChecks.Name)]
public sealed class SkinShopRulesTests
{
    /// <summary>
    /// Type names stand for the shops in theory rows, because rows are made before any game exists.
    /// ShopOf and NumberOf take any string other than BodyShop as the head shop.
    /// </summary>
    private const string BodyShop = nameof(SkinScript);
    private const string HeadShop = nameof(SkinHead);

    /// <summary>Every paid item of both shops: shop, item (button, owned flag and field suffix), look number.</summary>
    public static TheoryData<string, string, int> PaidItems()
    {
        var rows = new TheoryData<string, string, int>();
        // The look number is the array index plus 2, because 1 is the look without a paid item:
        // Vert at index 0 gives 2 and Jaune at index 8 gives 10. Reordering Colours or Headbands
        // therefore changes the expected numbers.
        for (int i = 0; i < Colours.Length; i++) rows.Add(BodyShop, Colours[i], i + 2);
        for (int i = 0; i < Headbands.Length; i++) rows.Add(HeadShop, Headbands[i], i + 2);
        return rows;
    }

    /// <summary>
    /// 499 gold is one short of the 500 at which the covers test sees the covers go. The look
    /// number of the row is not needed, since the look must stay at 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(PaidItems))]
    public void Below_the_price_an_item_not_owned_ignores_the_press(string shop, string item, int _)
    {
        using var game = new SkinShopGame(profile: p => p.Or = 499);
        game.Frames(1);
        // Taken after the first frame, so the later comparison shows only what the press changed
        // and not what the start did to the marks.
        string[] marks = Shown(ShopOf(game, shop), Objects(ShopOf(game, shop), "OKPlayer"));

        Press(ShopOf(game, shop), item);

        Assert.Equal((0, 499), (ProfileValues.Get(game.Profile, item), game.Profile.Or));
        Assert.Equal(1, NumberOf(game, shop));
        Assert.Equal(("Player", "Player"), (game.RunnerBody.AnimationSet!.Name, game.RunnerHead.AnimationSet!.Name));
        Assert.Equal(marks, Shown(ShopOf(game, shop), Objects(ShopOf(game, shop), "OKPlayer")));
    }

    /// <summary>
    /// The profile holds no gold, so a choice that went through the purchase path would be refused
    /// or would move the gold away from 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(PaidItems))]
    public void An_owned_item_is_chosen_without_gold_and_without_a_purchase(string shop, string item, int look)
    {
        using var game = new SkinShopGame(profile: p => ProfileValues.Set(p, item, 1));
        game.Frames(1);

        Press(ShopOf(game, shop), item);

        Assert.Equal((1, 0), (ProfileValues.Get(game.Profile, item), game.Profile.Or));
        Assert.Equal(look, NumberOf(game, shop));
        Assert.Equal("Player" + item, (shop == BodyShop ? game.RunnerBody : game.RunnerHead).AnimationSet!.Name);
        // The content starts with the marks shown, so a single remaining mark means that the shop
        // hid the others.
        Assert.Equal(["OKPlayer" + item], Shown(ShopOf(game, shop), Objects(ShopOf(game, shop), "OKPlayer")));
    }

    /// <summary>
    /// With flag 2 or -1 and no gold, the press has to be refused like that of an item never
    /// bought: look 1 stays, and cover and price label stay up.
    /// </summary>
    [Theory]
    [InlineData(BodyShop, "Vert", 2)]
    [InlineData(HeadShop, "BandeauNoir", -1)]
    public void Only_a_flag_of_exactly_one_counts_as_owned(string shop, string item, int flag)
    {
        using var game = new SkinShopGame(profile: p => ProfileValues.Set(p, item, flag));
        game.Frames(1);

        Press(ShopOf(game, shop), item);

        Assert.Equal((1, 0), (NumberOf(game, shop), game.Profile.Or));
        Assert.True(Get<SceneObject>(ShopOf(game, shop), "BlackPlayer" + item).ActiveSelf);
        Assert.True(Get<SceneObject>(ShopOf(game, shop), "Text" + item).ActiveSelf);
    }

    /// <summary>
    /// The rows sit on both sides of 500 and at the ends of the int range. Covers start hidden in
    /// SkinShopGame, so a visible one was put up by the shop.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, true)]
    [InlineData(0, true)]
    [InlineData(499, true)]
    [InlineData(500, false)]
    [InlineData(int.MaxValue, false)]
    public void Covers_follow_the_gold_and_owned_items_lose_cover_and_price(int gold, bool covered)
    {
        // Owned: the first and the last item of each shop. The content hid Red's price label itself.
        using var game = new SkinShopGame(profile: p => (p.Or, p.Vert, p.Jaune, p.Bandeau, p.BandeauNoir) = (gold, 1, 1, 1, 1));
        // Hidden before the first frame, so the check below proves that the shop does not turn a
        // hidden price label back on for an item that is not owned.
        game.Body.TextRed!.SetActive(false);

        game.Frames(2);

        string[] owned = ["Vert", "Jaune", "Bandeau", "BandeauNoir"];
        foreach (var (shop, items) in new (SkinShop, string[])[] { (game.Body, Colours), (game.Head, Headbands) })
            foreach (string item in items)
            {
                bool isOwned = owned.Contains(item);
                Assert.Equal(covered && !isOwned, Get<SceneObject>(shop, "BlackPlayer" + item).ActiveSelf);
                Assert.Equal(!isOwned && item != "Red", Get<SceneObject>(shop, "Text" + item).ActiveSelf);
            }
    }

    /// <summary>
    /// Saved number 10 is index 8 plus 2, Jaune, and head number 3 is index 1 plus 2, BandeauBlue.
    /// No button is pressed, so the look can come only from the loaded save.
    /// </summary>
    [Fact]
    public void The_look_in_the_save_file_is_worn_from_the_shops_start()
    {
        using var game = new SkinShopGame(saveFile: name => name switch { "Number" => 10, "NumberHead" => 3, "FirstTime" => 4, _ => 0 });

        game.Frames(1);

        Assert.Equal(("PlayerJaune", "IdleJaune"), (game.RunnerBody.AnimationSet!.Name, game.Idle.AnimationSet!.Name));
        Assert.Equal("PlayerBandeauBlue", game.RunnerHead.AnimationSet!.Name);
        Assert.True(game.Head.IdleBandeauBlue!.ActiveSelf);
    }

    /// <summary>
    /// Neither shop has a save object, animator, set or label here, so each step has to cope with
    /// null references. The folder name is new, so no earlier save can be picked up from it.
    /// </summary>
    [Fact]
    public void Shops_without_any_reference_start_step_and_choose_without_failing()
    {
        var test = new TestGame(scene =>
        {
            scene.Add(new SceneObject("Body")).AddComponent(new SkinScript());
            scene.Add(new SceneObject("Head")).AddComponent(new SkinHead());
        }, dataDirectory: Path.Combine(Path.GetTempPath(), "hashiru-none-" + Guid.NewGuid().ToString("N")));
        var body = test.Scene.Find("Body")!.GetComponent<SkinScript>()!;
        var head = test.Scene.Find("Head")!.GetComponent<SkinHead>()!;
        test.Frames(1);
        (test.Shared.SkinScript.Or, test.Shared.SkinHead.Or) = (500, 500);

        foreach (string colour in Colours) Press(body, colour);
        foreach (string headband in Headbands) Press(head, headband);
        test.Frames(1);

        // The 500 gold set once per shop still lets the last press of each row through: Jaune is 8
        // + 2 = 10 and BandeauNoir is 3 + 2 = 5.
        Assert.Equal((10, 5), (test.Shared.SkinScript.Number, test.Shared.SkinHead.Number));
        Press(body, "Base");
        Press(head, "Base");
        Assert.Equal((1, 1), (test.Shared.SkinScript.Number, test.Shared.SkinHead.Number));
    }

    /// <summary>
    /// 120 gold is below the price and each shop has one owned item, so both the covered and the
    /// owned case are worked through in the measured frames.
    /// </summary>
    [Fact]
    public void Covering_and_pricing_allocate_nothing_once_warm()
    {
        using var game = new SkinShopGame(profile: p => (p.Or, p.Pink, p.BandeauBlanc) = (120, 1, 1));
        game.Frames(60);

        using var noGc = NoGarbageCollection.Start();

        // The counter covers the current thread only, so the check holds for work that the frames
        // do on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static SkinShop ShopOf(SkinShopGame game, string shop) => shop == BodyShop ? game.Body : game.Head;

    private static int NumberOf(SkinShopGame game, string shop) =>
        shop == BodyShop ? game.Shared.SkinScript.Number : game.Shared.SkinHead.Number;
}
