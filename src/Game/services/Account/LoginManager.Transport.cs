using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Quenby.GamePlay;

public static partial class LoginManager
{
    private const string VersionWithoutSdk = "1.0.0";
    private const string NoAnswerInTime = "No answer in time";

    private static HttpMessageHandler transport = AccountClient.Network();
    private static AccountClient? client;

    /// <summary>
    /// What the game's HTTP client sends its messages through. Unless the host plugs in something else, they go over the network.
    /// Requests still under way through the transport that it replaces end with that transport, as network errors.
    /// </summary>
    public static HttpMessageHandler Transport
    {
        get => transport;
        set
        {
            client?.Dispose();
            (transport, client) = (value, null);
        }
    }

    /// <summary>A signed POST that gives up after the time-out of the settings, whatever <paramref name="timeout"/> says.</summary>
    public static async Task<string> WebRequestPost(string url, string body, int timeout = 0) =>
        (await Request(HttpMethod.Post, url, body, timeout: 0)).Body;

    /// <summary>A signed PUT that gives up after <paramref name="timeout"/> seconds, or with 0 after the settings' time-out.</summary>
    public static async Task<string> WebRequestPut(string url, string body, int timeout = 0) =>
        (await Request(HttpMethod.Put, url, body, timeout)).Body;

    /// <inheritdoc cref="WebRequestPut"/>
    public static async Task<long> WebRequestPutWithResponseCode(string url, string body, int timeout = 0) =>
        (await Request(HttpMethod.Put, url, body, timeout)).Status;

    public static string CreateToken(string body, string timestamp) =>
#pragma warning disable CA5351 // The signature that the account service checks.
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(body + SECRECT + timestamp)));
#pragma warning restore CA5351

    public static int GetTimeStamp() => (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The moment by which a request that starts now, and may take the settings' time-out, has to be answered.</summary>
    internal static double Deadline => Clock.RealTime + Configured.Timeout;

    private static Task<AccountReply> Request(HttpMethod method, string address, string body, int timeout) =>
        Request(method, address, body, timeout > 0 ? Clock.RealTime + timeout : Deadline);

    /// <summary>Sends a request, and takes only a success for an answer: a redirect that was not followed fails as an error does.</summary>
    /// <param name="deadline">The real time by which the answer has to be there.</param>
    private static async Task<AccountReply> Request(HttpMethod method, string address, string body, double deadline)
    {
        using var abandon = new CancellationTokenSource();
        var sending = (client ??= new AccountClient(transport)).Send(Sign(method, address, body), abandon.Token);
        await Wait.Until(() => sending.IsCompleted || Clock.RealTime >= deadline);
        if (!sending.IsCompleted)
        {
            abandon.Cancel();
            throw new WebRequestException(NoAnswerInTime);
        }

        var reply = await sending;
        return reply.Status is >= (int)HttpStatusCode.OK and < (int)HttpStatusCode.Ambiguous
            ? reply
            : throw new WebRequestException(reply.Status);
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
