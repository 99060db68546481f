namespace Zestra.Scenes;

public static partial class Kit
{
    private const string VideoGlyph = "icons/video";

    /// <summary>
    /// A press that costs a rewarded video, for the <see cref="AdRelayCommand"/> at a path. A button without the video glyph
    /// gets a mark on its corner. From the press until the outcome the glyph gives way to a turning ring.
    /// </summary>
    public static Press Video(string command, AdsPlacementType placement) => new(node =>
    {
        var glyph = (node.Find(VideoGlyph) ?? node.AddChild(VideoMark().At(Anchor.TopRight, -12, -12)).Find(VideoGlyph))!;
        var ring = glyph.AddChild(WaitingRing(MathF.Round(glyph.SizeDelta.X * 0.85f)).Inactive());
        node.With(new Button()).Add(new ADButtonBinder { path = command, adsPlacementType = placement }).BusyChanged += busy =>
        {
            glyph.Require<Image>().Enabled = !busy;
            ring.SetActive(busy);
        };
    });

    /// <summary>A text button that costs a rewarded video, in the colour of the main action unless another is given.</summary>
    public static Node VideoButton(
        Words words,
        string command,
        AdsPlacementType placement,
        Color? tone = null,
        float width = Theme.ButtonWidth,
        float height = Theme.ButtonHeight) =>
        TextButton(tone ?? Theme.Main, words, Video(command, placement), VideoGlyph, width, height);

    /// <summary>The small disc that says "this costs a video".</summary>
    public static Node VideoMark() =>
        Plate(Disc(Theme.DeepGold.Darker(0.12f)) with { Rim = Color.White, RimWidth = 3 }, 48, 48, Picture(VideoGlyph, 30))
            .Named("Video mark");

    /// <summary>A turning ring that says that something is under way.</summary>
    public static Node WaitingRing(float size = 8 * Theme.Unit, Color? color = null) =>
        new Node("Waiting").Sized(size, size)
            .With(new CircleFill { FillPercent = 72, Thickness = size / 6, Color = color ?? Color.White })
            .With(new Spinner());
}
