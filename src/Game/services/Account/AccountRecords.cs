using System.Globalization;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Quenby.GamePlay;

/// <summary>The balances that the account service keeps.</summary>
public enum Token_Type
{
    score = 1,
    dollar,
    amazon01,
    amazon03,
    amazon1,
    paypal1,
}

/// <summary>What a prize is: a gift card or a coupon.</summary>
public enum Prize_Type
{
    amazon = 1,
    coupon,
}

/// <summary>The kind of ad that a report is about.</summary>
public enum LoadAdType
{
    rewardVideo = 1,
    inter,
}

/// <summary>How far an order has come.</summary>
public enum RecordState
{
    review = 1,
    rejected,
    success,
    failed,
}

/// <summary>The shop's exchanges: which balance buys which prize.</summary>
public enum Token_Prize_Type
{
    scoreToAmazon,
    dollarToAmazon,
    amazonToAmazon,
    dollarToCoupon,
}

/// <summary>Asks for the service's view of an account.</summary>
public sealed record LoginData(string player_id, string country_code, string name);

/// <summary>Uploads a balance. Despite the name, the amount is the new total.</summary>
public sealed record LoadAddData(string player_id, Token_Type field_type, string amount);

/// <summary>Reports that an ad was seen.</summary>
public sealed record LoadWathcRV(string player_id, LoadAdType ad_type);

/// <summary>Reports that an ad was clicked; also asks for the service's time.</summary>
public sealed record LoadRVClick(string player_id, LoadAdType ad_type);

/// <summary>Orders a prize.</summary>
public sealed record RedeemData(string player_id, string prize_id, Token_Type type, string email);

/// <summary>Asks for a page of the order history. The first page is 1.</summary>
public sealed record RedeemHistoryData(string player_id, int page, int size);

/// <summary>Asks for a player's upper limits.</summary>
public sealed record GetUserMaxValueData(string user_id);

/// <summary>The reply to an account check.</summary>
public sealed class GetUserData
{
    [JsonRequired]
    public UserData data = new();
}

/// <summary>
/// An account as the service sees it. These values overwrite the player's own, so a reply that lacks or garbles
/// one of them fails to parse instead of reading as zero.
/// </summary>
public sealed class UserData
{
    public string id = "";

    [JsonRequired]
    public int score;

    [JsonRequired]
    public string dollar = "0";

    [JsonRequired]
    public int amazon_1;

    [JsonRequired]
    public int amazon_0_1;

    [JsonRequired]
    public int amazon_0_3;

    /// <summary>1 for a flagged account.</summary>
    public int cheater;

    [OnDeserialized]
    private void CheckDollar(StreamingContext context)
    {
        if (!float.TryParse(dollar, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw new JsonSerializationException($"\"{dollar}\" is not a dollar balance.");
        }
    }
}

/// <summary>The reply with a player's upper limits.</summary>
public sealed class GetMaxValueData
{
    public MaxValueData data = new();
}

/// <summary>The most that a player may hold of each balance.</summary>
public sealed class MaxValueData
{
    public int score;
    public float dollar;
    public int amazon;
}

/// <summary>The reply with the prizes on offer.</summary>
public sealed class PrizeItemLoad
{
    public List<PrizeItem> data = [];
}

/// <summary>A prize worth <see cref="prize_amount"/>, for <see cref="resource_amount"/> of a balance.</summary>
public sealed class PrizeItem
{
    public string id = "";
    public string prize_id = "";
    public Prize_Type prize_type;
    public Token_Type token_id;
    public int prize_amount;
    public int resource_amount;
}

/// <summary>The reply with a page of the order history.</summary>
public sealed class RedeemHistoryDownLoad
{
    public List<RecordItem> data = [];
    public int page;
    public int size;
    public int total;
}

/// <summary>One order of the history.</summary>
public sealed class RecordItem
{
    public string id = "";
    public float amount;
    public string? code;
    public RecordState status;
    public string? reason;
    public string prize_type = "";
    public string? store_link;
}
