/*
 * Checks that a save file which cannot be read is reported to the player in the menu, and only
 * once. Each test opens a game on a temporary data folder of its own through Open, goes through
 * the first launch with MenuDriver and looks at the ProfileNotice card. Dispose removes the folder
 * afterwards.
 */
using Hashiru.Content.Tests.Support;
using Hashiru.Engine;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Tests.Menu;

public sealed class SaveFileNoticeTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-notice-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_damaged_save_file_is_told_once_in_the_menu_with_the_name_it_is_kept_under()
    {
        Directory.CreateDirectory(_data);
        // Must be written before Open, so that the game finds it when it starts.
        File.WriteAllText(Path.Combine(_data, "player.data"), "not a profile");
        var loop = Open();
        // A fresh profile starts: the first launch's dialogs come first, then the menu and its card.
        MenuDriver.ToMenu(loop);

        var card = loop.Game.Scene!.Find("ProfileNotice")!;
        Assert.True(card.ActiveInHierarchy);
        string text = card.Children.Select(c => c.GetComponent<TextLabel>()).First(l => l is not null)!.Text;
        Assert.StartsWith("Your save file was damaged: it is kept as player.data.damaged-", text, StringComparison.Ordinal);

        // Loads a scene again within the same game: the notice was already given, so its card must
        // stay hidden.
        loop.Game.LoadScene(SceneNames.Test);
        loop.RunFrames(3);
        Assert.False(loop.Game.Scene!.Find("ProfileNotice")!.ActiveInHierarchy);
    }

    [Fact]
    public void Without_a_damaged_file_the_menu_brings_no_card()
    {
        var loop = Open();
        MenuDriver.ToMenu(loop);

        Assert.False(loop.Game.Scene!.Find("ProfileNotice")!.ActiveInHierarchy);
    }

    private FrameLoop Open()
    {
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = _data });
        HashiruContent.Register(game);
        game.LoadScene(HashiruContent.FirstScene);
        return new FrameLoop(game);
    }
}
