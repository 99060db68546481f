namespace Tolvane;

/// <summary>A start-up step that shows its controller's next screen state.</summary>
public sealed class ChangeMenuTask : Component, ITask
{
    public required ChangeMenuTaskController owner;

    internal bool done;

    public float Progress => 0;

    public bool IsDone => done;

    public void StartTask() => owner.ExecuteAction(this);
}
