/*
 * Plays prepared deals on a headless game to picture the table from the deal to the win, and lays
 * out the card art on a sheet. Play, NoMoves and Win each enter a game with a deal made for their
 * purpose, so their taps, drags and draw counts fit that deal only. Cards needs no game and uses a
 * bare host.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Workbench;

/// <summary>A normal game, from the deal to the win.</summary>
internal static class TableScreens
{
    [Screens]
    public static void Play(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        game.EnterNormalGame(SampleDeals.LongestColumn);
        gallery.Take(game, "table-deal");

        game.Press("hint");
        game.Pass(0.2f);
        gallery.Take(game, "table-hint");
        game.WaitForBoard();

        game.Tap("AD");
        // Draws a card and drags it onto the seventh column until an ace lies on top or the column
        // is empty. It relies on the deal to turn up a fitting card with each draw.
        while (game.Board.PileAt(7) is [.., { Value.IsAce: false } top])
        {
            game.Draw();
            game.Drag(CardNames.Of(game.Board.m_Nextcards[^1].Value), onto: CardNames.Of(top.Value));
        }

        game.Draw(3);
        // Adding the negative of the amount held brings it to zero: with 3 in hand, -3 is added.
        LocalServerService.Instance.ModifyEquipmentAmount(EquipmentType.Shuffle, -(int)PlayerCharacter.Instance.Shuffle);
        gallery.Take(game, "table-longest-column");

        // The card is lifted but not dropped, so the picture shows it in mid-drag.
        game.Lift("5S", new Vector2(-70, -90));
        gallery.Take(game, "table-drag");
    }

    [Screens]
    public static void NoMoves(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        game.EnterNormalGame(SampleDeals.Stuck);
        game.Press("hint");
        game.Pass(0.12f);
        gallery.Take(game, "table-hint-draw");

        game.Draw(23);
        game.Press("hint");
        game.Pass(0.6f);
        gallery.Take(game, "table-no-moves");

        game.Press("keep_playing");
        game.Pass(0.6f);
        // With the 23 draws above, this is the 24th, which empties the stock left by a deal of
        // seven columns (52 - 28 = 24).
        game.Draw();
        gallery.Take(game, "table-stock-empty");
    }

    [Screens]
    public static void Win(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        game.EnterNormalGame(SampleDeals.Staircase);
        game.UncoverStaircase();
        gallery.Take(game, "table-auto-complete");

        game.Press("auto_complete");
        game.PassUntil(() => game.Shows("Celebration"));
        // The animation is pictured 4.7 seconds into the celebration, and the win itself 1.5
        // seconds later, at 6.2.
        game.Pass(4.7f);
        gallery.Take(game, "table-win-animation");

        game.Pass(1.5f);
        gallery.Take(game, "table-win");
    }

    [Screens]
    public static void Cards(Gallery gallery)
    {
        using var host = new HeadlessHost();
        // The rank comes before the suit in a face's name, so rank 13 of suit 4 is "134"; this
        // gives 52 names.
        var faces = Enumerable.Range(1, 4)
            .SelectMany(suit => Enumerable.Range(1, 13).Select(rank => $"cards/faces/{rank}{suit}"));
        // Backs are found by folder, so a new skin joins the sheet by itself; sorting keeps their
        // places the same from run to run.
        var backs = Directory.GetDirectories(Assets.PathOf("art/cards/backs")).Order()
            .Select(skin => $"cards/backs/{Path.GetFileName(skin)}/back");
        Stage.Add(Window("Cards",
            Backdrop("tables/ocean"),
            Grid(7, new Vector2(108, 148), 0, [.. faces.Concat(backs).Select(card => Picture(card, 108, 148))])));
        gallery.Take(host, "cards");
    }
}
