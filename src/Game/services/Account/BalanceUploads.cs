using System.Net;

namespace Quenby.GamePlay;

/// <summary>
/// Keeps the service's copy of the balances from falling behind the player's. Uploads of one balance go one after
/// the other, and a balance stays marked in the preferences, across runs, until its newest value has arrived.
/// The service knows only what it is told, so a player that it has not been told of yet gets every balance marked.
/// </summary>
internal sealed class BalanceUploads
{
    private const string KnownPlayer = "BalancesUploadedFor";
    private const int MostAttempts = 5;
    private const int RetryTimeout = 8;
    private const float PauseAfterHttpError = 1;
    private const float PauseAfterNetworkError = 2;
    private const long Flagged = (long)HttpStatusCode.NotAcceptable;

    private readonly Dictionary<Token_Type, Line> lines =
        Enum.GetValues<Token_Type>().ToDictionary(kind => kind, kind => new Line(kind));

    /// <summary>Grows whenever a balance changes.</summary>
    public int Revision { get; private set; }

    private static bool IsCheater => PlayerCharacter.Instance.PlayerStateMessageData.IsCheater;

    public void NoteChange() => Revision++;

    /// <summary>
    /// Uploads a new total, with retries.
    /// Once an attempt has failed so does the call, whatever the retries achieve.
    /// </summary>
    public Task<long> Send(Token_Type kind, double count, int timeout) => Send(lines[kind], count, timeout, MostAttempts);

    /// <summary>
    /// Ends when the service holds every balance: waits for running uploads, and sends again what never arrived.
    /// </summary>
    /// <param name="deadline">The real time by which that must be done.</param>
    /// <exception cref="WebRequestException">It was not done in time, or an upload failed.</exception>
    public async Task Settle(double deadline)
    {
        MarkAllForANewPlayer();
        while (!IsCheater && lines.Values.FirstOrDefault(line => line.IsUnsent) is { } behind)
        {
            await Wait.Until(() => behind.IsIdle || Clock.RealTime >= deadline);
            if (!behind.IsIdle)
            {
                throw new WebRequestException($"The {behind.Kind} balance is still on its way");
            }

            if (behind.IsUnsent)
            {
                var timeout = (int)Math.Clamp(Math.Ceiling(deadline - Clock.RealTime), 1, RetryTimeout);
                await Send(behind, PlayerBalances.Of(behind.Kind), timeout, attempts: 1);
            }
        }
    }

    private static async Task<long> Attempt(Line line, int ticket, double count, int timeout, int attemptsLeft)
    {
        if (IsCheater)
        {
            return (long)HttpStatusCode.OK;
        }

        try
        {
            var status = await LoginManager.PutBalance(line.Kind, count, timeout);
            line.IsUnsent = line.HasNewerThan(ticket);
            return status;
        }
        catch (WebRequestException error)
        {
            Log.Error("服务器出错:" + error.Message);
            if (error.ResponseCode == Flagged)
            {
                LocalServerService.Instance.SetPlayerIsCheater(true);
                return Flagged;
            }

            if (attemptsLeft > 1)
            {
                await Retry(line, ticket, count, attemptsLeft - 1, error);
            }

            throw;
        }
    }

    /// <summary>Tries again after a pause, unless a newer value has come to take this one's place.</summary>
    private static async Task Retry(Line line, int ticket, double count, int attemptsLeft, WebRequestException cause)
    {
        var due = Clock.GameTime + (cause.IsNetworkError ? PauseAfterNetworkError : PauseAfterHttpError);
        await Wait.Until(() => Clock.GameTime >= due || line.HasNewerThan(ticket));
        try
        {
            if (!line.HasNewerThan(ticket))
            {
                await Attempt(line, ticket, count, RetryTimeout, attemptsLeft);
            }
        }
        catch (WebRequestException)
        {
            // It has been logged, and the caller is told of the first failure.
        }
    }

    /// <summary>Marks every balance, so that the next <see cref="Settle"/> tells the service all of them.</summary>
    public void MarkAll()
    {
        foreach (var kind in PlayerBalances.Kept)
        {
            lines[kind].IsUnsent = true;
        }
    }

    private void MarkAllForANewPlayer()
    {
        var player = PlayerCharacter.Instance.UserID;
        if (Prefs.GetString(KnownPlayer) != player)
        {
            MarkAll();
            Prefs.SetString(KnownPlayer, player);
            Prefs.Save();
        }
    }

    private async Task<long> Send(Line line, double count, int timeout, int attempts)
    {
        NoteChange();
        var ticket = ++line.Issued;
        line.IsUnsent = true;
        await Wait.Until(() => line.Served == ticket - 1);
        try
        {
            return await Attempt(line, ticket, count, timeout, attempts);
        }
        finally
        {
            line.Served = ticket;
        }
    }

    /// <summary>The uploads of one balance, which draw tickets and are served in their order.</summary>
    private sealed class Line(Token_Type kind)
    {
        public Token_Type Kind => kind;

        public int Issued { get; set; }

        public int Served { get; set; }

        public bool IsIdle => Served == Issued;

        public bool IsUnsent
        {
            get => Prefs.HasKey(Mark);
            set
            {
                if (value)
                {
                    // On disk before the new balance is, so that no crash can leave the one without the other.
                    Prefs.SetInt(Mark, 1);
                    Prefs.Save();
                }
                else
                {
                    Prefs.DeleteKey(Mark);
                }
            }
        }

        private string Mark => "UnsentBalance_" + kind;

        public bool HasNewerThan(int ticket) => Issued > ticket;
    }
}

/// <summary>The player's balances under the account service's names for them.</summary>
public static class PlayerBalances
{
    /// <summary>The balances that the player has; the service knows of one more.</summary>
    public static readonly Token_Type[] Kept =
        [Token_Type.score, Token_Type.dollar, Token_Type.amazon1, Token_Type.amazon01, Token_Type.amazon03];

    public static double Of(Token_Type kind) => kind switch
    {
        Token_Type.score => PlayerCharacter.Instance.Gold,
        Token_Type.dollar => Cents.Shown(PlayerCharacter.Instance.DollerNum),
        Token_Type.amazon01 => PlayerCharacter.Instance.AmazonCard_01,
        Token_Type.amazon03 => PlayerCharacter.Instance.AmazonCard_03,
        Token_Type.amazon1 => PlayerCharacter.Instance.ZuzuvEzor,
        _ => 0,
    };
}
