namespace Zestra.Desktop;

/// <summary>Keeps warnings and errors in a file. A full file replaces the one before, so there are two at most.</summary>
internal sealed class LogFile(string path, long limit = 256 * 1024)
{
    private readonly Lock gate = new();
    private LogEntry? latest;

    /// <summary>May be called from any thread.</summary>
    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            // A fault that comes back every frame would push its own cause out of the file.
            if (entry.Kind == LogKind.Info || entry == latest)
            {
                return;
            }

            latest = entry;
            try
            {
                Append(FormattableString.Invariant($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {entry}\n"));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report this, and the game can go on without its log.
            }
        }
    }

    private void Append(string text)
    {
        var file = new FileInfo(path);
        if (file.Exists && file.Length + text.Length > limit)
        {
            File.Move(path, path + ".old", overwrite: true);
        }

        file.Directory?.Create();
        File.AppendAllText(path, text.AsSpan(0, (int)Math.Min(text.Length, limit)));
    }
}
