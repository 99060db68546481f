namespace Tolvane.DataBinding;

/// <summary>Colours the graphic on its node.</summary>
public sealed class ColorBinder() : WidgetBinder<Graphic>("UI.Graphic")
{
    [PropertyNamePopup] public string path = "";

    protected override void BindWidget() => Bind(path, Target, nameof(Graphic.Color));
}

/// <summary>Fades the graphic on its node to each new colour.</summary>
public sealed class ColorWearBinder() : WidgetBinder<Graphic>("UI.Graphic")
{
    [PropertyNamePopup] public string path = "";

    /// <summary>The seconds that a fade takes.</summary>
    public float wearTime = 0.5f;

    private Tween? fade;

    public Color WareColor
    {
        get;
        set
        {
            field = value;
            fade?.Kill();
            fade = Tween.To(() => Target.Color, color => Target.Color = color, value, wearTime, Color.Lerp).Eased(Ease.Linear);
        }
    }

    protected override void BindWidget() => Bind(path, this, nameof(WareColor));

    protected override void ReleaseWidget() => fade?.Kill();
}
