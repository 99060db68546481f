using System.Net;
using System.Net.Sockets;
using Zestra.StandIns;
using Zestra.Workbench;

namespace Zestra.Tests;

public sealed class AccountServiceTests : IDisposable
{
    private const string Secret = "a shared secret";

    private static readonly Offer Card = new("card", Prize_Type.amazon, Worth: 5, Token_Type.score, Price: 100);

    private readonly string folder = Directory.CreateTempSubdirectory("zestra-").FullName;

    private Situation situation =
        new(DateTime.UnixEpoch.AddYears(55), new Dictionary<Token_Type, double> { [Token_Type.score] = 250 }, [Card]);

    private string AccountsFile => Path.Combine(folder, "accounts.json");

    private AccountService Service => new(AccountsFile, Secret, "https://example.com/coupon");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(Secret, 0, 200)]
    [InlineData("a guess", 0, 401)]
    [InlineData(Secret, -3600, 401)]
    [InlineData(Secret, 3600, 401)]
    public void Only_a_fresh_request_with_the_right_signature_is_served(string secret, int age, int status) =>
        Assert.Equal(status, Post(AccountProtocol.Check, new LoginData("ann", "US", ""), secret, age).Status);

    [Fact]
    public void Orders_take_their_price_once_a_day_while_the_balance_lasts()
    {
        Assert.Equal([200, 405], [Order("ann"), Order("ann")]);
        NextDay();
        Assert.Equal(200, Order("ann"));
        NextDay();
        Assert.Equal(406, Order("ann"));

        Assert.Equal(50, Post(AccountProtocol.Check, new LoginData("ann", "US", "")).Body.FromJson<GetUserData>()!.data.score);
        var page =
            Post(AccountProtocol.RedeemHistory, new RedeemHistoryData("ann", 2, 1)).Body.FromJson<RedeemHistoryDownLoad>()!;
        Assert.Equal((2, "1"), (page.total, Assert.Single(page.data).id));
        Assert.StartsWith("DEMO-", page.data[0].code);
    }

    [Fact]
    public void A_prize_runs_out_for_the_day_and_then_for_good_and_a_flagged_account_gets_none()
    {
        situation = situation with { Offers = [Card with { DailyQuota = 1, Stock = 2 }] };

        Assert.Equal([200, 407], [Order("ann"), Order("bob")]);
        NextDay();
        Assert.Equal([200, 409], [Order("bob"), Order("ann")]);
        File.WriteAllText(AccountsFile, File.ReadAllText(AccountsFile).Replace("false", "true"));
        Assert.Equal(403, Order("ann"));
    }

    [Fact]
    public void The_client_reaches_all_nine_endpoints_over_real_HTTP()
    {
        var address = $"http://127.0.0.1:{FreePort()}/prod";
        using var listener = new HttpListener { Prefixes = { address + "/" } };
        listener.Start();
        using var game = Headless.Launch($$"""{ "account": { "url": "{{address}}", "secret": "{{Secret}}" } }""");
        situation = situation with { UtcNow = game.UtcNow };
        _ = Task.Run(() => Serve(listener));
        game.FinishStartup();

        Assert.Equal(200, Await(LoginManager.UserAddCount(Token_Type.score, 130)));
        var prize = Assert.Single(Await(LoginManager.GetPrizeList()).FromJson<PrizeItemLoad>()!.data);
        Await(LoginManager.StartRedeem(prize));
        Assert.Equal(405, Assert.Throws<WebRequestException>(() => Await(LoginManager.StartRedeem(prize))).ResponseCode);
        Assert.Equal(30, Await(LoginManager.GetUserData()).FromJson<GetUserData>()!.data.score);
        Assert.Equal(1, Await(LoginManager.GetRedeemHistory(1, 1)).FromJson<RedeemHistoryDownLoad>()!.total);
        Assert.Equal(100, Await(LoginManager.GetMaxValue()).FromJson<GetMaxValueData>()!.data.score);
        Assert.Contains($"{situation.UnixTime}", Await(LoginManager.GetServerTime()));
        Await(LoginManager.UploadWathingAds(LoadAdType.rewardVideo));
        Await(LoginManager.UploadClickRv(LoadAdType.rewardVideo));

        listener.Close();
        Assert.True(Assert.Throws<WebRequestException>(() => Await(LoginManager.GetPrizeList())).IsNetworkError);

        // Frames that take no time, so that no time-out of the game's runs out while a real socket is at work.
        T Await<T>(Task<T> request)
        {
            Assert.True(SpinWait.SpinUntil(() => { game.Loop.Step(0); return request.IsCompleted; }, TimeSpan.FromMinutes(1)));
            return game.Finish(request);
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve(HttpListener listener)
    {
        while (listener.IsListening)
        {
            var exchange = await listener.GetContextAsync();
            var asked = exchange.Request;
            var headers = asked.Headers.AllKeys.ToDictionary(name => name!, name => asked.Headers[name]!);
            var body = await new StreamReader(asked.InputStream).ReadToEndAsync();
            var reply = Service.Handle(new(new HttpMethod(asked.HttpMethod), asked.RawUrl!, body, headers), situation);
            exchange.Response.StatusCode = reply.Status;
            exchange.Response.KeepAlive = false;
            exchange.Response.Close(System.Text.Encoding.UTF8.GetBytes(reply.Body), willBlock: true);
        }
    }

    private void NextDay() => situation = situation with { UtcNow = situation.UtcNow.AddDays(1) };

    private int Order(string player) => Post(AccountProtocol.Redeem, new RedeemData(player, Card.Id, Card.Currency, "")).Status;

    private AccountReply Post(string path, object record, string secret = Secret, int age = 0)
    {
        var (body, stamp) = (record.ToJson(), $"{situation.UnixTime - age}");
        var token = Utils.GetMD5Hash(body + secret + stamp);
        var headers = new Dictionary<string, string> { ["Sign-Token"] = token, ["Sign-Timestamp"] = stamp };
        return Service.Handle(new(HttpMethod.Post, path, body, headers), situation);
    }
}
