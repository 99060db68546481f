/*
 * Checks bindings without much of a view around them: how they find a source, convert, refresh,
 * reset on unbinding and report bad paths. Most tests bind a property of the inherited Model to
 * one of a second SampleModel, the target, and compare the two sides. The named-source test goes
 * through a label on the stage instead, because a register component has to look its source up.
 * The source registry and the converter provider are reached through static members, not through
 * the test object.
 */
namespace Zestra.Tests.DataBinding;

public sealed class BindingTests : BoundViewTest
{
    private readonly SampleModel target = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_view_and_its_named_source_meet_whichever_comes_first(bool sourceFirst)
    {
        Model.Number = 7;
        // Adding null registers nothing and logs nothing, so in the second case the view has to
        // wait for its source.
        BindUtility.AddSource(sourceFirst ? Model : null, "Score");
        Stage.Add(Widget("Label", new Text(), new TextBinder { path = "Number" }, new DataContext(),
            new DataContextRegister { requiredSource = "Score" }));
        Host.Step();
        BindUtility.AddSource(Model, "Score");
        // A name keeps its first source: the label stays at 7, not 1. Adding the same source twice
        // is silent as well.
        BindUtility.AddSource(new SampleModel { Number = 1 }, "Score");
        Assert.Equal("7", Host.TextOf("Label"));

        BindUtility.RemoveSource(Model);
        Model.Number = 8;
        // Removing the source unbinds the view but leaves its last text, so the 8 is not heard.
        // The name is then free for the next source.
        Assert.Equal("7", Host.TextOf("Label"));

        BindUtility.AddSource(new SampleModel { Number = 9 }, "Score");
        Assert.Equal("9", Host.TextOf("Label"));
        Assert.Empty(Host.Logged);
    }

    [Fact]
    public void A_two_way_binding_converts_in_both_directions_along_dotted_paths()
    {
        (Model.Inner, target.Inner) = (new SampleModel { Number = 3 }, new SampleModel());
        new Binding("Inner.Number", target, "Inner.Word", Binding.BindingMode.TwoWay).Bind(Model);
        Assert.Equal("3", target.Inner.Word);

        target.Inner.Word = "12";
        Assert.Equal(12, Model.Inner.Number);

        target.Inner.Word = null;
        // Null cannot become an int, so the source gets the default of 0 instead of keeping 12.
        Assert.Equal(0, Model.Inner.Number);
    }

    [Fact]
    public void Only_its_own_name_or_none_refreshes_a_binding()
    {
        new Binding("Inner", target, "Thing").Bind(Model);
        // Inner is a plain property that announces nothing, so the target stays null until an
        // announcement covers it.
        Model.Inner = new SampleModel();

        Model.NotifyPropertyChanged("Number");
        Assert.Null(target.Thing);

        Model.NotifyAllPropertiesChanged();
        Assert.Same(Model.Inner, target.Thing);
    }

    /// <summary>
    /// Binding first copies in the direction of the mode: OneWay makes both sides 5, OneWayToSource
    /// makes both 2. Unbinding then clears a side to 0 if its flag is set and the mode writes to
    /// that side. This is why ResetSourceValue has no effect on a OneWay binding.
    /// </summary>
    [Theory]
    [InlineData(Binding.BindingMode.OneWay, Binding.ControlFlags.None, 5, 5)]
    [InlineData(Binding.BindingMode.OneWay, Binding.ControlFlags.ResetSourceValue, 5, 5)]
    [InlineData(Binding.BindingMode.TwoWay, Binding.ControlFlags.ResetTargetValue, 5, 0)]
    [InlineData(Binding.BindingMode.OneWayToSource, Binding.ControlFlags.ResetSourceValue, 0, 2)]
    public void Unbinding_clears_the_side_that_mode_and_flags_name(
        Binding.BindingMode mode, Binding.ControlFlags flags, int sourceAfter, int targetAfter)
    {
        (Model.Number, target.Number) = (5, 2);
        var binding = new Binding("Number", target, "Number", mode) { Flags = flags };

        binding.Bind(Model);
        binding.Unbind();

        Assert.Equal((sourceAfter, targetAfter), (Model.Number, target.Number));
    }

    /// <summary>
    /// Bad paths are logged once and do not throw. In the last case the path itself is valid, but
    /// Model.Inner is null, so there is no object to bind to.
    /// </summary>
    [Theory]
    [InlineData("", "Word", "sourcePath is null")]
    [InlineData("Nope", "Word", "Invalid source path Nope")]
    [InlineData("Word", "Nope", "Invalid target path Nope")]
    [InlineData("Inner.Inner.Word", "Word", "bindingSource is null")]
    public void A_faulty_path_is_logged_and_leaves_the_binding_idle(string sourcePath, string targetPath, string error)
    {
        var binding = new Binding(sourcePath, target, targetPath);

        binding.Bind(Model);

        Assert.False(binding.IsBound);
        AssertOnlyError(error);
    }

    [Fact]
    public void A_malformed_path_is_the_callers_error()
    {
        Assert.Equal("X", BindingUtility.GetPropertyName("Data.X"));
        // Called directly, the path helpers throw, unlike Bind, which logs.
        Assert.Throws<ArgumentException>(() => BindingUtility.GetPropertyName("Data."));
        Assert.Throws<ArgumentException>(() => BindingUtility.GetBindingObject(Model, "Nope.Word"));
    }

    [Fact]
    public void A_converter_that_registers_itself_is_found_and_cannot_be_taken_away()
    {
        var provider = ValueConverterProvider.Instance;
        provider.AddAutoRegistered([typeof(Shouting), typeof(DefaultConverter)]);
        // The attempt fails with the one logged error, and the converter must still be found
        // below. Looking up an unknown name logs nothing and falls back to the default converter.
        provider.Unregister("Shouting", new Shouting());
        Model.Word = "hush";

        new Binding("Word", target, "Word", provider.GetValueConverter("Shouting")).Bind(Model);

        Assert.Equal("HUSH", target.Word);
        Assert.Same(provider.DefaultConverter, provider.GetValueConverter("Unknown"));
        AssertOnlyError("Converter");
    }

    /// <summary>
    /// The attribute lets AddAutoRegistered pick up the type, and the converter is then found under
    /// its Name.
    /// </summary>
    [ValueConversion(autoRegistration: true)]
    private sealed class Shouting : IValueConverter
    {
        public string Name => "Shouting";

        public object? Convert(object? value, Type targetType) => $"{value}".ToUpperInvariant();

        public object? ConvertBack(object? value, Type targetType) => value;
    }
}
