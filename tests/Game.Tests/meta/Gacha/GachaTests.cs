/*
 * Plays the mystery box in a headless game and checks what it pays, which cards it deals and what
 * a player short of the price is told. Each test starts a game of its own and reads the outcome
 * from the GachaBoxViewModel and PlayerCharacter singletons. OpenBox has to run before Turn,
 * because a card can be turned only once the box has dealt it and it lies ready.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class GachaTests
{
    private static GachaBoxViewModel Gacha => GachaBoxViewModel.Instance!;

    /// <summary>
    /// Adds both currencies, so that a card's count shows up in the sum whether it pays gold or
    /// diamonds.
    /// </summary>
    private static long Wealth => PlayerCharacter.Instance.Gold + PlayerCharacter.Instance.Diamond;

    [Theory]
    [InlineData("gacha_reveal")]
    [InlineData("close")]
    [InlineData("quit")]
    public void What_was_drawn_is_granted_once_however_the_screen_ends(string ending)
    {
        using var game = Headless.Start();
        // The table row is kept with its count, to show below that dealing and turning cards
        // leaves the shared data as it was.
        var (before, sharedRow) = (Wealth, GameDataSet.Instance.GetGachaBoxItemData("1")!);
        var sharedCount = sharedRow.Count;
        OpenBox(game);
        var counts = Gacha.GachaBoxList.Select(card => card.Count).ToList();

        Turn(game, Gacha.GachaBoxList[0]);
        // One card has been turned, so only the first count is paid and the other three are still
        // owed.
        Assert.Equal((4, before + counts[0], sharedCount), (counts.Count, Wealth, sharedRow.Count));

        if (ending != "quit")
        {
            game.PressAndSettle(ending);
            Assert.Equal(before + counts.Sum(), Wealth);
        }

        // After "quit" this restart comes with three cards unpaid, and the next run has to make
        // them good. After the other endings it would expose a second payment.
        game.Restart();
        Assert.Equal(before + counts.Sum(), Wealth);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_box_that_was_left_while_it_shook_adds_no_cards_to_the_next()
    {
        using var game = Headless.Start();
        OpenBox(game, ShakenFor: 0.5f);
        Assert.Contains("Golden Box", game.Texts);
        game.PressAndSettle("close");

        var before = Wealth;
        OpenBox(game);
        Turn(game, Gacha.GachaBoxList[0]);
        // Cards left over from the first box would make the list longer than four or add their
        // counts to the wealth.
        Assert.Equal((4, before + Gacha.GachaBoxList[0].Count), (Gacha.GachaBoxList.Count, Wealth));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Box_after_box_deals_fresh_cards_of_which_only_gold_sends_coins_flying()
    {
        using var game = Headless.Start();
        // The gold box comes round again after the diamond one, so a FlyDown value left behind by
        // an earlier box would be noticed.
        foreach (var (box, flies) in new[] { ("gacha_gold", true), ("gacha_diamond", false), ("gacha_gold", true) })
        {
            OpenBox(game, box: box);
            var card = Gacha.GachaBoxList[0];
            Assert.DoesNotContain(Gacha.GachaBoxList, other => other.ShowDetail);

            game.Press("Gacha card");
            game.Pass(3);
            Assert.Equal((true, flies), (card.ShowDetail, card.FlyDown));
            game.PressAndSettle("gacha_reveal");
            game.PressAndSettle("continue");
            Assert.True(game.CanReach("Casual"));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_player_without_the_price_is_told_so()
    {
        using var game = Headless.Start();
        game.SetBalance(CurrencyType.Gold, 9);
        Gacha.BuyGachaBox.Execute();
        game.WaitForPanel(GachaBoxViewModel.messageBoxName);
        Assert.Contains("Buy another mystery box?", game.Texts);
        Assert.Equal($"{GachaBoxViewModel.gachaBoxPrice}", game.TextOf("Price"));
        game.PressAndSettle("Yes");
        // The refusal leaves the message box open, so its button can still be reached.
        Assert.True(game.CanReach("Yes"));
        Assert.Contains("Not enough coins", game.Texts);
    }

    /// <summary>Goes to the box and opens it, then lets it shake for a while or until its cards lie ready to be turned.</summary>
    private static void OpenBox(Headless game, float? ShakenFor = null, string box = "gacha_gold")
    {
        Gacha.OpenGachaBox(null, box);
        game.Settle();
        game.Press("gacha_open");
        if (ShakenFor is { } seconds)
        {
            game.Pass(seconds);
        }
        else
        {
            // The pattern asks for at least one card, because All is true for an empty list and
            // the wait would end before anything was dealt.
            game.PassUntil(() => Gacha.GachaBoxList is [_, ..] cards && cards.All(card => card.IsShowBackEffect));
        }
    }

    /// <summary>Presses a card, and waits until it has turned and shows what it holds.</summary>
    private static void Turn(Headless game, GachaBoxItemModel card)
    {
        // The press finds a card by a name and not by the argument, so the wait ends only if the
        // given card is the one that was hit. Callers pass the first of the list.
        game.Press("Gacha card");
        game.PassUntil(() => card.ShowDetail);
    }
}
