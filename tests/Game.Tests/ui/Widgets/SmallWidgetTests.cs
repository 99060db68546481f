/*
 * Checks small interface helpers that have little in common: screen fitters, the safe area, list
 * copying, frame animation, a scaling button and colour markup. Tests that need layout or time put
 * nodes on the headless stage, the others call the helper directly.
 */
using R3;

namespace Zestra.Tests.UI;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The expected factors are ratios to 0.5625: 0.75 / 0.5625 = 1.333 and 0.5625 / 0.4615 =
    /// 1.219. For FitScrrenScale4 the ratio is to 16:9, as 2 / 1.778 = 1.125.
    /// </summary>
    [Theory]
    [InlineData(typeof(FitScrrenScale), 0.5625f, 1, 1)]
    [InlineData(typeof(FitScrrenScale), 0.75f, 1.333f, 1.333f)]
    [InlineData(typeof(FitScrrenScale2), 0.4615f, 1.219f, 1)]
    [InlineData(typeof(FitScrrenScale2), 0.75f, 1, 1.333f)]
    [InlineData(typeof(FitScrrenScale3), 0.45f, 0.8f, 0.8f)]
    [InlineData(typeof(FitScrrenScale4), 2, 1, 1.125f)]
    public void A_fitter_scales_by_the_deviation_of_the_screen(Type fitter, float aspect, float x, float y)
    {
        var scale = ((ScreenFitter)Activator.CreateInstance(fitter)!).Fit(Vector3.One, aspect);

        Assert.Equal(x, scale.X, 0.001f);
        Assert.Equal(y, scale.Y, 0.001f);
    }

    /// <summary>
    /// The smaller of the width and height ratios wins. On the 768 by 1366 stage a width of 1536
    /// gives 0.5 against 1, so width is matched (0); a width of 384 gives 2 against 1, so height is
    /// matched (1).
    /// </summary>
    [Theory]
    [InlineData(768, 1366, 1, 1)]
    [InlineData(384, 1366, 1, 1)]
    [InlineData(1536, 1366, 0, 0.5f)]
    public void An_adaptor_covers_the_stage_and_keeps_all_of_its_reference_in_sight(int width, int height, int match, float scale)
    {
        var adaptor = new UIAdaptor { referenceResolution = new Vector2(width, height) };
        var node = Stage.Add(new Node().With(adaptor));

        Assert.Equal((match, scale, Stage.DesignSize), (adaptor.MatchWidthOrHeight, node.LocalScale.X, node.StageRect.Size));
    }

    [Fact]
    public void A_panel_that_is_scaled_to_the_safe_area_still_fills_it()
    {
        var adjuster = new SafeAreaAdjuster { isAutoScale = true };
        Stage.Add(new Node("Screen", new Node().Stretched().With(adjuster)).Sized(400, 800));
        (adjuster.safeArea, adjuster.screenSize) = (new Rect(0, 0, 100, 100), new Vector2(100, 200));

        // Applying twice must not compound the scale.
        adjuster.Apply();
        adjuster.Apply();

        // The safe area is the lower half of the screen, 400 by 400 in the parent's units. At
        // scale 0.5 the panel must therefore be 800 wide in its own units to fill it.
        Assert.Equal((0.5f, new Rect(-200, -400, 400, 400)), (adjuster.Node.LocalScale.X, adjuster.Node.StageRect));
    }

    [Fact]
    public void A_list_can_be_filtered_into_another_or_into_itself()
    {
        List<int> numbers = [1, 2, 3, 4];
        // Longer than the source, so a copy that merely overwrote entries would leave a 9 behind.
        List<int> results = [9, 9, 9, 9, 9];

        results.CopyFrom(numbers);
        // Source and target are the same list, so clearing the target first would lose the
        // numbers.
        numbers.FindAllNonAlloc(number => number % 2 == 0, numbers);

        Assert.Equal([1, 2, 3, 4], results);
        Assert.Equal([2, 4], numbers);
    }

    [Fact]
    public void A_frame_animation_shows_each_sprite_and_then_hides()
    {
        List<Sprite> frames = [Art.Get("icons/play")!, Art.Get("icons/pause")!];
        var node = Stage.Add(new Node().With(new Image()).With(new FrameAnimation { animationSprites = frames, space = 0.1f }));
        // With 0.1 seconds per frame, 0.15 falls in the second frame and 0.25 after the last.
        host.Pass(0.15f);
        Assert.Equal((frames[1], true), (node.Require<Image>().Sprite, node.IsActive));

        host.Pass(0.1f);
        Assert.False(node.IsActive);
    }

    [Fact]
    public void A_held_button_sinks_springs_back_and_passes_one_click_in_its_interval()
    {
        var node = Stage.Add(new Node().Sized(100, 100).With(new HitArea()).With(new Button()).With(new ScaleableButton()));
        var clicks = 0;
        node.Require<Button>().OnClickDelayAsObservable(1).Subscribe(_ => clicks++);

        host.PointerDown(default);
        host.Pass(0.3f);
        Assert.Equal(0.9f, node.LocalScale.X);

        host.PointerUp();
        // This second click comes straight after the release, within the one second interval, and
        // is dropped; the one after 1.1 seconds counts again.
        host.Press(node);
        host.Pass(1.1f);
        Assert.Equal((1, 1f), (clicks, node.LocalScale.X));
        host.Press(node);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Colours_pass_through_markup_unchanged()
    {
        var color = Color.FromBytes(0xF2, 0x0A, 0x35, 0x80);

        Assert.Equal("<b><color=#F20A3580>7</color></b>", UITextTools.AddSymbols("7", color, UITextTools.TextStyle.b));
        // This form leaves out the alpha, unlike the markup above. The 0A checks that a leading
        // zero is kept.
        Assert.Equal("[c][F20A35]7[-][/c]", UITextTools.EncodeColor("7", color));
        // The 1 skips the hash sign, and lower case digits are accepted.
        Assert.Equal(color, UITextTools.ParseColor32("#f20a3580", 1));
        Assert.Equal(color, UITextTools.HexTools.IntToColor(UITextTools.HexTools.ColorToInt(color)));
    }
}
