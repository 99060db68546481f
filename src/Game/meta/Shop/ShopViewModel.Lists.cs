/*
 * Fetches the prizes and the order history and keeps them for the shop's pages. GetPrizeListInit
 * and GetRedeemHistory repeat through UntilAnswered, while ValidPrizeState makes a single attempt
 * behind a loading box if the wanted prize is unknown. Both ways to the prizes end in EnterPrizes
 * and share prizeDic, so either may find it already filled by the other.
 */
using System.Text.RegularExpressions;

namespace Zestra.Meta;

// The two lists that come from the account service: its prizes, and the player's orders.
public sealed partial class ShopViewModel
{
    private const double RetrySeconds = 2;
    private const int FirstPage = 1;

    private readonly Dictionary<Token_Prize_Type, PrizeItem> prizeDic = [];

    /// <summary>The prize of each exchange, as far as the service has named one.</summary>
    public IReadOnlyDictionary<Token_Prize_Type, PrizeItem> Prizes => prizeDic;

    public ObservableList<RecordlItemModel> RecordItemList { get; set => SetProperty(ref field, value); } = [];

    public bool IsHaveRecords { get; set => SetProperty(ref field, value); }

    private static async Task<string> FetchPrizeList()
    {
        var reply = await LoginManager.GetPrizeList();
        Log.Info("prizelist[0]===" + reply);
        return reply;
    }

    private static async Task<RedeemHistoryDownLoad> FetchHistory(int size, string logPrefix)
    {
        var reply = await LoginManager.GetRedeemHistory(FirstPage, size);

        // Whoever reads a code can spend it.
        Log.Info(logPrefix + CodePattern().Replace(reply, "\"code\":\"***\""));
        // Text that parses to null is raised as an InvalidDataException, which UntilAnswered does
        // not catch, so it ends the retries and reaches the caller.
        return reply.FromJson<RedeemHistoryDownLoad>() ?? throw new InvalidDataException("The order history is empty text.");
    }

    /// <summary>
    /// Matches a code as a string, with escaped quotes inside it and even without its closing
    /// quote, or as bare digits. So "code": 1234 is logged as "code":"***", while a null code stays
    /// as it is.
    /// </summary>
    [GeneratedRegex("""
        "code"\s*:\s*("(\\.|[^"\\])*"?|\d+)
        """, RegexOptions.IgnoreCase)]
    private static partial Regex CodePattern();

    /// <summary>Tries again for as long as the network is to blame and the shop lives. A refusal ends it silently.</summary>
    private async Task UntilAnswered(Func<Task> fetch, Action? onFailure = null)
    {
        while (true)
        {
            try
            {
                await fetch();
                return;
            }
            catch (WebRequestException error)
            {
                // Runs at each failure, including those that are followed by another attempt.
                onFailure?.Invoke();
                if (error.IsHttpError)
                {
                    return;
                }
            }

            await Wait.Seconds(RetrySeconds, Lifetime);
        }
    }

    private Task GetPrizeListInit() => UntilAnswered(async () => EnterPrizes(await FetchPrizeList()));

    /// <summary>
    /// True says that a list was had; the kind itself may still be absent from it.
    /// </summary>
    private async Task<bool> ValidPrizeState(Token_Prize_Type kind) =>
        prizeDic.ContainsKey(kind) || await BehindLoadingBox(GetPrizeList);

    private async Task<bool> GetPrizeList()
    {
        if (prizeDic.Count > 0)
        {
            return true;
        }

        try
        {
            var reply = await FetchPrizeList();
            // The dictionary is checked again because the other fetch may have filled it during
            // the await.
            if (prizeDic.Count == 0)
            {
                EnterPrizes(reply);
            }

            return true;
        }
        catch (WebRequestException error)
        {
            Refuse(NetworkError);
            Log.Info("e:" + error.Message);
            return false;
        }
    }

    /// <summary>Of several prizes for one exchange, the first counts.</summary>
    private void EnterPrizes(string reply)
    {
        foreach (var prize in reply.FromJson<PrizeItemLoad>()?.data ?? throw new InvalidDataException("No prizes are listed."))
        {
            if (Exchange.KindOf(prize) is { } kind)
            {
                prizeDic.TryAdd(kind, prize);
            }
        }

        // The dictionary is changed in place and has no setter to announce it, so without this the
        // titles would keep their bare names.
        NotifyPropertyChanged(nameof(Prizes));
    }

    private Task GetRedeemHistory() => UntilAnswered(RefreshRecords, onFailure: () => IsHaveRecords = false);

    private async Task RefreshRecords()
    {
        // The first request asks for one order just to learn the total. With a total of 7, the
        // second asks for a page of 7 and so gets them all.
        var total = (await FetchHistory(size: 1, "redeemHistory[0]===")).total;
        if (total <= 0)
        {
            return;
        }

        IsHaveRecords = true;
        var history = await FetchHistory(total, "redeemHistory[1]===");
        // The rows are complete before the old list is cleared, so a failure up to here leaves it
        // untouched. OfType drops null entries.
        var rows = history.data.OfType<RecordItem>().Select(record => new RecordlItemModel(record)).ToList();
        RecordItemList.Clear();
        RecordItemList.AddRange(rows);
    }
}
