namespace Tolvane.DataBinding;

/// <summary>Runs a command whenever the animator on its node passes a moment of one of its clips.</summary>
/// <param name="handlerName">The method that the clip calls, on every component of the node that has it.</param>
public abstract class ClipEventBinder(string handlerName) : WidgetBinder<Animator>("Animator")
{
    /// <summary>The clip's name.</summary>
    public string name = "";

    /// <summary>Seconds into the clip.</summary>
    public float time;

    [PropertyNamePopup] public string commandPath = "";

    public ICommand? Command { get; set; }

    protected override void BindWidget()
    {
        if (Target.Clips.LastOrDefault(clip => clip.Name == name) is { } clip)
        {
            clip.AddEventOnce(Math.Clamp(time, 0, clip.Length), handlerName);
            BindBorrowed(commandPath, nameof(Command));
        }
    }

    protected void Execute()
    {
        if (Command is { } command && command.CanExecute())
        {
            command.Execute();
        }
    }
}

/// <inheritdoc cref="ClipEventBinder"/>
public sealed class AnimatorEventBinder() : ClipEventBinder(nameof(OnClipEventHandle))
{
    public void OnClipEventHandle() => Execute();
}

/// <summary>A second <see cref="ClipEventBinder"/> for the same node, which its own handler keeps apart from the first.</summary>
public sealed class AnimatorEventBinderEx() : ClipEventBinder(nameof(OnClipEventHandleEx))
{
    public void OnClipEventHandleEx() => Execute();
}
