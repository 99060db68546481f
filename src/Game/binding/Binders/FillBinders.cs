namespace Tolvane.DataBinding;

/// <summary>Fills the image on its node by a share from 0 to 1.</summary>
public sealed class FillAmountBinder() : WidgetBinder<Image>("Image")
{
    [PropertyNamePopup] public string path = "";

    protected override void BindWidget() => Bind(path, Target, nameof(Image.FillAmount));
}

/// <summary>Fills the circle on its node by a percentage.</summary>
public sealed class UICircleBinder() : WidgetBinder<CircleFill>("UICircle")
{
    [PropertyNamePopup] public string valuePath = "";

    protected override void BindWidget() => Bind(valuePath, Target, nameof(CircleFill.FillPercent));
}

/// <summary>Shrinks its node, from the size that it starts with, to a share from 0 to 1.</summary>
public sealed class MaskFillBinder : ViewBinder
{
    [PropertyNamePopup] public string fillAmountSourcePath = "";
    public bool revert;
    public bool isHorizontal = true;

    /// <summary>The length that is left when the fill is empty.</summary>
    public float offset;

    private float width;
    private float height;
    private bool isFilled;

    public float FillAmount
    {
        get;
        set
        {
            // The first value is applied even if it is the initial 0: the node starts at its full size.
            if (isFilled && value == field)
            {
                return;
            }

            (field, isFilled) = (value, true);
            var share = Maths.Clamp01(revert ? 1 - value : value);
            Node.Size = isHorizontal
                ? new Vector2(float.Lerp(offset, width, share), height)
                : new Vector2(width, float.Lerp(offset, height, share));
        }
    }

    protected override void CreateBindings()
    {
        (width, height) = (Node.Size.X, Node.Size.Y);
        Bind(fillAmountSourcePath, this, nameof(FillAmount));
    }
}
