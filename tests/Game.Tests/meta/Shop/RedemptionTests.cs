/*
 * Drives a headless game through the prize page of the shop and checks what an order does to the
 * balance, the requests, the toasts, the logged events and the order history. A test credits a
 * currency with Earn, enters the shop, presses a "Redeem ..." button and reads the outcome from
 * the screen and from the shared PlayerCharacter. Where the server's answer matters,
 * ScriptedService is installed: it records the requests, and its Script turns a request into a
 * reply. Redeem wraps one press and hands back its toasts, so that orders can be tried in a row
 * without mixing up their messages.
 */
using Zestra.Tests.Services;
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class RedemptionTests
{
    private const string OrderInProgress = "You already have an order in progress!";

    private static PlayerCharacter Player => PlayerCharacter.Instance;

    /// <summary>
    /// Counts any name on the message box stack, so the property is true for whatever box is open,
    /// not only for the loading box.
    /// </summary>
    private static bool IsLoading => MessageBoxManager.Instance!.MsgboxNameStack.Count > 0;

    [Fact]
    public void An_order_is_paid_once_stays_in_the_history_and_is_the_only_one_that_day()
    {
        using var game = Headless.Start();
        // On top of the 5,000 gold of a new player this makes 2,005,000. An order takes 1,000,000,
        // so the balance must read 1,005,000 after the first and 5,000 after the one on the next
        // day.
        game.Earn(CurrencyType.Gold, 2_000_000);
        game.EnterShop("shop_prizes");
        game.PressAndWait("Redeem Score");
        Assert.Contains("DEMO-250303-0001", game.Texts);
        Assert.Contains("Order no. 965445451", game.Texts);
        Assert.Equal(1_005_000, Player.Gold);
        // The code is worth something to whoever holds it, so it has to be on the screen but in no
        // log message.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("DEMO-"));

        // The clock stands still over this restart, so the refusal has to come from what outlives
        // the session, and the gold must not change.
        game.Restart();
        game.EnterShop("shop_prizes");
        game.PressAndWait("Redeem Score");
        Assert.Contains(OrderInProgress, game.Texts);
        Assert.Equal(1_005_000, Player.Gold);

        // The clock moves inside the restart, so the new session sees the next day from its
        // beginning.
        game.Restart(() => game.UtcNow += TimeSpan.FromDays(1));
        game.EnterShop("shop_prizes");
        game.PressAndWait("Redeem Score");
        // The newest order comes first. The date in the code follows the clock, while the number
        // at its end runs on from 0001 to 0002 across days.
        Assert.Equal(
            ["DEMO-250304-0002", "DEMO-250303-0001"],
            game.Texts.Where(text => text.StartsWith("DEMO-", StringComparison.Ordinal)));
        Assert.Equal(5000, Player.Gold);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Both rows start with a balance of 50. The coupon asks for 50 but takes only 20, which leaves
    /// 30; the card takes all 50, which leaves 0.
    /// </summary>
    [Theory]
    [InlineData("Coupon", CurrencyType.Doller, """[AP] coupon_redeemed {"cost":"20","token_name":"dollar","amount":"20"}""", 30)]
    [InlineData("Card", CurrencyType.ZuzuvEzor, """[AP] amazon_redeemed {"cost":"50","token_name":"card","amount":"2"}""", 0)]
    public void A_balance_that_just_suffices_buys_its_prize(string item, CurrencyType currency, string reported, double left)
    {
        using var game = Headless.Start();
        game.Earn(currency, 50);
        game.EnterShop("shop_prizes");
        // Drops what start and entry have logged, so that the events below stem from the press
        // alone.
        game.ClearLog();
        game.PressAndWait($"Redeem {item}");

        // A row credits just one of the two currencies, so their sum is what is left of that one.
        Assert.Equal(left, Player.DollerNum + Player.ZuzuvEzor);
        Assert.Equal(
            [$"ReddemClick:{item}", $"ReddemCall:{item}"],
            game.DesignEvents().Where(sent => sent.StartsWith("Reddem", StringComparison.Ordinal)));
        Assert.Contains(reported, game.Events());
    }

    [Fact]
    public void Cents_that_add_up_to_the_coupon_start_buy_the_coupon()
    {
        using var game = Headless.Start();
        // The amounts add up to 50 on paper, but floats hold none of them exactly, so a plain sum
        // may end a hair below 50. The balance must count as the full 50 all the same.
        foreach (var cents in (float[])[49.98f, 0.01f, 0.01f])
        {
            game.Earn(CurrencyType.Doller, cents);
        }

        game.EnterShop("shop_prizes");
        Assert.Equal("Within reach", game.Find("Redeem Coupon").Parent?.Name);
        Assert.Equal(1, game.Find("Coupon offer").GetInChildren<ProgressBar>()?.Value);
        // The sentence is the key that Localization looks up, so it has to be kept letter for
        // letter.
        Assert.Equal([Localization.Text("Congralations Redeem Success,This will take 3~7 days!")], Redeem(game, "Coupon"));
        Assert.Equal("30.00", Player.DollerDetail);
    }

    /// <summary>The coupon costs less than the balance it needs, and its bar says so rather than show a second price.</summary>
    [Fact]
    public void The_coupon_bar_tells_the_balance_from_which_the_coupon_is_offered()
    {
        using var game = Headless.Start();
        game.Earn(CurrencyType.Doller, 1);
        game.EnterShop("shop_prizes");
        var offer = game.Find("Coupon offer");
        // The terms name the cost of 20, the bar names the balance of 50 that is needed, and its
        // value is measured against the latter: 1 / 50 = 0.02.
        Assert.Equal(
            ("$20.00", "Coupons from a balance of $50", 0.02f),
            (offer.Find("Terms")!.GetInChildren<Text>()!.Value, offer.Find("Bar")!.GetInChildren<Text>()!.Value,
                offer.GetInChildren<ProgressBar>()!.Value));
        // The same dollar is also shown against a goal of 100 elsewhere on the page.
        Assert.Contains("$1.00 / $100.00", game.Texts);
    }

    /// <summary>
    /// German puts a comma before the cents and the sign after the number, parted by a no-break
    /// space; an ordinary space would not match.
    /// </summary>
    [Theory]
    [InlineData(Language.ENU, "$62.50")]
    [InlineData(Language.DEU, "62,50\u00A0$")]
    public void Dollars_in_the_shop_are_written_as_the_language_writes_them(Language language, string balance)
    {
        using var game = Headless.Start();
        Localization.Instance.Language = language;
        game.Earn(CurrencyType.Doller, 62.5);
        game.EnterShop("shop_prizes");
        Assert.Contains(balance, game.Texts);
    }

    [Fact]
    public void Too_low_a_balance_sends_no_order()
    {
        using var game = Headless.Start();
        var service = ScriptedService.Install();
        // Tops the gold up to 999,999, one short of the price of the score prize, whatever the
        // player started with.
        game.Earn(CurrencyType.Gold, 999_999 - Player.Gold);
        game.Earn(CurrencyType.Doller, 10);
        game.EnterShop("shop_prizes");
        foreach (var item in (string[])["Score", "Dollar", "Card", "Coupon"])
        {
            Assert.Equal(["Your balance is too low"], Redeem(game, item));
        }

        // The balance is now 10 + 20 = 30. That covers the coupon's cost of 20 but not the 50 from
        // which it is offered, so the message names the threshold instead.
        game.Earn(CurrencyType.Doller, 20);
        Assert.Equal(["Coupons from a balance of $50"], Redeem(game, "Coupon"));
        Assert.DoesNotContain(service.Requests, IsOrder);
    }

    [Fact]
    public void Each_refusal_has_its_message_and_costs_nothing()
    {
        // The table pairs a status with the toasts it must bring. Status 403 brings none and marks
        // the player as a cheater; it comes last, because the loop also checks that the mark is
        // absent for the other statuses.
        using var game = AtThePrizes(out var service);
        (int Status, string[] Toasts)[] refusals =
        [
            (405, ["You have already ordered today!"]),
            (406, ["Your balance is too low!"]),
            (407, ["Please try again tomorrow!"]),
            (408, ["Please try again tomorrow!"]),
            (409, ["This prize is sold out!"]),
            (500, ["Server error!"]),
            (403, []),
        ];

        Device.IsNetworkReachable = false;
        Assert.Equal(["Network error!"], Redeem(game, "Card"));
        foreach (var (status, toasts) in refusals)
        {
            service.Script = _ => ScriptedService.Reply(status);
            Assert.Equal(toasts, Redeem(game, "Card"));
            Assert.Equal(status == 403, Player.PlayerStateMessageData.IsCheater);
        }

        // After all refusals the 50 units are untouched, the right to order today is not used up,
        // and no box is left open.
        Assert.Equal((50, true, false), (Player.ZuzuvEzor, Player.PlayerStateMessageData.IsTodayCanSendRecord, IsLoading));
    }

    [Fact]
    public void No_second_order_starts_while_one_is_under_way()
    {
        using var game = AtThePrizes(out var service);
        // Executes the command twice with no step of the game in between, so the second call meets
        // the first order still under way. PressAndWait would let the first one finish.
        ShopViewModel.Instance!.amazeExchangeCommand.Execute();
        ShopViewModel.Instance.amazeExchangeCommand.Execute();
        game.Settle();

        // The number of requests is the real proof here, since the balance of 50 pays for one card
        // only.
        Assert.Single(service.Requests, IsOrder);
        Assert.Equal((0, false), (Player.ZuzuvEzor, IsLoading));
    }

    [Fact]
    public void A_prize_list_that_fails_never_leaves_the_loading_box_up_and_is_asked_for_again()
    {
        // Launch leaves the startup unfinished, so the failing answer is in place before
        // FinishStartup can ask for the prizes.
        using var game = Headless.Launch();
        var service = ScriptedService.Install();
        Answer(() => ScriptedService.Reply(500));
        game.FinishStartup();
        game.Earn(CurrencyType.ZuzuvEzor, 50);
        game.EnterShop("shop_prizes");
        Assert.Equal(["Network error!"], Redeem(game, "Card"));

        // These replies report success but hold no list: a page of markup, an empty body, and data
        // that is null. The press then brings no toast, yet the loading box must go.
        foreach (var unreadable in (string[])["<html>", "", """{"data":null}"""])
        {
            Answer(() => ScriptedService.Reply(200, unreadable));
            Assert.Empty(Redeem(game, "Card"));
            Assert.False(IsLoading);
        }

        // The null entry and the prize with another token_id have to be passed over. Two prizes
        // share token 5, and the earlier of them is the one that gets ordered.
        Answer(() => ScriptedService.Reply(200, """
            {"data":[null, {"prize_id":"other","token_id":3},
                     {"prize_id":"first","token_id":5}, {"prize_id":"second","token_id":5}]}
            """));
        Redeem(game, "Card");
        Assert.Equal("first", service.Requests.Single(IsOrder).Body.FromJson<RedeemData>()!.prize_id);

        // Scripts the prize list alone and returns null for other addresses. The reply is built
        // anew for every request, since the list may be asked for repeatedly.
        void Answer(Func<Task<AccountReply>> reply) =>
            service.Script = request =>
                request.Address.EndsWith(AccountProtocol.PrizeList, StringComparison.Ordinal) ? reply() : null;
    }

    [Fact]
    public void The_history_and_the_prizes_arrive_once_the_network_is_back()
    {
        using var game = AtThePrizes(out _);
        Redeem(game, "Card");
        // Relaunch stops short of finishing the startup, which leaves room to cut the network
        // before the history and the prizes are fetched.
        game.Relaunch();
        Device.IsNetworkReachable = false;
        game.FinishStartup();
        game.EnterShop("shop_orders");
        Assert.Contains("No orders yet", game.Texts);

        Device.IsNetworkReachable = true;
        // Nothing is pressed after the network returns: the history and the four prizes have to
        // arrive by themselves.
        game.WaitForText("DEMO-250303-0001");
        game.PassUntil(() => ShopViewModel.Instance!.Prizes.Count == 4);
    }

    [Fact]
    public void A_code_is_copied_every_time_but_counted_once()
    {
        using var game = AtThePrizes(out _);
        Redeem(game, "Card");
        game.PressAndWait("order_copy");
        // Empties the clipboard during the restart, so the code found there below can only come
        // from the second press.
        game.Restart(() => game.Clipboard = "");
        game.EnterShop("shop_orders");
        game.PressAndWait("order_copy");

        Assert.Equal("DEMO-250303-0001", game.Clipboard);
        Assert.Contains("Copied!", game.Texts);
        Assert.Single(game.DesignEvents(), "ReddemSucceed:Card");
    }

    /// <summary>
    /// The code is copied in all three cases; only the https link is opened as well, while the mail
    /// and file addresses are not.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/coupon", true)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("file:///bin/sh", false)]
    public void A_coupon_opens_its_link_only_if_that_is_a_web_address(string link, bool isOpened)
    {
        using var game = Headless.Start(new { standIns = new { couponPage = link } }.ToJson());
        game.Earn(CurrencyType.Doller, 50);
        game.EnterShop("shop_prizes");
        Redeem(game, "Coupon");
        game.PressAndWait("order_use");

        Assert.Equal("DEMO-250303-0001", game.Clipboard);
        Assert.Equal(isOpened ? [new Uri(link)] : [], game.OpenedLinks);
    }

    /// <summary>
    /// Compares just the end of the address, so the host in front of it does not matter.
    /// </summary>
    private static bool IsOrder(AccountRequest request) =>
        request.Address.EndsWith(AccountProtocol.Redeem, StringComparison.Ordinal);

    /// <summary>A player who holds just enough gift-card units for their prize.</summary>
    private static Headless AtThePrizes(out ScriptedService service)
    {
        var game = Headless.Start();
        game.Earn(CurrencyType.ZuzuvEzor, 50);
        game.EnterShop("shop_prizes");
        // Installed once the shop is open, so Requests begins with what happens afterwards. The
        // caller owns the returned game and has to dispose of it.
        service = ScriptedService.Install();
        return game;
    }

    /// <returns>The toasts that the press brought, which have gone again by then.</returns>
    private static List<string> Redeem(Headless game, string item)
    {
        game.PressAndWait($"Redeem {item}");
        // Copies the texts while the toasts are still up. The wait that follows empties the list,
        // so the next call cannot pick up messages of this one.
        var toasts = game.Find("ToastList").GetAllInChildren<Text>().ConvertAll(toast => toast.Value);
        game.PassUntil(() => ToastController.Instance!.ItemList.Count == 0);
        return toasts;
    }
}
