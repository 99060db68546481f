namespace Game.UI;

/// <summary>Lets the back key leave a panel, through a command of the panel's view-model.</summary>
public sealed class MenuPanelItem : Component
{
    public bool supportPhysicExit;

    /// <summary>Where the search for the data context begins, if not at the panel.</summary>
    public Node? contextPoint;
    public string exitCommandPath = "";

    private Binding? binding;
    private IDataContext? dataContext;

    public ICommand? Command { get; set; }

    public void OnPhysicExit()
    {
        if (binding is { IsBound: true } && Command is { } command && command.CanExecute())
        {
            command.Execute();
        }
    }

    protected override void OnFirstFrame()
    {
        if (!string.IsNullOrEmpty(exitCommandPath))
        {
            binding = new Binding(exitCommandPath, this, nameof(Command)) { Flags = Binding.ControlFlags.ResetTargetValue };
            BindingUtility.AddBinding(binding, contextPoint ?? Node, out dataContext);
        }
    }

    protected override void OnDestroy() => BindingUtility.RemoveBinding(binding, dataContext);
}
