/*
 * Checks that the play button of the level map comes within reach only with an unlocked level, and
 * that the chapter menu can be left without choosing one. Both tests run on a game started from
 * SampleTables.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class LevelMapTests
{
    [Fact]
    public void A_level_can_be_chosen_once_it_is_unlocked()
    {
        using var game = SampleTables.Start();
        MessageBoxManager.Instance!.Open(LevelMapView.Name);
        game.WaitForPanel(LevelMapView.Name);
        Assert.False(game.CanReach("play"));

        // The unlocking is written into the server's state, and the open map learns of it only
        // through GetStateData.
        DatabaseService.Instance.FindState().ModifyLevelState(2, LevelUnlockState.Unlock);
        LocalServerService.Instance.GetStateData();
        game.Settle();
        game.PressAndWait("play");
        game.PressAndWait("close");

        // The test presses no level, so the selection of level 2 has to follow from its unlocking
        // and the play button.
        Assert.Equal(2, GameStateManager.Instance.curSelectedLevelItemModel?.LevelID);
        Assert.False(game.Shows(LevelMapView.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chapter_menu_is_left_by_its_cross_or_the_back_key_without_a_choice(bool byCross)
    {
        using var game = SampleTables.Start();
        ScreenManagerEx.Instance!.PushState(LevelMapView.ChaptersName);
        game.WaitForPanel(LevelMapView.ChaptersName);
        Assert.True(game.Shows(LevelMapView.ChaptersName));

        if (byCross)
        {
            game.PressAndWait("close");
        }
        else
        {
            game.PressBack();
            game.Settle();
        }

        Assert.False(game.Shows(LevelMapView.ChaptersName));
        Assert.Null(GameStateManager.Instance.curSelectedLevelItemModel);
    }
}
