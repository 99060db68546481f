using Zestra.StandIns;
using Zestra.Tests.Services;
using Zestra.Workbench;

namespace Zestra.StandIns.Tests;

public sealed class AccountServiceTests : IDisposable
{
    private const string Secret = "a shared secret";

    private static readonly Offer Card = new("card", Prize_Type.amazon, Worth: 5, Token_Type.score, Price: 100);

    private readonly string folder = Directory.CreateTempSubdirectory("zestra-").FullName;

    /// <summary>
    /// The service takes time and offers from here with each request, so a test changes the day or
    /// the stock by replacing the record.
    /// </summary>
    private Situation situation = new(DateTime.UnixEpoch.AddYears(55), [Card]);

    private string AccountsFile => Path.Combine(folder, "accounts.json");

    /// <summary>
    /// Each use makes a new service, so whatever has to last from one request to the next must be
    /// in the accounts file.
    /// </summary>
    private AccountService Service => new(AccountsFile, Secret, "https://example.com/coupon");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// An age of -3600 is a stamp one hour ahead, and it is refused just like one an hour old.
    /// </summary>
    [Theory]
    [InlineData(Secret, 0, 200)]
    [InlineData("a guess", 0, 401)]
    [InlineData(Secret, -3600, 401)]
    [InlineData(Secret, 3600, 401)]
    public void Only_a_fresh_request_with_the_right_signature_is_served(string secret, int age, int status) =>
        Assert.Equal(status, Post(AccountProtocol.PrizeList, new LoginData("ann", "US", ""), secret, age).Status);

    [Fact]
    public void Orders_take_their_price_once_a_day_while_the_balance_lasts()
    {
        Upload("ann", 250);
        // Of 250, the first order takes 100 and the second is refused with 405 for the same day.
        // The next day's order leaves 50, too little for a third, hence 406. Refused orders take
        // nothing.
        Assert.Equal([200, 405], [Order("ann"), Order("ann")]);
        NextDay();
        Assert.Equal(200, Order("ann"));
        NextDay();
        Assert.Equal(406, Order("ann"));

        Assert.Equal(50, Post(AccountProtocol.Check, new LoginData("ann", "US", "")).Body.FromJson<GetUserData>()!.data.score);
        var page =
            Post(AccountProtocol.RedeemHistory, new RedeemHistoryData("ann", 2, 1)).Body.FromJson<RedeemHistoryDownLoad>()!;
        // The total counts both orders, while the page, the second at one record a page, holds a
        // single one.
        Assert.Equal((2, "1"), (page.total, Assert.Single(page.data).id));
        Assert.StartsWith("DEMO-", page.data[0].code);
    }

    [Fact]
    public void A_prize_runs_out_for_the_day_and_then_for_good_and_a_flagged_account_gets_none()
    {
        situation = situation with { Offers = [Card with { DailyQuota = 1, Stock = 2 }] };
        Upload("ann", 250);
        Upload("bob", 250);

        // Ann takes the day's only card, so Bob gets 407 although one is left in stock.
        Assert.Equal([200, 407], [Order("ann"), Order("bob")]);
        NextDay();
        // Bob takes the last one. By then the day's quota is used up too, so Ann's 409 shows that
        // an empty stock is told before a spent quota.
        Assert.Equal([200, 409], [Order("bob"), Order("ann")]);
        // This turns each false in the file to true, the account's flag among them. The 403 must
        // come even though the stock is empty.
        File.WriteAllText(AccountsFile, File.ReadAllText(AccountsFile).Replace("false", "true"));
        Assert.Equal(403, Order("ann"));
    }

    [Fact]
    public void An_account_knows_only_what_it_was_told()
    {
        Assert.Equal(404, Post(AccountProtocol.Check, new LoginData("ann", "US", "")).Status);
        // A float cannot hold this odd number of nine digits exactly, so a detour through one
        // would show in the check below.
        Upload("ann", 123_455_743);
        Upload("bob", 7);

        Assert.Equal(("ann", 123_455_743), (Check("ann").id, Check("ann").score));

        // What does not fit its field stops at the field's end.
        Upload("ann", 1e10);
        Assert.Equal(int.MaxValue, Check("ann").score);
    }

    [Fact]
    public void The_client_reaches_all_nine_endpoints_over_real_HTTP()
    {
        using var service = new LoopbackService();
        using var game = service.LaunchGame();
        game.FinishStartup();
        LoopbackService.Synced(game);
        var gold = PlayerCharacter.Instance.Gold;

        Assert.Equal(200, Await(LoginManager.UserAddCount(Token_Type.score, 1_000_130)));
        // The prize must cost 1,000,000, since 130 of the 1,000,130 are left after it is redeemed.
        var prize = Await(LoginManager.GetPrizeList()).FromJson<PrizeItemLoad>()!.data.First(item => item.token_id == Token_Type.score);
        Await(LoginManager.StartRedeem(prize));
        Assert.Equal(405, Assert.Throws<WebRequestException>(() => Await(LoginManager.StartRedeem(prize))).ResponseCode);
        Assert.Equal(130, Await(LoginManager.GetUserData()).FromJson<GetUserData>()!.data.score);
        Assert.Equal(1, Await(LoginManager.GetRedeemHistory(1, 1)).FromJson<RedeemHistoryDownLoad>()!.total);
        Assert.Equal(1_000_000, Await(LoginManager.GetMaxValue()).FromJson<GetMaxValueData>()!.data.score);
        Assert.Contains($"{(long)(game.UtcNow - DateTime.UnixEpoch).TotalSeconds}", Await(LoginManager.GetServerTime()));
        // These two uploads have no result to compare; they pass if the client does not throw.
        Await(LoginManager.UploadWathingAds(LoadAdType.rewardVideo));
        Await(LoginManager.UploadClickRv(LoadAdType.rewardVideo));
        Assert.Equal(5000, gold);

        // With the service gone, the client has to report a network error and not a status. The
        // using disposes it once more at the end, so Dispose must bear a second call.
        service.Dispose();
        Assert.True(Assert.Throws<WebRequestException>(() => Await(LoginManager.GetPrizeList())).IsNetworkError);

        T Await<T>(Task<T> request) => LoopbackService.Answered(game, request);
    }

