/*
 * Plays one friendly and one hard deal through to the win in each play style, then checks that
 * clicks outnumber drags in the two styles other than Drags.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Solitaire;

/// <summary>A sample of what <c>Workbench deals --verify</c> does for every deal.</summary>
public sealed class PlaythroughTests
{
    private static readonly DealBook Book = DealBook.Read();

    [Theory]
    [InlineData(PlayStyle.Drags, 0)]
    [InlineData(PlayStyle.Clicks, 200)]
    [InlineData(PlayStyle.AutoCompletion, 400)]
    public void A_deal_of_each_table_is_played_to_the_win_window(PlayStyle style, int number) =>
        Assert.All([Book.Friendly[number], Book.Hard[number]], deal =>
        {
            var win = Playthrough.Run(deal, style);
            // For Drags the comparison must come out false, so a tie passes too.
            Assert.Equal(style != PlayStyle.Drags, win.Clicks > win.Drags);
        });
}
