/*
 * Runs the game against a loopback account service that misbehaves, and checks that balances,
 * screens and the main thread come through unharmed. Each test gets its own service and a started
 * game from the fields and the constructor, sets the service's Script to play a fault, sets off a
 * sync or an order, and compares Held before and after. Two clocks matter:
 * LoopbackService.Answered and Synced step frames of no length until an answer is in, while
 * game.Pass moves the game's time on towards a time-out. Because the start-up has already synced
 * once, tests clear the log or count earlier requests before they look for new ones.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Services;

/// <summary>The account service is a party on the network: what it answers is checked, and nothing waits on it for ever.</summary>
public sealed class StrangerServiceTests : IDisposable
{
    /// <summary>
    /// Created by its initializer, so it is already listening when the constructor starts the game
    /// against it.
    /// </summary>
    private readonly LoopbackService service = new();
    private readonly Headless game;

    public StrangerServiceTests() => game = service.StartGame();

    /// <summary>
    /// "{id}" is replaced by the player's own id in the test. In order: another player's id,
    /// negative gold, negative dollars, a negative card count, gold at the very top of an int, and
    /// dollars of 1e39, which is more than a float can hold.
    /// </summary>
    public static TheoryData<string> ImpossibleAccounts =>
    [
        """{ "id": "someone else", "score": 9, "dollar": "1.00", "amazon_1": 0, "amazon_0_1": 0, "amazon_0_3": 0, "cheater": 1 }""",
        """{ "id": "{id}", "score": -1, "dollar": "1.00", "amazon_1": 0, "amazon_0_1": 0, "amazon_0_3": 0 }""",
        """{ "id": "{id}", "score": 9, "dollar": "-0.01", "amazon_1": 0, "amazon_0_1": 0, "amazon_0_3": 0 }""",
        """{ "id": "{id}", "score": 9, "dollar": "1.00", "amazon_1": 0, "amazon_0_1": 0, "amazon_0_3": -2 }""",
        """{ "id": "{id}", "score": 2147483647, "dollar": "1.00", "amazon_1": 0, "amazon_0_1": 0, "amazon_0_3": 0 }""",
        """{ "id": "{id}", "score": 9, "dollar": "1e39", "amazon_1": 0, "amazon_0_1": 0, "amazon_0_3": 0 }""",
    ];

    /// <summary>
    /// Read afresh from the player at each use, so a copy kept in a local can be compared with a
    /// later state in one assertion.
    /// </summary>
    private static (long Gold, double Dollars, long Cards, bool IsFlagged) Held => (
        PlayerCharacter.Instance.Gold, PlayerCharacter.Instance.DollerNum, PlayerCharacter.Instance.ZuzuvEzor,
        PlayerCharacter.Instance.PlayerStateMessageData.IsCheater);

    public void Dispose()
    {
        // The game goes first, while the service it talks to is still up.
        game.Dispose();
        service.Dispose();
    }

    [Fact]
    public void A_service_that_moves_to_https_on_its_host_is_followed_there_with_the_same_signed_request()
    {
        var account = $$"""{ "id": "{{PlayerCharacter.Instance.UserID}}", "score": 4321, "dollar": "2.50", "amazon_1": 1, "amazon_0_1": 0, "amazon_0_3": 0 }""";
        using var moved = new LoopbackRecorder(Reply(account), isHttps: true);
        LoginManager.Transport = moved.Trusting();
        service.Script = _ => LoopbackService.Reply(301, location: moved.At(AccountProtocol.Check));
        // Synced is content with any log entry that starts with "Sync--", and the start-up left
        // one; without this it would return before the new check was done.
        game.ClearLog();

        LocalServerService.Instance.SyncData();
        LoopbackService.Synced(game);
        game.Step();

        // The last check, because the start-up's own check is in the record too.
        var asked = service.Requests.Last(request => request.Address.EndsWith(AccountProtocol.Check, StringComparison.Ordinal));
        var followed = Assert.Single(moved.Requests);
        // Path, method, body, token and timestamp must all match, so the signature is carried over
        // to the new address unchanged.
        Assert.Equal(("/prod" + AccountProtocol.Check, Signed(asked)), (followed.Address, Signed(followed)));
        Assert.Equal((4321L, 2.5, 1L, false), Held);

        static (HttpMethod, string, string, string) Signed(AccountRequest request) => (
            request.Method, request.Body, request.Headers[AccountProtocol.TokenHeader],
            request.Headers[AccountProtocol.TimestampHeader]);
    }

    [Theory]
    [InlineData(302, "another port")]
    [InlineData(307, "another host")]
    public void A_redirect_out_of_the_service_fails_the_request_and_nothing_is_sent_where_it_points(int status, string where)
    {
        // Both cases point at this recorder's port: one by the service's own address with a
        // different port, the other by the name "localhost". A redirect that was followed would
        // therefore show up in its Requests.
        using var elsewhere = new LoopbackRecorder(Reply("{}"));
        var held = Held;
        var location = elsewhere.At(AccountProtocol.Check, host: where == "another host" ? "localhost" : "127.0.0.1");
        service.Script = _ => LoopbackService.Reply(status, location: location);

        var error = Assert.Throws<WebRequestException>(() => LoopbackService.Answered(game, LoginManager.GetUserData()));
        // The same fault by way of the sync, which must end without throwing, whereas GetUserData
        // passes the error on.
        LoopbackService.Answered(game, Sync());

        Assert.Empty(elsewhere.Requests);
        Assert.Equal(status, error.ResponseCode);
        Assert.Equal(held, Held);
    }

    [Fact]
    public void A_redirect_that_leads_round_in_a_circle_is_followed_a_few_times_and_then_fails()
    {
        // Counted before the fault, since the start-up has sent a check of its own.
        var asked = Checks();
        service.Script = _ => LoopbackService.Reply(308, location: service.Address + AccountProtocol.Check);

        var error = Assert.Throws<WebRequestException>(() => LoopbackService.Answered(game, LoginManager.GetUserData()));

        // One request to begin with and one for each redirect allowed: with 1 check beforehand and
        // a limit of 3, the count would end at 5. The error carries the status of the redirect
        // that was no longer followed.
        Assert.Equal((308, asked + 1 + AccountClient.MostRedirects), (error.ResponseCode, Checks()));

        int Checks() =>
            service.Requests.Count(request => request.Address.EndsWith(AccountProtocol.Check, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(ImpossibleAccounts))]
    public void An_account_that_cannot_be_ours_is_refused_in_one_line_and_changes_nothing(string account)
    {
        // Gives the player gold beyond the starting balance, so that an account wrongly taken over
        // would show in Held.
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, 250);
        LoopbackService.Answered(game, Sync());
        var held = Held;
        var data = account.Replace("{id}", PlayerCharacter.Instance.UserID);
        service.Script = request =>
            request.Address.EndsWith(AccountProtocol.Check, StringComparison.Ordinal) ? Reply(data) : null;
        game.ClearLog();

        // The start-up's sync, which saves and pushes what it takes over.
        LocalServerService.Instance.SyncData();
        LoopbackService.Synced(game);
        game.Step();

        Assert.Equal(held, Held);
        var complaint = Assert.Single(game.Errors);
        // The empty stack trace tells a plain logged line from an exception that was logged.
        Assert.Equal((LogKind.Error, ""), (complaint.Kind, complaint.StackTrace));
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith("Sync--Faild", StringComparison.Ordinal));
    }

    [Fact]
    public void Gold_of_nine_digits_goes_and_comes_back_exact()
    {
        // Adds the difference, so the total is exactly 123,455,743. A float could not hold it: at
        // that size floats lie 8 apart, and the nearest one is 123,455,744.
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, 123_455_743 - Held.Gold);
        LocalServerService.Instance.AddFragmen(CurrencyType.Doller, 12.34);
        LoopbackService.Answered(game, Sync());

        service.Restart(game);
        LoopbackService.Synced(game);

        // Dollars are a double, so they are rounded to cents before the comparison; gold must
        // match to the last digit.
        Assert.Equal((123_455_743, 12.34), (Held.Gold, Math.Round(Held.Dollars, 2)));
        Assert.Contains("123455743", service.UploadedAmounts);
        Assert.Contains("12.34", service.UploadedAmounts);
    }

    [Fact]
    public void An_upload_that_is_never_answered_holds_up_an_order_no_longer_than_the_time_out()
    {
        LocalServerService.Instance.AddFragmen(CurrencyType.ZuzuvEzor, 50);
        LoopbackService.Answered(game, Sync());
        game.EnterShop("shop_prizes");
        LoopbackService.Answered(game, Until(() => ShopViewModel.Instance!.Prizes.Count == 4));
        // Uploads alone go unanswered. The order is placed while one is outstanding, and must wait
        // for it or give up.
        service.Script = request =>
            request.Address.EndsWith(AccountProtocol.AddAmount, StringComparison.Ordinal) ? LoopbackService.Silence : null;
        LocalServerService.Instance.AddFragmen(CurrencyType.Gold, 1);

        game.Press("Redeem Card");
        // One second short of the time-out the loading panel must still be up; the 1.5 seconds
        // after it end half a second past the time-out, when it must be gone.
        game.Pass(AccountSettings.Current.Timeout - 1);
        Assert.True(game.Shows(ScreenPanelsContainer.LoadingViewModelPanel));
        game.Pass(1.5f);

        Assert.False(game.Shows(ScreenPanelsContainer.LoadingViewModelPanel));
        Assert.Contains("Network error!", game.Texts);
        Assert.DoesNotContain(
            service.Requests, request => request.Address.EndsWith(AccountProtocol.Redeem, StringComparison.Ordinal));
        // The redeem request was never sent, so the 50 cards are still there.
        Assert.Equal(50, Held.Cards);
        game.PressBack();
        game.Settle();
        Assert.True(game.CanReach("Casual"));
    }

    [Fact]
    public void A_check_that_is_never_answered_fails_after_the_time_out_and_keeps_the_balances()
    {
        var held = Held;
        service.Script = _ => LoopbackService.Silence;

        // Not waited for here: the request is sent at once, and the frames passed below carry the
        // game's clock over the time-out.
        var sync = Sync();
        game.Pass(AccountSettings.Current.Timeout + 0.5f);

        // The sync deals with the failure itself, so its task ends as completed and not as
        // faulted.
        Assert.True(sync.IsCompletedSuccessfully);
        Assert.Equal(held, Held);
    }

    [Fact]
    public void A_request_given_up_at_its_time_out_leaves_the_main_thread_nothing_to_run_when_it_ends()
    {
        // A test runner counts what is posted to the thread of a test and waits for it after the test: what the game's
        // frames would run, and no frame comes to run, would hold up the run for good.
        service.Script = _ => LoopbackService.Silence;
        // Needs a context on the test's thread already, since posts are handed on to it.
        var posts = new CountingContext(SynchronizationContext.Current!);
        SynchronizationContext.SetSynchronizationContext(posts);
        try
        {
            var sync = Sync();
            game.Pass(AccountSettings.Current.Timeout + 0.5f);
            Assert.True(sync.IsCompletedSuccessfully);
        }
        finally
        {
            // Put back even when an assertion fails, so that Dispose and whatever follows run on
            // the usual context.
            SynchronizationContext.SetSynchronizationContext(posts.Inner);
        }

        // Posts made up to the time-out are allowed. From here on, two seconds of real time must
        // bring no more, as no frame would come to run them.
        var postedInTime = posts.Count;
        Assert.False(SpinWait.SpinUntil(() => posts.Count > postedInTime, TimeSpan.FromSeconds(2)));
    }

    /// <summary>
    /// The client expects the account inside a "data" object, so the bare account is wrapped here.
    /// </summary>
    private static LoopbackService.Answer Reply(string account) => LoopbackService.Reply(200, $$"""{ "data": {{account}} }""");

    private static Task Sync() => LocalServerService.Instance.SyncServerData();

    /// <summary>
    /// Wraps the wait in a Task, which is what LoopbackService.Answered takes.
    /// </summary>
    private static async Task Until(Func<bool> holds) => await Wait.Until(holds);

    /// <summary>Passes on what is posted to it, and counts it.</summary>
    private sealed class CountingContext(SynchronizationContext inner) : SynchronizationContext
    {
        private int count;

        public SynchronizationContext Inner => inner;

        public int Count => Volatile.Read(ref count);

        /// <summary>
        /// Posts can come from pool threads, hence the interlocked count. Handing the callback on
        /// matters as much: a continuation that was only counted would never run, and the sync
        /// would not end.
        /// </summary>
        public override void Post(SendOrPostCallback callback, object? state)
        {
            Interlocked.Increment(ref count);
            inner.Post(callback, state);
        }
    }
}
