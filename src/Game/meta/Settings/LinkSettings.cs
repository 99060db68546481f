namespace Zestra.Meta;

/// <summary>The section "links" of the settings. A link that is left empty gets no button.</summary>
public sealed class LinkSettings
{
    public static LinkSettings Current => Settings.Section<LinkSettings>("links");

    /// <summary>The root of the site with the privacy policy and the terms, ending in a slash.</summary>
    public string PolicySite { get; init; } = "";

    public string SupportMail { get; init; } = "";
}
