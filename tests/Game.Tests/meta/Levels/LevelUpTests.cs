/*
 * Checks that enough experience raises the level, and that each rise brings a level box which is
 * not lost when the game is quit. LevelledUp supplies a game whose level popup is already open,
 * and the last test reaches the same popup through a reward that was still owed.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class LevelUpTests
{
    [Fact]
    public void A_new_level_follows_the_experience_and_opens_one_level_box()
    {
        using var game = LevelledUp();
        var needed = PlayerCharacter.Instance.CurLevelNeedExp;
        // Exactly the experience that level 1 needed was added, so level 2 starts with nothing
        // left over.
        Assert.Equal(("2", $"0/{needed}"), (game.TextOf("level"), game.TextOf("currentExp")));
        LocalServerService.Instance.AddExperence(1);
        Assert.Equal($"1/{needed}", game.TextOf("currentExp"));

        game.Press("continue");
        // The back key follows the button without a pause, so the popup is told twice to close and
        // must still open just one box.
        game.PressBack();
        game.Settle();
        Assert.Contains("Level Box", game.Texts);
        game.PressAndSettle("box_collect");
        Assert.False(game.Shows("Open box") || game.Shows("Level up"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_level_box_that_was_not_opened_comes_back_in_the_next_run()
    {
        using var game = LevelledUp();
        game.Restart();
        game.Settle();
        Assert.Contains("Level Box", game.Texts);
    }

    [Fact]
    public void Experience_that_was_owed_at_the_quit_still_brings_its_level_box()
    {
        using var game = Headless.Start();
        // The reward is only promised here, so the level can rise no sooner than the restart that
        // pays it.
        PendingReward.Promise(GameLogic.Instance, Earning.Experience(PlayerCharacter.Instance.CurLevelNeedExp));
        game.Restart();
        game.WaitForWindow<LevelUpMessageBoxModel>();
        game.PressAndSettle("continue");
        Assert.Contains("Level Box", game.Texts);
    }

    /// <summary>
    /// Returns with the level popup open. The caller owns the game and has to dispose it.
    /// </summary>
    private static Headless LevelledUp()
    {
        var game = Headless.Start();
        LocalServerService.Instance.AddExperence(PlayerCharacter.Instance.CurLevelNeedExp);
        game.WaitForWindow<LevelUpMessageBoxModel>();
        return game;
    }
}
