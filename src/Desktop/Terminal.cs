namespace Zestra.Desktop;

/// <summary>
/// Where the game speaks before its window opens: its standard streams. A player who started it from an icon reads no
/// terminal, so a refusal then also comes up in a message box of the desktop.
/// </summary>
internal sealed record Terminal(TextWriter Output, TextWriter Errors)
{
    /// <summary>Whether a person reads the error stream: not when it leads to a file, a pipe or nowhere.</summary>
    public bool ErrorsAreRead { get; init; } = true;

    public Action<string> ShowMessageBox { get; init; } = GameWindow.ShowMessageBox;

    public static Terminal OfThisProcess => new(Console.Out, Console.Error) { ErrorsAreRead = !Console.IsErrorRedirected };

    /// <summary>Says in one line why the game cannot start or go on.</summary>
    public void Refuse(string line)
    {
        Errors.WriteLine(line);
        if (!ErrorsAreRead)
        {
            ShowMessageBox(line);
        }
    }
}
