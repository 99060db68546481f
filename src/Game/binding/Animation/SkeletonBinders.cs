namespace Tolvane.DataBinding;

/// <summary>Lets the skeleton on its node move, or holds it still.</summary>
public sealed class SkeletonBinder() : WidgetBinder<Skeleton>(nameof(Skeleton))
{
    [PropertyNamePopup] public string path = "";

    public bool Valid { get => Target.Valid; set => Target.Valid = value; }

    protected override void BindWidget() => Bind(path, this, nameof(Valid));
}

/// <summary>Plays the clip that the source names on the skeleton of its node, and tells the source when a clip ends.</summary>
public sealed class SkeletalAnimationBinder() : WidgetBinder<Skeleton>(nameof(Skeleton))
{
    [PropertyNamePopup] public string animationName = "";

    /// <summary>May be empty.</summary>
    [PropertyNamePopup] public string completeCB = "";

    public string? AnimationName { get => Target.ClipName; set => Target.Play(value); }

    /// <summary>Is given the name of the clip that ended.</summary>
    public Action<string>? Complete
    {
        get;
        set
        {
            Target.Completed -= field;
            field = value;
            Target.Completed += field;
        }
    }

    protected override void BindWidget()
    {
        BindBorrowed(animationName, nameof(AnimationName));
        if (!string.IsNullOrEmpty(completeCB))
        {
            BindBorrowed(completeCB, nameof(Complete));
        }
    }

    protected override void ReleaseWidget() => Complete = null;
}
