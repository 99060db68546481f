using System.Globalization;
using System.Reflection;

namespace Tolvane.Korrin;

// Keeps the balances in step with the account service.
public sealed partial class LocalServerService
{
    /// <summary>The status that stands for an upload that was not made, or did not go through.</summary>
    private const long NotUploaded = 500;

    /// <summary>How long a purchase waits for its upload, which then goes on by itself.</summary>
    private const double UploadPatienceSeconds = 10;

    /// <summary>From here on, a dollar balance that the account service reports is held to the limit.</summary>
    private const float HundredDollars = 100;

    private static readonly Token_Type[] AccountBalances =
        [Token_Type.score, Token_Type.dollar, Token_Type.amazon1, Token_Type.amazon01, Token_Type.amazon03];

    /// <summary>The dollar balance to the cent, as it is reported.</summary>
    private float ReportedDollars => (float)Cents.Shown(Balances.Doller);

    /// <summary>The dollar balance to the cent, as it is uploaded: exactly, where a float would lose cents.</summary>
    private double UploadedDollars => Cents.Shown(Balances.Doller);

    private int syncs;

    /// <summary>Whether <see cref="SyncServerData"/> is under way.</summary>
    public bool IsSyncing => syncs > 0;

    public void CreateAccount(string username, string password) =>
        clientService.RaiseReplyCreateAccountEvent(AccountResult.Success, "");

    public void Login(string username, string password) => clientService.RaiseReplyLoginEvent(LoginResult.Success, "");

    public void Logout() => clientService.RaiseReplyLogoutEvent(LoginResult.Success);

    /// <summary>Starts <see cref="SyncServerData"/>, and saves and pushes what it brings.</summary>
    public void SyncData()
    {
        SyncAndCommit().Forget();

        async Task SyncAndCommit()
        {
            await SyncServerData();
            Commit(Document.Player);
        }
    }

    /// <summary>
    /// Takes over the account service's balances and cheat flag. A failure, or a reply that cannot be about this player's
    /// account as the game left it, is logged as one line and changes nothing.
    /// </summary>
    public async Task SyncServerData()
    {
        syncs++;
        try
        {
            var reply = Read(await LoginManager.GetUserData(1, 1, 1));
            var account = OursOf(reply);
            Log.Info("IsCheater===" + account.cheater);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "ServerData==={0}", JsonExtension.ToJson(reply)));
            if (account.cheater == 1)
            {
                Log.Info("Sync--Success---IsCheater");
                SetPlayerIsCheater(true);
            }
            else
            {
                SetProductCount(reply);
            }

            Log.Info("Sync--Success");
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Log.Info("Sync--Faild" + error.Message);
        }
        finally
        {
            syncs--;
        }
    }

    /// <summary>Overwrites all five balances, or throws and overwrites none. The caller saves and pushes.</summary>
    /// <exception cref="AccountReplyException">The reply is about another player, or holds an amount that no balance can be.</exception>
    public void SetProductCount(GetUserData? data)
    {
        var account = OursOf(data);
        var dollars = Accepted(account);
        Balances.Gold = account.score;
        Balances.Doller = dollars;
        Balances.ZuzuvEzor = account.amazon_1;
        Balances.ZuzuvEzor_01 = account.amazon_0_1;
        Balances.ZuzuvEzor_03 = account.amazon_0_3;
    }

    public async Task SyncDataToServer()
    {
        foreach (var balance in AccountBalances)
        {
            await Upload(balance);
        }
    }

    private static UserData AccountOf(GetUserData? reply) =>
        reply?.data ?? throw new AccountReplyException("The account service's reply holds no account.");

    private static GetUserData? Read(string reply)
    {
        try
        {
            return JsonExtension.FromJson<GetUserData>(reply);
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException
            || error is TargetInvocationException { InnerException: Newtonsoft.Json.JsonException })
        {
            // A record's own check after reading comes wrapped in the call that ran it.
            var cause = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            throw new AccountReplyException($"The account service's reply is not an account: {cause.Message}", cause);
        }
    }

    /// <summary>The player's account in the reply. Another's, even a flagged one, is nothing to this player.</summary>
    private UserData OursOf(GetUserData? reply)
    {
        var account = AccountOf(reply);
        return account.id == player.UserID
            ? account
            : throw new AccountReplyException($"The account service answered with the account of {account.id}.");
    }

    /// <returns>
    /// The dollar balance of an account that may be taken over, to the cent, as the player will see it. A hundred dollars
    /// or more is held to the limit, as the game would hold it.
    /// </returns>
    private static float Accepted(UserData account)
    {
        var dollars = float.TryParse(account.dollar, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : float.NaN;
        if (dollars >= HundredDollars)
        {
            dollars = MathF.Min(dollars, GlobalStaticVariable.maxDollarLimit);
        }

        // A float too large to hold and no number at all are no balance, nor is one below nothing once it is weighed to
        // the cent; anything below -1 is that already, and is not weighed.
        var cents = float.IsFinite(dollars) && dollars > -1 ? Cents.Of(dollars) : -1;
        int[] wholes = [account.score, account.amazon_1, account.amazon_0_1, account.amazon_0_3];

        // The largest int is where a count that no longer fits would stop, so it cannot be told from an overflow.
        if (wholes.Any(amount => amount is < 0 or int.MaxValue) || cents < 0)
        {
            throw new AccountReplyException(string.Format(
                CultureInfo.InvariantCulture,
                "The account service's balances cannot be: {0} gold, {1} dollars, {2} + {3} + {4} gift cards.",
                account.score,
                account.dollar,
                account.amazon_1,
                account.amazon_0_1,
                account.amazon_0_3));
        }

        return (float)Cents.Dollars(cents);
    }

    /// <summary>Sends the present total of a balance.</summary>
    private Task<long> Upload(Token_Type balance)
    {
        var total = balance switch
        {
            Token_Type.score => Balances.Gold,
            Token_Type.dollar => UploadedDollars,
            Token_Type.amazon1 => Balances.ZuzuvEzor,
            Token_Type.amazon01 => Balances.ZuzuvEzor_01,
            Token_Type.amazon03 => Balances.ZuzuvEzor_03,
            _ => throw new ArgumentOutOfRangeException(nameof(balance)),
        };

        return isDetached ? Task.FromResult<long>(NotUploaded) : LoginManager.UserAddCount(balance, total, 0);
    }

    /// <summary>An upload that the player waits for. The price is paid by then, so it neither fails nor takes for ever.</summary>
    private async Task<long> UploadWhilePlayerWaits(Token_Type balance)
    {
        var upload = Upload(balance);
        upload.Forget();
        var deadline = Clock.RealTime + UploadPatienceSeconds;
        await Wait.Until(() => upload.IsCompleted || Clock.RealTime >= deadline);
        return upload.IsCompletedSuccessfully ? Finished.ResultOf(upload) : NotUploaded;
    }
}
