namespace Zestra.Desktop;

/// <summary>The folder that holds all that the game writes. One copy of the game uses it at a time.</summary>
internal static class DataFolder
{
    private const string LockName = "game.lock";

    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "ZestraSolitaire");

    /// <summary>Takes the folder until the result is disposed of. The system also lets go of it if the process dies.</summary>
    /// <exception cref="StartupException">It cannot be written to, or another copy of the game has it.</exception>
    public static IDisposable Claim(string folder)
    {
        try
        {
            ProveWritable(folder);
            ProveWritable(Path.Combine(folder, "player"));
            return Lock(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {folder} cannot be written to: {error.Message}", error);
        }
    }

    private static void ProveWritable(string folder)
    {
        Directory.CreateDirectory(folder);
        File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
    }

    private static FileStream Lock(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error)
        {
            throw new StartupException($"The game is already running on the data folder {folder}.", error);
        }
    }
}
