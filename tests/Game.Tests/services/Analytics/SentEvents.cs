namespace Zestra.Tests.Services;

/// <summary>Reads the analytics events out of a host's log.</summary>
internal static class SentEvents
{
    /// <summary>The events since the log was last cleared, each as "[GA] name value".</summary>
    public static List<string> Events(this HeadlessHost host) =>
    [
        .. host.Logged
            .Where(entry => entry.Message.Contains("] key:"))
            .Select(entry => entry.Message.Replace("key:", "").Replace("value:", "").TrimEnd()),
    ];

    /// <summary>The names of the design events since the log was last cleared.</summary>
    public static List<string> DesignEvents(this HeadlessHost host) =>
        [.. host.Events().Where(sent => sent.StartsWith("[GA]", StringComparison.Ordinal)).Select(sent => sent.Split(' ')[1])];
}
