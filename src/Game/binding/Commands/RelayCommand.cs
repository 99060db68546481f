namespace Tolvane.DataBinding;

/// <summary>An action that a view-model offers to a button.</summary>
public interface ICommand
{
    bool CanExecute();

    void Execute();
}

/// <summary>A command made of a callback and, if it may not always run, a test.</summary>
public sealed class RelayCommand(Action execute, Func<bool>? canExecute = null) : ICommand
{
    private readonly Action executeAction = execute ?? throw new ArgumentNullException(nameof(execute));
    private readonly Func<bool>? canExecuteAction = canExecute;

    public bool CanExecute() => canExecuteAction?.Invoke() ?? true;

    public void Execute() => executeAction();
}
