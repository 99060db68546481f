using Zestra.StandIns;

namespace Zestra.Tests.Services;

/// <summary>
/// Sits in front of the stand-in, notes every request, and answers in its place when told to. Where no stand-in is plugged
/// in, what the script leaves goes nowhere.
/// </summary>
internal sealed class ScriptedService : AccountHandler
{
    private readonly AccountHandler? standIn = LoginManager.Transport as AccountHandler;

    private ScriptedService()
    {
    }

    public List<AccountRequest> Requests { get; } = [];

    /// <summary>The answer to a request, or null to let the stand-in give it.</summary>
    public Func<AccountRequest, Task<AccountReply>?> Script { get; set; } = _ => null;

    public IEnumerable<string> UploadedAmounts => Requests
        .Where(request => request.Address.EndsWith(AccountProtocol.AddAmount, StringComparison.Ordinal))
        .Select(request => request.Body.FromJson<LoadAddData>()!.amount);

    public static ScriptedService Install() => (ScriptedService)(LoginManager.Transport = new ScriptedService());

    public static Task<AccountReply> Reply(int status, string body = "") => Task.FromResult(new AccountReply(status, body));

    public static Task<AccountReply> Silence() => new TaskCompletionSource<AccountReply>().Task;

    public override Task<AccountReply> Answer(AccountRequest request, CancellationToken token)
    {
        Requests.Add(request);
        return Script(request)
            ?? standIn?.Answer(request, token)
            ?? throw new HttpRequestException(HttpRequestError.ConnectionError, "Nothing answers");
    }
}
