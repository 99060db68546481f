namespace Zestra.Meta;

/// <summary>A box that a window is to open: its kind, its rows, and the promise that they will be granted.</summary>
public sealed record BoxOpening(BoxType boxType, IReadOnlyList<OpenBoxData> openBoxDatas, PendingReward Reward)
{
    /// <summary>Reads a window's context. Rows that nobody has promised yet are promised by the window.</summary>
    public static BoxOpening From(UIWindowContextData? context, BaseWindow window)
    {
        ArgumentNullException.ThrowIfNull(context);
        var rows = (IReadOnlyList<OpenBoxData>)context["data"]!;
        var reward = context["reward"] as PendingReward ?? PendingReward.Promise(window, BoxContents.EarningsOf(rows));
        return new BoxOpening((BoxType)context["boxType"]!, rows, reward);
    }

    public UIWindowContextData ToContext() => new() { ["data"] = openBoxDatas, ["boxType"] = boxType, ["reward"] = Reward };
}
