namespace Tolvane.DataBinding;

/// <summary>Plays the animator on its node backwards while a flag is set.</summary>
public sealed class AnimatorRollBackBinder() : WidgetBinder<Animator>("Animator")
{
    [PropertyNamePopup] public string path = "";

    private float defaultSpeed;

    public bool RollBack
    {
        set => Target.Speed = value ? -defaultSpeed : defaultSpeed;
    }

    protected override void BindWidget()
    {
        defaultSpeed = Target.Speed;
        Bind(path, this, nameof(RollBack));
    }
}
