namespace Zestra.Engine;

/// <summary>
/// A scroll view whose content's children are pages, side by side and each as large as the view. It rests on whole pages.
/// </summary>
public sealed class PageView(Node content) : ScrollView(Axis.Horizontal, content), ILayoutElement
{
    /// <summary>A drag that ends this fast turns the page however short it was.</summary>
    private const float FlickSpeed = 300;

    private float arrangedWidth;

    /// <summary>Raised as soon as the view sets out for another page.</summary>
    public event Action<int>? PageChanged;

    /// <summary>Raised when the view has come to rest on a page.</summary>
    public event Action<int>? Settled;

    /// <summary>The page that the view rests on or is on its way to.</summary>
    public int CurrentPage { get; private set; }

    public int PageCount => Content.Children.Count;

    private float PageWidth => Node.Size.X;

    public void GoToPage(int page, bool animate = true)
    {
        Arrange();
        var before = CurrentPage;
        CurrentPage = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        if (!animate)
        {
            Offset = CurrentPage * PageWidth;
        }

        GlideTo(CurrentPage * PageWidth);
        if (CurrentPage != before)
        {
            PageChanged?.Invoke(CurrentPage);
        }
    }

    public void Arrange()
    {
        Content.SizeDelta = new Vector2(PageCount * PageWidth, 0);
        for (var i = 0; i < PageCount; i++)
        {
            var page = Content.Children[i];
            page.AnchorMin = page.AnchorMax = page.Pivot = Anchor.Left;
            page.AnchoredPosition = new Vector2(i * PageWidth, 0);
            page.SizeDelta = Node.Size;
        }

        if (arrangedWidth != PageWidth)
        {
            arrangedWidth = PageWidth;
            Offset = CurrentPage * PageWidth;
        }
    }

    public override void OnWheel(Vector2 notches)
    {
        // One turn of the wheel comes as several events, which together turn one page.
        if (Destination is null)
        {
            GoToPage(CurrentPage + Math.Sign(StepsOf(notches)));
        }
    }

    protected internal override void OnEnable() => GoToPage(CurrentPage, animate: false);

    protected override void OnReleased()
    {
        var place = Offset / PageWidth;
        var page = MathF.Abs(Speed) < FlickSpeed ? MathF.Round(place) : Speed > 0 ? MathF.Ceiling(place) : MathF.Floor(place);
        GoToPage((int)page);
    }

    protected override void OnArrived() => Settled?.Invoke(CurrentPage);
}
