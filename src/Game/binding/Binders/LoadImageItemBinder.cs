namespace Tolvane.DataBinding;

/// <summary>Gives the image download on its node its address.</summary>
public sealed class LoadImageItemBinder() : WidgetBinder<LoadImageItem>(nameof(LoadImageItem))
{
    [PropertyNamePopup] public string textSourcePath = "";

    protected override void BindWidget() => Bind(textSourcePath, Target, nameof(LoadImageItem.ImageUrl));
}
