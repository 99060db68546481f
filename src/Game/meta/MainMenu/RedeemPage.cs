namespace Zestra.Meta;

/// <summary>
/// The section "redeemPage" of the settings: the web page on which prizes are redeemed, and how its link is signed.
/// </summary>
public sealed class RedeemPage
{
    public static RedeemPage Current => Settings.Section<RedeemPage>("redeemPage");

    /// <summary>The site's root, ending in a slash. Without one the menu does not offer the page.</summary>
    public string Url { get; init; } = "";

    public string AppId { get; init; } = "";

    /// <summary>Shared with the page, which can thus tell that a link was made by the game.</summary>
    public string Salt { get; init; } = "";

    /// <param name="subTypes">The kinds of prize to offer; empty for all.</param>
    public string AddressFor(string userId, string country, string? subTypes)
    {
        // The page checks the signature against the decoded values.
        var secret = Utils.GetMD5Hash(AppId + Salt + userId + country + subTypes);
        var address = string.Format(
            "{0}?app_id={1}&user_id={2}&country={3}&secret={4}", Url, Encoded(AppId), Encoded(userId), Encoded(country), secret);
        return string.IsNullOrEmpty(subTypes) ? address : string.Format("{0}&sub_types={1}", address, Encoded(subTypes));
    }

    private static string Encoded(string value) => Uri.EscapeDataString(value);
}
