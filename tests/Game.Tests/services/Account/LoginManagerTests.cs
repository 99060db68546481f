/*
 * Pins what the account client sends and how it behaves when answers are bad, late or missing.
 * Tests script the service's replies, call LoginManager, step the game until the task ends, and
 * then read the recorded requests. Some use a service inside the game's process, others a loopback
 * one that the launched game is pointed at. Time moves only as the game is stepped, so time-outs
 * and pauses can be checked to a fraction of a second.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Services;

public sealed class LoginManagerTests
{
    [Fact]
    public void A_request_is_signed_and_neither_secret_nor_signature_is_logged()
    {
        const string secret = "0123456789abcdef0123456789abcdef";
        using var host = Headless.Launch($$"""{ "account": { "url": "https://example.com/prod", "secret": "{{secret}}" } }""");

        // The services come once the splash is on the screen.
        host.Step(2);
        // Fixes the time that goes into the headers. The .9 shows that the fraction is cut off:
        // rounding would give 1700000001.
        host.UtcNow = DateTime.UnixEpoch.AddSeconds(1_700_000_000.9);
        var service = ScriptedService.Install();
        service.Script = _ => ScriptedService.Reply(200, "anything");

        Assert.Equal("anything", host.Finish(LoginManager.GetPrizeList()));

        var request = Assert.Single(service.Requests);
        var version = SdkManager.getInstance()!.GetAppVersionName();
        // A literal, so any change to how the signature is made fails here.
        const string token = "67a885a7e11c557c06dc6b56cdc905a0";
        Assert.Equal(("POST", "https://example.com/prod/api/prize/list"), (request.Method.Method, request.Address));
        // Sorted by text, so the order in which the headers are sent does not matter.
        Assert.Equal(
            ["Content-Length=15", "Content-Type=application/json", "Sign-Timestamp=1700000000", $"Sign-Token={token}", $"Version={version}"],
            request.Headers.Select(header => $"{header.Key}={header.Value}").Order());
        Assert.DoesNotContain(host.Logged, entry => entry.Message.Contains(token) || entry.Message.Contains(secret));
    }

    /// <summary>
    /// Each number would suffer as a float: 99.6 would widen to 99.59999..., ten million could
    /// print with an exponent, and 123,455,743 would become 123,455,744.
    /// </summary>
    [Theory]
    [InlineData(1234.5, "1234.5")]
    [InlineData(99.6, "99.6")]
    [InlineData(10_000_000, "10000000")]
    [InlineData(123_455_743, "123455743")]
    public void A_balance_travels_as_the_exact_text_of_its_number(double count, string text)
    {
        using var service = new LoopbackService();
        using var game = service.LaunchGame();
        game.FinishStartup();
        LoopbackService.Synced(game);

        Assert.Equal(200, LoopbackService.Answered(game, LoginManager.UserAddCount(Token_Type.dollar, count)));

        var expected = $$"""{"player_id":"{{PlayerCharacter.Instance.UserID}}","field_type":2,"amount":"{{text}}"}""";
        // The amount is a JSON string, not a number. The last request is read, so nothing else may
        // be sent after the upload.
        Assert.Equal(expected, service.Requests[^1].Body);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(99, 5)]
    public void A_failing_upload_is_tried_five_times_at_most_and_ends_in_its_first_error(int failures, int attempts)
    {
        using var game = Headless.Start();
        var service = ScriptedService.Install();
        // The count already includes the current request, so the failures read 500, 501, 502 and
        // so on, which tells the first error from later ones.
        service.Script = _ => service.Requests.Count <= failures ? ScriptedService.Reply(499 + service.Requests.Count) : null;

        // Throws even in the first case, where the second attempt succeeds: a retry delivers the
        // value, but the caller still gets the first error.
        var error = Assert.Throws<WebRequestException>(() => game.Finish(LoginManager.UserAddCount(Token_Type.score, 7)));

        Assert.Equal((500, true), (error.ResponseCode, error.IsHttpError));
        Assert.Equal(attempts, service.Requests.Count);
    }

    [Fact]
    public void Uploads_of_one_balance_keep_their_order_and_a_retry_yields_to_a_newer_value()
    {
        using var game = Headless.Start();
        var service = ScriptedService.Install();
        var slowAnswer = new TaskCompletionSource<AccountReply>();
        // Holds back only the first request, so the other two can be delayed by nothing but their
        // place behind it.
        service.Script = _ => service.Requests.Count == 1 ? slowAnswer.Task : null;

        Task[] uploads = [.. new[] { 1, 2, 3 }.Select(total => LoginManager.UserAddCount(Token_Type.score, total))];
        game.Pass(1);
        Assert.Equal(["1"], service.UploadedAmounts);

        slowAnswer.SetResult(new AccountReply(500));
        game.PassUntil(() => uploads.All(upload => upload.IsCompleted));
        // A retry of 1 would show as a second "1". It is dropped because newer totals are waiting,
        // and resending the old one could overwrite them.
        Assert.Equal(["1", "2", "3"], service.UploadedAmounts);
        Assert.Equal([false, true, true], uploads.Select(upload => upload.IsCompletedSuccessfully));
    }

    [Fact]
    public void Status_406_flags_the_player_and_ends_the_uploads()
    {
        using var game = Headless.Start();
        var service = ScriptedService.Install();
        service.Script = _ => ScriptedService.Reply(406);

        // Status 406 comes back as a result instead of an exception, and is not retried.
        Assert.Equal(406, game.Finish(LoginManager.UserAddCount(Token_Type.score, 1)));
        Assert.True(PlayerCharacter.Instance.PlayerStateMessageData.IsCheater);
        // The script would answer 406 again, so this 200 is made without asking the service, as
        // the single request confirms.
        Assert.Equal(200, game.Finish(LoginManager.UserAddCount(Token_Type.score, 2)));
        Assert.Single(service.Requests);
    }

    [Fact]
    public void An_ad_view_report_gives_up_after_five_seconds_and_every_other_request_after_the_settings_time_out()
    {
        using var service = new LoopbackService();
        using var game = service.LaunchGame();
        game.FinishStartup();
        LoopbackService.Synced(game);
        service.Script = _ => LoopbackService.Silence;
        // Start-up may have uploaded balances already, so attempts are counted from here.
        var uploads = service.UploadedAmounts.Count();
        Task[] requests =
        [
            LoginManager.UploadWathingAds(LoadAdType.rewardVideo), LoginManager.GetPrizeList(),
            LoginManager.UploadClickRv(LoadAdType.rewardVideo),
        ];
        // A timeout of 0 does not mean waiting forever: the second attempt below needs this one to
        // have given up.
        var upload = LoginManager.UserAddCount(Token_Type.score, 1, timeout: 0);

        game.Pass(4.9f);
        Assert.DoesNotContain(requests, request => request.IsCompleted);
        game.Pass(0.2f);
        Assert.True(Assert.Throws<WebRequestException>(() => game.Finish(requests[0])).IsNetworkError);
        // The passes add up to 0.1 seconds before the settings' time-out, and the next 0.2 go just
        // beyond it, as 4.9 and 5.1 do around five seconds.
        game.Pass(AccountSettings.Current.Timeout - 5.2f);
        Assert.DoesNotContain(requests[1..], request => request.IsCompleted);
        game.Pass(0.2f);
        Assert.All(requests[1..], request => Assert.True(Assert.Throws<WebRequestException>(() => game.Finish(request)).IsNetworkError));

        // The upload tries again once its first attempt has given up, and a pause has passed.
        game.Pass(3);
        // Waits in real time without stepping the game, since the loopback service may record the
        // request a little later.
        Assert.True(SpinWait.SpinUntil(() => service.UploadedAmounts.Count() == uploads + 2, TimeSpan.FromSeconds(30)));
        Assert.False(upload.IsCompleted);
    }
}
