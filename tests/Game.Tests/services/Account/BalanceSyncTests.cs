/*
 * Plays starts of the game against a service that fails, talks rubbish, forgets or answers late,
 * and compares the balances before and after. Each test earns through Earn, starts or syncs again,
 * and reads Held. Only when everything has been uploaded may the service's figure replace the
 * player's.
 */
using Zestra.StandIns;
using Zestra.Workbench;

namespace Zestra.Tests.Services;

/// <summary>The start-up sync overwrites the player's balances. Whatever the service does, that must cost nothing.</summary>
public sealed class BalanceSyncTests
{
    /// <summary>
    /// Record-like equality of the tuple lets one assertion compare all three balances at once.
    /// </summary>
    private static (long Gold, float Dollars, long Cards) Held =>
        (PlayerCharacter.Instance.Gold, (float)PlayerCharacter.Instance.DollerNum, PlayerCharacter.Instance.ZuzuvEzor);

    [Theory]
    [InlineData("down")]
    [InlineData("silent")]
    [InlineData("failing")]
    public void What_is_earned_while_the_service_is_away_survives_every_later_start(string trouble)
    {
        using var game = Headless.Start();
        Cause(trouble);
        var earned = Earn(game);

        game.Relaunch();
        // Set again between launch and the end of start-up, so that this start's sync meets the
        // trouble too.
        Cause(trouble);
        game.FinishStartup();
        Assert.Equal(earned, Held);

        game.Restart();
        Assert.Equal(earned, Held);
        // Asks the service itself: the gold must have been uploaded by now, not merely kept on the
        // player's side.
        Assert.Equal(earned.Gold, game.Finish(LoginManager.GetUserData()).FromJson<GetUserData>()!.data.score);
    }

    /// <summary>
    /// The last two cases are valid JSON. One lacks most balances, the other pairs zeros with a
    /// dollar value that is no number; taking over just the readable fields would wipe the gold.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>Welcome</html>")]
    [InlineData("{}")]
    [InlineData("""{"data":{"dollar":"1.00"}}""")]
    [InlineData("""{"data":{"score":0,"dollar":"NaN","amazon_1":0,"amazon_0_1":0,"amazon_0_3":0}}""")]
    public void A_reply_of_rubbish_changes_nothing(string rubbish)
    {
        using var game = Headless.Start();
        var earned = Earn(game);

        game.Relaunch();
        var service = ScriptedService.Install();
        service.Script = _ => ScriptedService.Reply(200, rubbish);
        game.FinishStartup();

        // Without this the test would also pass if the start had never asked for the balances.
        Assert.Contains(service.Requests, request => request.Address.EndsWith(AccountProtocol.Check, StringComparison.Ordinal));
        Assert.Equal(earned, Held);
    }

    /// <summary>
    /// An upload opens an account that the service does not know with that one balance. Were the service not told all
    /// the others when it says that it does not know the player, the next start would take them over from it as nothing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"Accounts\": { \"torn")]
    public void An_account_whose_record_is_lost_is_told_all_again_before_it_is_believed(string? remains)
    {
        using var game = Headless.Start();
        var earned = Earn(game);
        var file = OutsideWorld.AccountsFile;

        game.Restart(remains is null ? () => File.Delete(file) : () => File.WriteAllText(file, remains));
        Assert.Equal(earned, Held);
        // Only gold changes here, so dollars and cards outlast the next start only if they were
        // sent without a change of their own.
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, 5);
        game.Settle();
        game.Restart();

        Assert.Equal(earned with { Gold = earned.Gold + 5 }, Held);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_balance_of_more_than_seven_digits_comes_back_whole()
    {
        using var game = Headless.Start();
        // The amount is chosen to land on exactly 123,456,743. A float steps by 8 at that size and
        // would bring back 123,456,744.
        var earned = Earn(game, gold: 123_456_743 - Held.Gold);

        game.Restart();

        Assert.Equal(earned, Held);
    }

    [Fact]
    public void What_is_earned_while_the_reply_is_under_way_is_kept()
    {
        using var game = Headless.Start();
        // Not awaited yet, so the earnings come after the sync has begun and its reply must not
        // overwrite them.
        var sync = LocalServerService.Instance.SyncServerData();
        var earned = Earn(game);

        game.Finish(sync);
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, 1);

        Assert.Equal(earned.Gold + 1, Held.Gold);
    }

    [Fact]
    public void Once_all_is_uploaded_the_service_has_the_last_word()
    {
        using var game = Headless.Start();
        var earned = Earn(game, gold: 424_242 - Held.Gold);
        var file = OutsideWorld.AccountsFile;

        // The odd total makes the gold easy to find in the file. Were the text not found, the file
        // would stay as it is and the 777 below would fail.
        game.Restart(() => File.WriteAllText(file, File.ReadAllText(file).Replace("424242.0", "777")));

        Assert.Equal(earned with { Gold = 777 }, Held);
    }

    /// <summary>
    /// Adds to three balances and returns the new totals, after asserting that they arrived in
    /// full; a test thus starts from proven figures.
    /// </summary>
    private static (long Gold, float Dollars, long Cards) Earn(Headless game, long gold = 750)
    {
        var before = Held;
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, gold);
        LocalServerService.Instance.AddFragmen(CurrencyType.Doller, 1.25);
        LocalServerService.Instance.AddFragmen(CurrencyType.ZuzuvEzor, 3);
        game.Settle();
        Assert.Equal((before.Gold + gold, before.Dollars + 1.25f, before.Cards + 3), Held);
        return Held;
    }

    private static void Cause(string trouble)
    {
        Device.IsNetworkReachable = trouble != "down";
        ScriptedService.Install().Script = _ => trouble switch
        {
            "silent" => ScriptedService.Silence(),
            "failing" => ScriptedService.Reply(503),
            _ => null,
        };
    }
}
