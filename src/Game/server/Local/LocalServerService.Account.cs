using System.Globalization;

namespace Tolvane.Korrin;

// Keeps the balances in step with the account service.
public sealed partial class LocalServerService
{
    /// <summary>The status that stands for an upload that was not made, or did not go through.</summary>
    private const long NotUploaded = 500;

    /// <summary>A reported dollar balance is cut down to the limit only from here on.</summary>
    private const double DollarCeiling = 100;

    /// <summary>How long a purchase waits for its upload, which then goes on by itself.</summary>
    private const double UploadPatienceSeconds = 10;

    private static readonly Token_Type[] AccountBalances =
        [Token_Type.score, Token_Type.dollar, Token_Type.amazon1, Token_Type.amazon01, Token_Type.amazon03];

    /// <summary>The dollar balance to the cent, as it is reported.</summary>
    private float ReportedDollars => ToCents(Balances.Doller);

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

    /// <summary>Takes over the account service's balances and cheat flag. A failure is logged and changes nothing.</summary>
    public async Task SyncServerData()
    {
        try
        {
            var reply = JsonExtension.FromJson<GetUserData>(await LoginManager.GetUserData(1, 1, 1));
            var account = AccountOf(reply);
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
    }

    /// <summary>Overwrites all five balances, or throws and overwrites none. The caller saves and pushes.</summary>
    public void SetProductCount(GetUserData? data)
    {
        var account = AccountOf(data);
        if (!float.TryParse(account.dollar, NumberStyles.Float, CultureInfo.InvariantCulture, out var dollars)
            || !float.IsFinite(dollars))
        {
            throw new InvalidDataException("The account service's reply holds no dollar balance.");
        }

        Balances.Gold = account.score;
        Balances.Doller = dollars;
        Balances.ZuzuvEzor = account.amazon_1;
        Balances.ZuzuvEzor_01 = account.amazon_0_1;
        Balances.ZuzuvEzor_03 = account.amazon_0_3;
        if (Balances.Doller >= DollarCeiling)
        {
            LimitDollars();
        }
    }

    public async Task SyncDataToServer()
    {
        foreach (var balance in AccountBalances)
        {
            await Upload(balance);
        }
    }

    private static UserData AccountOf(GetUserData? reply) =>
        reply?.data ?? throw new InvalidDataException("The account service's reply holds no account.");

    private static float ToCents(double dollars) =>
        float.Parse(dollars.ToString("F2", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>Sends the present total of a balance.</summary>
    private Task<long> Upload(Token_Type balance)
    {
        var total = balance switch
        {
            Token_Type.score => Balances.Gold,
            Token_Type.dollar => ReportedDollars,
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
        return upload.IsCompletedSuccessfully ? upload.Result : NotUploaded;
    }
}