    [Fact]
    public void A_reply_of_the_stand_in_is_taken_on_a_busy_machine_though_the_next_frame_comes_after_the_time_out()
    {
        using var game = Headless.Start();
        Task<string> prizes;
        using (new BusyThreadPool())
        {
            prizes = LoginManager.GetPrizeList();
            game.PassUntil(() => !OutsideWorld.IsAnswering);

            // The stand-in has answered in this frame; the machine stalls before the next.
            game.Loop.Step(AccountSettings.Current.Timeout + 1);
        }

        Assert.True(prizes.IsCompletedSuccessfully);
        Assert.Equal(4, game.Finish(prizes).FromJson<PrizeItemLoad>()!.data.Count);
    }

    [Fact]
    public void A_request_that_the_client_gives_up_on_is_owed_no_answer_from_then_on()
    {
        using var game = Headless.Start();
        using var client = new AccountClient(LoginManager.Transport);
        using var giveUp = new CancellationTokenSource();
        var request = new AccountRequest(HttpMethod.Post, "http://stand-in/prize", "{}", new Dictionary<string, string>());
        var sending = client.Send(request, giveUp.Token);
        // No frame has passed since the call, so the request must count as under way as soon as it
        // is sent.
        Assert.True(OutsideWorld.IsAnswering);

        giveUp.Cancel();
        game.Step();

        Assert.False(OutsideWorld.IsAnswering);
        Assert.True(sending.IsCanceled);
    }

    [Fact]
    public void A_request_under_way_when_the_transport_changes_ends_with_it_as_a_network_error()
    {
        using var game = Headless.Start();
        var prizes = LoginManager.GetPrizeList();
        Assert.True(OutsideWorld.IsAnswering);

        // Replacing the transport must end what the old one still had open; otherwise the request
        // would stay owed.
        LoginManager.Transport = AccountClient.Network();
        game.Step();

        Assert.False(OutsideWorld.IsAnswering);
        Assert.True(Assert.Throws<WebRequestException>(() => game.Finish(prizes)).IsNetworkError);
    }

    private void NextDay() => situation = situation with { UtcNow = situation.UtcNow.AddDays(1) };

    private int Order(string player) => Post(AccountProtocol.Redeem, new RedeemData(player, Card.Id, Card.Currency, "")).Status;

    private UserData Check(string player) =>
        Post(AccountProtocol.Check, new LoginData(player, "US", "")).Body.FromJson<GetUserData>()!.data;

    private AccountReply Upload(string player, double gold) => Post(
        AccountProtocol.AddAmount,
        new LoadAddData(player, Token_Type.score, gold.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        method: HttpMethod.Put);

    /// <summary>
    /// Signs as the client does: the MD5 hash of body, secret and time stamp goes into one header
    /// and the stamp into another. A wrong secret or a shifted age therefore yields a request that
    /// is well formed but refused.
    /// </summary>
    private AccountReply Post(string path, object record, string secret = Secret, int age = 0, HttpMethod? method = null)
    {
        var (body, stamp) = (record.ToJson(), $"{situation.UnixTime - age}");
        var token = Utils.GetMD5Hash(body + secret + stamp);
        var headers = new Dictionary<string, string> { ["Sign-Token"] = token, ["Sign-Timestamp"] = stamp };
        return Service.Handle(new(method ?? HttpMethod.Post, path, body, headers), situation);
    }

    /// <summary>Keeps every worker of the thread pool at other work, as on a machine that is busy.</summary>
    private sealed class BusyThreadPool : IDisposable
    {
        private readonly ManualResetEventSlim release = new();

        public BusyThreadPool()
        {
            ThreadPool.GetMinThreads(out var workers, out _);
            // The pool starts threads up to its minimum at once and further ones only after a
            // delay, so one blocking item for each is enough to fill it.
            var count = Math.Max(workers, ThreadPool.ThreadCount);
            using var started = new CountdownEvent(count);
            for (var i = 0; i < count; i++)
            {
                ThreadPool.UnsafeQueueUserWorkItem(
                    _ =>
                    {
                        started.Signal();
                        release.Wait();
                    },
                    null);
            }

            // Every item has signalled and now blocks a worker of its own, so the pool is full
            // before the constructor returns.
            started.Wait();
        }

        /// <summary>
        /// Lets all the waiting workers go. Without it they would stay blocked for the tests that
        /// follow.
        /// </summary>
        public void Dispose() => release.Set();
    }
}
