/*
 * Plays whole headless games whose save files are damaged, deleted or blocked, and reads the
 * notice box and texts that follow. Most tests change the files in the callback of Restart,
 * between two runs, then pass time until the box opens. The last test blocks the writer while the
 * game runs, so it has to wait in real time as well as in frames.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Server;

/// <summary>What the player is told when the saves cannot be read or written.</summary>
public sealed class SaveNoticeTests
{
    private static bool IsNoticeOpen => MessageBoxManager.Instance!.MsgboxNameStack.Contains(ScreenPanelsContainer.ServerNoticeMesaageBox);

    [Theory]
    [InlineData("Inventory.json", "Your items and skins could not be read and were started anew.")]
    [InlineData("State.json", "Your boxes, missions and progress could not be read and were started anew.")]
    public void A_lost_document_is_made_anew_and_the_player_keeps_the_rest_and_is_told_once(string name, string told)
    {
        using var game = Headless.Start();
        var saves = Device.PersistentDataPath;
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, 1234);
        var (gold, userID) = (PlayerCharacter.Instance.Gold, PlayerCharacter.Instance.UserID);

        // Both the document and its underscore twin are spoiled, which leaves no whole copy to go
        // back to. With one of them spoiled the game repairs the save instead, as a later test
        // shows.
        game.Restart(() => Array.ForEach([name, "_" + name], file => File.WriteAllText(Path.Combine(saves, file), "?")));
        game.PassUntil(() => IsNoticeOpen);

        var shelter = Assert.Single(Directory.GetDirectories(saves, "Unreadable-*"));
        Assert.Contains($"{told} Everything else is as you left it. The unreadable copy is kept in {shelter}.", game.Texts);
        Assert.Equal((gold, userID), (PlayerCharacter.Instance.Gold, PlayerCharacter.Instance.UserID));

        game.PressAndSettle("Yes");
        Assert.False(IsNoticeOpen);
        // The first start has already replaced the lost document, so a second one finds nothing to
        // report.
        game.Restart();
        game.Pass(2);
        Assert.False(IsNoticeOpen);
    }

    [Fact]
    public void A_lost_player_is_a_new_player_and_the_box_says_so()
    {
        using var game = Headless.Start();
        var saves = Device.PersistentDataPath;
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, 1234);
        var gold = PlayerCharacter.Instance.Gold;

        game.Restart(() => Array.ForEach(["Player.json", "_Player.json"], file => File.Delete(Path.Combine(saves, file))));
        game.PassUntil(() => IsNoticeOpen);

        var shelter = Assert.Single(Directory.GetDirectories(saves, "Unreadable-*"));
        Assert.Contains(
            $"Your save could not be read, so you start again as a new player. The unreadable copy is kept in {shelter}.",
            game.Texts);
        Assert.Contains("Save lost", game.Texts);
        Assert.DoesNotContain("Save repaired", game.Texts);
        // Taking off the gift of 1234 gives the gold that the first player began with, which is
        // what a new player must have again.
        Assert.Equal(gold - 1234, PlayerCharacter.Instance.Gold);
    }

    [Fact]
    public void A_damaged_file_takes_the_player_back_to_the_last_whole_save_and_says_so()
    {
        using var game = Headless.Start();
        var saves = Device.PersistentDataPath;
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, 1234);
        // This restart puts the 1234 gold into a whole save. The 99 added afterwards belongs to
        // the save that gets damaged, so going back must give the amount without it.
        game.Restart();
        var gold = PlayerCharacter.Instance.Gold;
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, 99);

        game.Restart(() => File.WriteAllText(Path.Combine(saves, "State.json"), "It was a dark and stormy night."));
        game.PassUntil(() => IsNoticeOpen);

        Assert.Contains("Save repaired", game.Texts);
        Assert.Contains(
            "Part of your save was damaged or belonged to another player, so the game went back to your last whole save. "
                + "What you did last may be missing.",
            game.Texts);
        Assert.Equal(gold, PlayerCharacter.Instance.Gold);
    }

    [Fact]
    public void The_box_waits_for_the_guides_welcome_of_a_new_player_and_then_hides_the_guides_hand()
    {
        using var game = Headless.Start(guided: true);
        var saves = Device.PersistentDataPath;
        game.Restart(() => Array.ForEach(["Player.json", "_Player.json"], file => File.Delete(Path.Combine(saves, file))));
        game.PassUntil(() => game.Texts.Contains(Localization.Text("guide_welcome")));
        game.Pass(2);
        Assert.False(IsNoticeOpen);

        game.Press("guide_start");
        game.PassUntil(() => IsNoticeOpen);
        Assert.Contains("Save lost", game.Texts);
        game.Pass(1);
        var hand = Localization.Text("guide_hand");
        Assert.DoesNotContain(hand, game.Texts);
        // The press goes to a point on the stage, not to the button by name, so whatever lies on
        // top there receives it. The box has to swallow it.
        game.Press(game.Find("Casual").StageRect.Center);
        game.Pass(1);
        Assert.False(UIManager.Instance.IsWindowShown<UISolitareNormalViewModel>(), "A game began under the box.");

        game.Press("Yes");
        game.PassUntil(() => !IsNoticeOpen);
        game.Pass(1);
        Assert.Contains(hand, game.Texts);
    }

    [Fact]
    public void A_player_lost_after_the_game_has_read_the_saves_ahead_is_still_a_new_player()
    {
        using var game = Headless.Start();
        var saves = Device.PersistentDataPath;
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, 1234);
        var gold = PlayerCharacter.Instance.Gold;

        game.Relaunch();
        game.PassUntil(() => DatabaseService.ReadingAhead is not null);
        var reading = DatabaseService.ReadingAhead!;
        // Waiting here passes no frames, so startup stands still while the reading finishes. The
        // files are deleted after that, when the data read ahead still holds the old player and
        // the disk no longer does.
        Assert.True(SpinWait.SpinUntil(() => reading.IsCompleted, TimeSpan.FromSeconds(10)));
        Array.ForEach(["Player.json", "_Player.json"], file => File.Delete(Path.Combine(saves, file)));
        game.FinishStartup();

        Assert.True(IsNoticeOpen);
        Assert.Equal(gold - 1234, PlayerCharacter.Instance.Gold);
    }

    [Fact]
    public void A_save_that_fails_is_told_once_until_it_works_again_and_quitting_says_if_it_still_fails()
    {
        using var game = Headless.Start();
        var saves = Device.PersistentDataPath;
        var blocked = Path.Combine(saves, "Player.json.tmp");
        var streak = 0;

        // A folder where the next draft should go: no write replaces it, whoever runs the game.
        Block(blocked);
        // A new streak value with each call gives the writer a change to save.
        LocalServerService.Instance.ModifyWinStreak(++streak);
        game.Step();
        AwaitWriter(() => DatabaseService.Instance.Failure is not null);
        game.PassUntil(() => IsNoticeOpen);
        Assert.Contains("Not saved", game.Texts);
        Assert.Contains(
            game.Texts, text => text.StartsWith($"Your progress could not be saved in {saves}.", StringComparison.Ordinal));
        game.Press("Yes");
        LocalServerService.Instance.ModifyWinStreak(++streak);
        // The folder still blocks the draft, so the failure lasts and the box stays shut although
        // there is new progress to save.
        game.Pass(2);
        Assert.False(IsNoticeOpen);

        Directory.Delete(blocked);
        // No request is made after the folder is gone, so the writer must try again by itself. Its
        // success ends the first failure, and the next block counts as a new one that opens the
        // box again.
        AwaitWriter(() => DatabaseService.Instance.Failure is null);
        Block(blocked);
        LocalServerService.Instance.ModifyWinStreak(++streak);
        game.Step();
        AwaitWriter(() => DatabaseService.Instance.Failure is not null);
        game.PassUntil(() => IsNoticeOpen);

        // The loop is kept before the relaunch because game.Loop then belongs to the new run,
        // while the message about quitting is on the old one.
        var run = game.Loop;
        game.Relaunch();
        Assert.Equal(
            $"Your last progress could not be saved in {saves}, because the game may not write to that folder. It is lost; "
                + "what was saved before it is kept.",
            run.Failure?.Message);
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith(
            $"The last progress could not be saved in {saves}: {saves}/Player.json", StringComparison.Ordinal));

        // At quitting, as everywhere, the player reads the language that they chose.
        Localization.Instance.Language = Language.DEU;
        game.FinishStartup();
        // The folder from the last Block is still in place, so this run's save fails too without
        // blocking it again.
        LocalServerService.Instance.ModifyWinStreak(++streak);
        game.Step();
        AwaitWriter(() => DatabaseService.Instance.Failure is not null);
        run = game.Loop;
        game.Relaunch();
        Assert.Equal(
            $"Dein letzter Fortschritt konnte nicht in {saves} gespeichert werden, weil das Spiel nicht in diesen Ordner "
                + "schreiben darf. Er ist verloren; was davor gespeichert wurde, bleibt erhalten.",
            run.Failure?.Message);
    }

    /// <summary>The writer runs in real time, which the frames of the test do not wait for.</summary>
    private static void AwaitWriter(Func<bool> holds) => Assert.True(SpinWait.SpinUntil(holds, TimeSpan.FromSeconds(30)));

    /// <summary>Puts a folder in the way of a file, once the writer is not using that file.</summary>
    private static void Block(string path) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            // The writer may create its draft between the check and the creation of the folder.
            // CreateDirectory then throws an IOException, which counts as not yet, and the spin
            // tries again for up to ten seconds.
            try
            {
                return !File.Exists(path) && Directory.CreateDirectory(path).Exists;
            }
            catch (IOException)
            {
                return false;
            }
        },
        TimeSpan.FromSeconds(10)));
}
