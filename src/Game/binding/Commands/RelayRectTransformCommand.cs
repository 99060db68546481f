namespace Tolvane.DataBinding;

/// <summary>An action that is told which rectangle of the view it was asked from.</summary>
public interface IRectTransformCommand
{
    bool CanExecute();

    void Execute(Node rectangle);
}

/// <summary>An <see cref="IRectTransformCommand"/> made of a callback and, if it may not always run, a test.</summary>
public sealed class RelayRectTransformCommand(Action<Node> execute, Func<bool>? canExecute = null) : IRectTransformCommand
{
    private readonly Action<Node> executeAction = execute ?? throw new ArgumentNullException(nameof(execute));
    private readonly Func<bool>? canExecuteAction = canExecute;

    /// <summary>Hooks that a view may hang on the command for a mark, a click and a submission; the command never calls them.</summary>
    public Action? markCommandHandle;

    public Action? clickCommandHandle;

    public Action? summitCommandHandle;

    public bool CanExecute() => canExecuteAction?.Invoke() ?? true;

    public void Execute(Node rectangle) => executeAction(rectangle);

    /// <summary>Without a rectangle there is nothing to act on.</summary>
    public void Execute()
    {
    }
}
