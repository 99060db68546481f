/*
 * Exercises the selectors of the data binding, which compare one model value with their configs
 * and then show, fade or set targets. Each test puts a selector on a widget through Select, sets
 * the bound property of the model before or after that, and reads the outcome from the three nodes
 * a, b and c or from its own targets.
 */
namespace Zestra.Tests.DataBinding;

public sealed class SelectorTests : BoundViewTest
{
    private readonly Node a = new("a");
    private readonly Node b = new("b");
    private readonly Node c = new("c");

    /// <summary>
    /// Filters in the fixed order a, b, c, so the expected text doesn't depend on the order in
    /// which targets were selected.
    /// </summary>
    private string Shown => string.Concat(new[] { a, b, c }.Where(node => node.ActiveSelf));

    [Theory]
    [InlineData(TestFunction.Never, "")]
    [InlineData(TestFunction.Less, "a")]
    [InlineData(TestFunction.LessEqual, "ab")]
    [InlineData(TestFunction.Greater, "c")]
    [InlineData(TestFunction.GreaterEqual, "bc")]
    [InlineData(TestFunction.Equal, "b")]
    [InlineData(TestFunction.NotEqual, "ac")]
    [InlineData(TestFunction.Always, "abc")]
    public void The_configured_number_is_on_the_left_of_the_test(TestFunction test, string shown)
    {
        // The model holds 20 against configs of 10, 20 and 30. Less shows only a, since 10 < 20
        // holds, and Greater only c, since 30 > 20 does.
        Model.Number = 20;
        Select(new IntSelector { path = "Number", testFunction = test, configs = [new(10, a), new(20, b), new(30, c)] });

        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void More_targets_than_one_word_has_bits_are_told_apart()
    {
        // An int has 32 bits and a shift by 35 wraps to one by 3, so a selection kept in a single
        // int would confuse target 35 with target 3.
        var targets = Enumerable.Range(0, 40).Select(_ => new Node()).ToList();
        var configs = targets.Select((node, i) => new SelectorConfig<int, Node>(i, node));
        Select(new IntSelector { path = "Number", configs = [.. configs] });

        Model.Number = 35;

        Assert.Same(targets[35], Assert.Single(targets, node => node.ActiveSelf));
    }

    [Fact]
    public void A_flag_can_be_inverted_and_a_target_on_both_sides_stays()
    {
        // The flag starts false and is inverted, so targets a and b show first. Node b is in both
        // lists and must survive the switch.
        Select(new BoolSelector { path = "Flag", inverse = true, targets = [a, b], inverseTargets = [b, c] });
        Assert.Equal("ab", Shown);

        Model.Flag = true;
        Assert.Equal("bc", Shown);
    }

    [Theory]
    [InlineData("x", "a")]
    [InlineData(null, "c")]
    [InlineData("X", "")]
    public void A_text_selects_its_first_config_or_none(string? word, string shown)
    {
        Model.Word = word;
        // Two configs hold "x" and only the first may win. Null matches the config with a null
        // key, while "X" finds none because case counts.
        Select(new StringSelector { path = "Word", configs = [new("x", a), new("x", b), new(null, c)] });

        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void Targets_that_are_selected_through_their_groups_stay_active()
    {
        Model.Word = "first";
        // Node b starts inactive and has to be activated when "second" selects it, while a is
        // hidden by its CanvasGroup alone.
        Select(new UIStringSelector { path = "Word", configs = [new("first", a), new("second", b.Inactive())] });

        Model.Word = "second";

        Assert.Equal("abc", Shown);
        Assert.True(a.Get<CanvasGroup>() is { Alpha: 0, CatchesPointer: false });
        Assert.True(b.Get<CanvasGroup>() is { Alpha: 1, Interactable: true });
    }

    [Fact]
    public void A_style_passes_over_an_unknown_property_and_sets_the_rest()
    {
        var bold = new UnionObject { valueType = UnionObject.ValueType.String, stringValue = "bold" };
        // The unknown property comes first, so Tag is set only if the style goes on after the
        // error.
        var style = new Style(new("Nope", bold), new("Tag", bold));
        Model.Word = "loud";

        Select(new CustomizedSetter { path = "Word", target = a, configs = [new("loud", style)] });

        Assert.Equal("bold", a.Tag);
        AssertOnlyError("Invalid propery Nope");
    }

    private void Select(ViewBinder selector) => Show(Widget("Selector", selector), a, b, c);
}
