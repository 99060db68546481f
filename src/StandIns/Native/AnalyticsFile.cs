using System.Globalization;

namespace Zestra.StandIns;

/// <summary>
/// Stands in for the three analytics services: one line for each event, with time, service, name and payload between tabs.
/// A full file replaces the one before it, so the two together stay within twice the limit.
/// </summary>
public sealed class AnalyticsFile(string path, int limit = 256 * 1024)
{
    private bool hasComplained;

    public void Append(DateTime time, string service, string name, string payload)
    {
        var line = string.Join('\t', time.ToString("u", CultureInfo.InvariantCulture), service, name, payload);
        try
        {
            Write(line.ReplaceLineEndings(" ") + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Not an error, since errors are themselves reported as events.
            if (!hasComplained)
            {
                hasComplained = true;
                Log.Warning($"Analytics cannot be recorded: {error.Message}");
            }
        }
    }

    private void Write(string line)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
        {
            file.Directory!.Create();
        }
        else if (file.Length + line.Length > limit)
        {
            File.Move(path, path + ".old", overwrite: true);
        }

        File.AppendAllText(path, line);
    }
}
