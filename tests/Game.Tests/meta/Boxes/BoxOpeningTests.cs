using Zestra.Workbench;
using static Zestra.Scenes.Kit;

namespace Zestra.Tests.Meta;

public sealed class BoxOpeningTests
{
    /// <summary>The player leaves as soon as the first card has turned: the rest turn at once, and all is shown before it is paid.</summary>
    [Theory]
    [InlineData(BoxType.DiamondBox, "back key")]
    [InlineData(BoxType.LevelBox, "box_collect")]
    public void A_box_left_while_its_cards_turn_shows_them_all_with_their_totals_before_it_pays(BoxType kind, string leave)
    {
        using var game = Headless.Start();
        var before = Wallet.Now;
        GameLogic.Instance.ShowOpenBoxPanel(kind);
        var rows = GameLogic.Instance.openBoxDatas;
        game.WaitForWindow<Panel_OpenBox>();
        game.Pass(1.1f);

        if (leave == "back key")
        {
            game.PressBack();
        }
        else
        {
            game.Press(leave);
        }

        game.PassUntil(() => Totals(rows).All(game.Texts.Contains), limit: 1, what: "every total");
        Assert.Equal(before, Wallet.Now);
        Assert.True(game.Shows("Open box"));

        game.PassUntil(() => !game.Shows("Open box"), limit: 3);
        Assert.Equal(before.With(rows), Wallet.Now);
        Assert.Empty(game.Errors);
    }

    /// <summary>What the totals under the cards say of some rows: one sum for each kind, the boosters among them.</summary>
    private static IEnumerable<string> Totals(IReadOnlyList<OpenBoxData> rows) =>
        rows.GroupBy(row => row.awardsType).Select(kind =>
            "+" + Numeral(kind.Sum(row => row.num), kind.Key == OpenBoxAwardsType.dollor ? "0.00" : "N0"));
}
