using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Zestra.StandIns;

/// <summary>The statuses that the account service answers with. From 403 on they carry the service's own meanings.</summary>
internal static class Status
{
    public const int Ok = 200;
    public const int Malformed = 400;
    public const int BadSignature = 401;
    public const int Flagged = 403;
    public const int NotFound = 404;
    public const int AlreadyOrderedToday = 405;
    public const int NotAcceptable = 406;
    public const int DailyQuotaReached = 407;
    public const int OutOfStock = 409;
    public const int ServerError = 500;
}

/// <summary>
/// The account and redemption service, answering one request at a time from a file. It pays nothing real, and it
/// never costs a player anything but the price of an accepted order. Like a service on the network, it knows of a
/// player only what the player's requests have told it: an account opens empty, and holds what was uploaded.
/// </summary>
public sealed partial class AccountService(string file, string secret, string couponPage)
{
    /// <summary>Seconds by which a request's timestamp may differ from the service's clock.</summary>
    private const int Freshness = 300;

    private static readonly JsonSerializerSettings Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    public AccountReply Handle(AccountRequest request, Situation situation)
    {
        if (!IsSigned(request, situation))
        {
            return new(Status.BadSignature);
        }

        try
        {
            return Route(request, situation);
        }
        catch (JsonException)
        {
            return new(Status.Malformed);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The account records are out of reach: {error.Message}");
            return new(Status.ServerError);
        }
    }

    private static T Read<T>(AccountRequest request) =>
        JsonConvert.DeserializeObject<T>(request.Body, Strict) ?? throw new JsonException("The body is empty.");

    private static AccountReply Answer(object reply) => new(Status.Ok, reply.ToJson());

    private static AccountReply Done() => Answer(new { data = "ok" });

    private static double BalanceOf(Account account, Token_Type kind) => account.Balances.GetValueOrDefault(kind);

    private bool IsSigned(AccountRequest request, Situation situation)
    {
        var stamp = request.Headers.GetValueOrDefault(AccountProtocol.TimestampHeader);
#pragma warning disable CA5351 // The signature of the game's requests, as the real service checks it.
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(request.Body + secret + stamp)));
#pragma warning restore CA5351
        var given = request.Headers.GetValueOrDefault(AccountProtocol.TokenHeader, "");
        return int.TryParse(stamp, CultureInfo.InvariantCulture, out var sent)
            && Math.Abs(situation.UnixTime - sent) <= Freshness
            && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));
    }

    private AccountReply Route(AccountRequest request, Situation situation)
    {
        var path = request.Address[Math.Max(0, request.Address.LastIndexOf("/api/", StringComparison.Ordinal))..];
        return (request.Method.Method, path) switch
        {
            ("POST", AccountProtocol.Check) => Check(Read<LoginData>(request)),
            ("PUT", AccountProtocol.AddAmount) => SetBalance(Read<LoadAddData>(request)),
            ("POST", AccountProtocol.MaxValue) => Answer(new GetMaxValueData { data = Limits(situation) }),
            ("POST", AccountProtocol.PrizeList) => ListPrizes(situation),
            ("POST", AccountProtocol.Redeem) => Redeem(Read<RedeemData>(request), situation),
            ("POST", AccountProtocol.RedeemHistory) => ListOrders(Read<RedeemHistoryData>(request)),
            ("PUT", AccountProtocol.AdView or AccountProtocol.AdClick) => Done(),
            ("POST", AccountProtocol.Timestamp) => Answer(new { data = situation.UnixTime }),
            _ => new(Status.NotFound),
        };
    }

    /// <summary>A player's account. One that is not known, or whose record was lost, opens empty.</summary>
    private Account Open(Ledger ledger, string? player)
    {
        if (!ledger.Accounts.TryGetValue(player ?? throw new JsonException("No player is named."), out var account))
        {
            ledger.Accounts[player] = account = new Account();
            ledger.Save(file);
        }

        return account;
    }

    /// <summary>An account is opened by what is uploaded to it; one that is not known is not found.</summary>
    private AccountReply Check(LoginData login)
    {
        var player = login.player_id ?? throw new JsonException("No player is named.");
        if (!Ledger.Load(file).Accounts.TryGetValue(player, out var account))
        {
            return new(Status.NotFound);
        }

        var data = new UserData
        {
            id = player,
            score = Whole(Token_Type.score),
            dollar = BalanceOf(account, Token_Type.dollar).ToString("F2", CultureInfo.InvariantCulture),
            amazon_1 = Whole(Token_Type.amazon1),
            amazon_0_1 = Whole(Token_Type.amazon01),
            amazon_0_3 = Whole(Token_Type.amazon03),
            cheater = account.IsFlagged ? 1 : 0,
        };
        return Answer(new GetUserData { data = data });

        // What does not fit its field stops at the field's end.
        int Whole(Token_Type kind) => (int)Math.Clamp(BalanceOf(account, kind), int.MinValue, int.MaxValue);
    }

    private AccountReply SetBalance(LoadAddData upload)
    {
        if (!Enum.IsDefined(upload.field_type)
            || !double.TryParse(upload.amount, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
            || !double.IsFinite(amount))
        {
            return new(Status.Malformed);
        }

        var ledger = Ledger.Load(file);
        var account = Open(ledger, upload.player_id);
        if (account.IsFlagged)
        {
            return new(Status.NotAcceptable);
        }

        account.Balances[upload.field_type] = amount;
        ledger.Save(file);
        return Done();
    }
}
