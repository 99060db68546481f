using System.Globalization;
using Newtonsoft.Json;

namespace Quenby.GamePlay;

/// <summary>
/// The client of the account and redemption service. Replies come back as text for the caller to parse;
/// a request that fails ends in a <see cref="WebRequestException"/>.
/// </summary>
public static partial class LoginManager
{
    private const int AdViewTimeout = 5;
    private const long UnknownAccount = 404;

    private static AccountSettings? settings;
    private static BalanceUploads? uploads;

    static LoginManager() => Statics.Track(typeof(LoginManager));

    /// <summary>The settings' address, or, where they name none, the one at which the service that the host plugged in answers.</summary>
    public static string url => (string.IsNullOrWhiteSpace(Configured.Url) ? AccountProtocol.InProcess : Configured.Url).TrimEnd('/');

    private static string SECRECT => Configured.Secret;

    private static AccountSettings Configured => settings ??= AccountSettings.Current;

    private static BalanceUploads Uploads => uploads ??= new();

    private static string PlayerId => PlayerCharacter.Instance.UserID ?? "";

    private static string PlayerName => PlayerCharacter.Instance.PlayerName ?? "";

    /// <summary>
    /// The account as the service sees it, once it has heard of all that the player holds. The reply is therefore
    /// safe to overwrite the local balances with. The arguments are not sent.
    /// </summary>
    /// <exception cref="WebRequestException">No reply came within the settings' time-out.</exception>
    public static async Task<string> GetUserData(int score = 0, int dollor = 0, int amazon = 0)
    {
        var login = new LoginData(PlayerId, SdkManager.getInstance()?.GetCountryCode() ?? "", PlayerName);
        var deadline = Deadline;
        var isToldAll = false;
        while (true)
        {
            await Uploads.Settle(deadline);
            var asked = Uploads.Revision;
            string reply;
            try
            {
                reply = await Post(AccountProtocol.Check, login, deadline);
            }
            catch (WebRequestException error) when (error.ResponseCode == UnknownAccount && !isToldAll)
            {
                // The service has no account of the player, or has lost it: it is told every balance, and asked again.
                // Else the next upload would open the account with that one balance, and a later check would bring the
                // others back as nothing.
                Uploads.MarkAll();
                isToldAll = true;
                continue;
            }

            // A balance that changed while the reply was on its way is newer than the reply.
            if (Uploads.Revision == asked)
            {
                return reply;
            }
        }
    }

    /// <summary>Uploads the new total of a balance, and yields the HTTP status.</summary>
    /// <param name="timeout">Seconds that the first attempt may take; 0 for the settings' time-out.</param>
    public static Task<long> UserAddCount(Token_Type ft, double count, int timeout = 0) => Uploads.Send(ft, count, timeout);

    /// <summary>Orders a prize. The service takes the price from its own copy of the balance.</summary>
    /// <exception cref="WebRequestException">The order was refused, or not answered within the settings' time-out.</exception>
    public static async Task<string> StartRedeem(PrizeItem prize)
    {
        var deadline = Deadline;
        await Uploads.Settle(deadline);
        var order = new RedeemData(PlayerId, prize.prize_id, prize.token_id, Configured.Email);
        var reply = await Post(AccountProtocol.Redeem, order, deadline);
        Uploads.NoteChange();
        return reply;
    }

    public static Task<string> GetRedeemHistory(int page, int size) =>
        Post(AccountProtocol.RedeemHistory, new RedeemHistoryData(PlayerId, page, size));

    public static Task<string> GetPrizeList() => WebRequestPost(url + AccountProtocol.PrizeList, "{'key':'value'}");

    public static Task<string> UploadWathingAds(LoadAdType adType) =>
        WebRequestPut(url + AccountProtocol.AdView, ToJson(new LoadWathcRV(PlayerId, adType)), AdViewTimeout);

    public static Task<string> UploadClickRv(LoadAdType adType) =>
        WebRequestPut(url + AccountProtocol.AdClick, ToJson(new LoadRVClick(PlayerId, adType)));

    public static Task<string> GetMaxValue() => Post(AccountProtocol.MaxValue, new GetUserMaxValueData(PlayerId));

    public static Task<string> GetServerTime() =>
        Post(AccountProtocol.Timestamp, new LoadRVClick(PlayerId, LoadAdType.rewardVideo));

    /// <summary>
    /// One attempt to upload a balance. The amount is the shortest text that reads back as the same number, with "." for
    /// the decimal point and an exponent only for the very large, so that no digit of a balance is lost on the way.
    /// </summary>
    internal static Task<long> PutBalance(Token_Type kind, double count, int timeout) => WebRequestPutWithResponseCode(
        url + AccountProtocol.AddAmount,
        ToJson(new LoadAddData(PlayerId, kind, count.ToString(CultureInfo.InvariantCulture))),
        timeout);

    private static Task<string> Post(string path, object record) => WebRequestPost(url + path, ToJson(record));

    private static async Task<string> Post(string path, object record, double deadline) =>
        (await Request(HttpMethod.Post, url + path, ToJson(record), deadline)).Body;

    private static string ToJson(object record) => JsonConvert.SerializeObject(record);
}
