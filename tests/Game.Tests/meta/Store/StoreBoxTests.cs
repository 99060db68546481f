/*
 * Follows the two boxes that lead to the store, the one for rating and the one for updating.
 * PressInTurn works through the buttons from the main screen to the last press, letting the game
 * settle in between, and the links the game opened are then counted.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class StoreBoxTests
{
    private const string Listed = """{ "store": { "encipheredId": "6Y6Kr0ObpA9s+BhDvi1wgvp2j2ZxHyEl" } }""";

    /// <summary>
    /// The characters are stars pressed one after the other, and the last one decides: "51" ends on
    /// one star, "15" on five.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("4", false)]
    [InlineData("51", false)]
    [InlineData("15", true)]
    public void Only_five_stars_are_recorded_and_lead_to_the_store(string stars, bool recorded)
    {
        using var game = Headless.Start(Listed);
        PressInTurn(game, ["Winner", "rate_us", .. stars.Select(star => $"{star}"), "ok"]);

        Assert.False(game.Shows("rate_text"));
        Assert.Equal(recorded, PlayerCharacter.Instance.PlayerStateMessageData.IsRateFiveStars);
        Assert.Equal(recorded ? 1 : 0, game.OpenedLinks.Count);
    }

    [Fact]
    public void The_update_box_closes_as_it_opens_the_store()
    {
        using var game = Headless.Start(Listed);
        PressInTurn(game, ["settings", "update", "open_store"]);

        Assert.False(game.Shows("update_text"));
        // Assert.Single also fails if the store was opened twice.
        Assert.EndsWith("com.zestra.solitaire", Assert.Single(game.OpenedLinks).AbsoluteUri);
    }

    private static void PressInTurn(Headless game, string[] buttons)
    {
        foreach (var button in buttons)
        {
            game.PressAndSettle(button);
        }
    }
}
