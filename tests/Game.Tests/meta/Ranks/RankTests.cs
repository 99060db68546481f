/*
 * Checks the name labels that follow the players and the popup for a new rank. The labels are
 * tested on a bare stage with an event manager, where the canvas group hides all names until the
 * game state becomes Run. The popup is opened in a full headless game.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class RankTests
{
    [Fact]
    public void Names_show_once_the_game_runs_and_only_one_of_them_leads()
    {
        using var host = new HeadlessHost();
        var veil = new CanvasGroup();
        var names = new PlayerNameControl { nameItemView = new("Name", RankViews.NameLabel), canvasGroup = veil };
        // The change of state reaches the names through the event manager, so it joins the stage
        // before them.
        Stage.Add(new Node("Events").With(new EventManager()));
        Stage.Add(new Node("Names").With(veil).With(names));
        var (ada, bob) = (Label("Ada", isPlayer: true), Label("Bob", isPlayer: false));

        names.RefreshRank("Ada", show: true);
        names.RefreshRank("Bob", show: true);
        names.RefreshTrainSteps("Bob", 12);
        // There is no label of this name, and the call must pass without harm.
        names.RefreshTrainSteps("Nobody", 1);
        Assert.Equal((false, true, "12"), (ada.rank.IsActive, bob.rank.IsActive, bob.trainStep.Value));
        // Both names were asked to show their rank, yet Ada carries the mark and Bob the rank. An
        // alpha of 0 keeps both unseen for now.
        Assert.Equal((true, false, 0), (ada.mark.IsActive, bob.mark.IsActive, veil.Alpha));

        EventManager.Instance!.TriggerEvent(new GameStateChange { gameState = GameState.Run });
        names.Remove("Ada");
        Assert.Equal((1, false, true), (veil.Alpha, ada.Node.IsActive, bob.Node.IsActive));

        // AddName sets the target of the follower it is given, and the label is read from there.
        NameItem Label(string name, bool isPlayer)
        {
            var follow = new UIFollow { original = names.Node };
            names.AddName(follow, name, isPlayer);
            return follow.target!.Require<NameItem>();
        }
    }

    [Fact]
    public void The_new_rank_popup_closes_on_its_button_and_grants_nothing()
    {
        using var game = Headless.Start();
        var gold = PlayerCharacter.Instance.Gold;
        game.Open<RankUpMessageBoxModel>();
        Assert.False(game.CanReach("Casual"));

        game.PressAndSettle("continue");
        Assert.Equal((true, gold), (game.CanReach("Casual"), PlayerCharacter.Instance.Gold));
        Assert.Empty(game.Errors);
    }
}
