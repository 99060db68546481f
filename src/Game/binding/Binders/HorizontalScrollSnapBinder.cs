namespace Tolvane.DataBinding;

/// <summary>
/// Tells the source which page the page view on its node has settled on, and turns it to the page that the source wants.
/// </summary>
public sealed class HorizontalScrollSnapBinder() : WidgetBinder<PageView>(nameof(PageView))
{
    /// <summary>Receives the settled page. May be empty.</summary>
    [PropertyNamePopup] public string sourcePath = "";

    /// <summary>Moves the view when it changes. May be empty.</summary>
    [PropertyNamePopup] public string changeSourcePath = "";

    private Binding? binding;
    private bool isFirst = true;

    public int CurrentPage
    {
        get => Target.CurrentPage;

        // The source only hears of this page; it moves the view through the other property.
        set { }
    }

    /// <summary>The view glides to the first page that it is given, and jumps to all later ones.</summary>
    public int ChangePage
    {
        get => Target.CurrentPage;
        set
        {
            Target.GoToPage(value, animate: isFirst);
            isFirst = false;
        }
    }

    protected override void BindWidget()
    {
        Target.Settled += OnSettled;
        binding = BindOptional(sourcePath, this, nameof(CurrentPage));
        BindOptional(changeSourcePath, this, nameof(ChangePage));
    }

    protected override void ReleaseWidget() => Target.Settled -= OnSettled;

    private void OnSettled(int page)
    {
        if (binding is { IsBound: true })
        {
            binding.UpdateSource();
        }
    }
}
