using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Quenby.GamePlay;

public static partial class LoginManager
{
    private const string VersionWithoutSdk = "1.0.0";

    /// <summary>What carries the requests. Unless the host plugs in something else, they go over the network.</summary>
    public static IAccountTransport Transport { get; set; } = new HttpAccountTransport();

    /// <summary>A signed POST. It never times out, whatever <paramref name="timeout"/> says.</summary>
    public static async Task<string> WebRequestPost(string url, string body, int timeout = 0) =>
        (await Request(HttpMethod.Post, url, body, timeout: 0)).Body;

    /// <summary>A signed PUT that gives up after <paramref name="timeout"/> seconds, unless that is 0.</summary>
    public static async Task<string> WebRequestPut(string url, string body, int timeout = 0) =>
        (await Request(HttpMethod.Put, url, body, timeout)).Body;

    /// <inheritdoc cref="WebRequestPut"/>
    public static async Task<long> WebRequestPutWithResponseCode(string url, string body, int timeout = 0) =>
        (await Request(HttpMethod.Put, url, body, timeout)).Status;

    public static string CreateToken(string body, string timestamp) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(body + SECRECT + timestamp)));

    public static int GetTimeStamp() => (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    private static async Task<AccountReply> Request(HttpMethod method, string address, string body, int timeout)
    {
        using var abandon = new CancellationTokenSource();
        var deadline = timeout > 0 ? Clock.RealTime + timeout : double.PositiveInfinity;
        var sending = Transport.Send(Sign(method, address, body), abandon.Token);
        await Wait.Until(() => sending.IsCompleted || Clock.RealTime >= deadline);
        if (!sending.IsCompleted)
        {
            abandon.Cancel();
            throw new WebRequestException($"No answer within {timeout} s");
        }

        var reply = await sending;
        return reply.Status < (int)HttpStatusCode.BadRequest ? reply : throw new WebRequestException(reply.Status);
    }

    private static AccountRequest Sign(HttpMethod method, string address, string body)
    {
        var timestamp = GetTimeStamp().ToString();

        // The signature stays out of the log: with it, whoever reads the log could send the request again.
        Log.Info("parms=" + body);
        Log.Info("timestamp=" + timestamp);
        return new AccountRequest(method, address, body, new Dictionary<string, string>
        {
            ["Content-Type"] = "application/json",
            [AccountProtocol.TokenHeader] = CreateToken(body, timestamp),
            ["Version"] = SdkManager.getInstance()?.GetAppVersionName() ?? VersionWithoutSdk,
            [AccountProtocol.TimestampHeader] = timestamp,
        });
    }
}
