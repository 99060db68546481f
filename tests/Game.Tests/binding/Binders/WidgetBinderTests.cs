/*
 * Binds one kind of widget after another to the model and checks both directions: what the widget
 * shows, and what clicks, typing and dragging write back. Values are set on the model before Show,
 * which adds the view with its data context and runs one frame so that the binders start. Later
 * changes to the model, or input sent through the host, are then compared with the widget or the
 * model. Widgets are 400 by 80 and centred on the stage unless a test places them elsewhere, and
 * the pointer positions rely on that.
 */
using Zestra.Scenes;

namespace Zestra.Tests.DataBinding;

public sealed class WidgetBinderTests : BoundViewTest
{
    [Fact]
    public void A_label_formats_its_value_ignores_null_and_lets_go_when_destroyed()
    {
        var label = new Text();
        // The verbatim string holds a backslash and an n as two characters; the label must show
        // them as a real line break.
        Model.Word = @"two\nlines";
        Show(Widget("Label", label, new TextBinder { path = "Word", formatString = "{0}!" }));

        Model.Word = null;
        label.Node.DestroyNow();
        Model.Word = "late";

        Assert.Equal("two\nlines!", label.Value);
    }

    [Fact]
    public void A_button_ignores_a_second_click_for_one_second_of_real_time()
    {
        Model.Thing = new RelayCommand(() => Model.Number++);
        Show(Widget("Button", new Button(), new ButtonBinder { path = "Thing" }));
        // With game time stopped, the wait can run out only if it counts real time.
        Clock.TimeScale = 0;

        Host.Press("Button");
        Host.Pass(0.5f);
        Host.Press("Button");
        Assert.Equal(1, Model.Number);

        // This is 1.2 seconds after the accepted click but just 0.7 after the ignored one, so an
        // ignored click must not restart the wait.
        Host.Pass(0.7f);
        Host.Press("Button");
        Assert.Equal(2, Model.Number);
    }

    [Fact]
    public void A_button_follows_whether_its_command_can_run_and_forgets_it_with_the_source()
    {
        var (button, changes) = (new Button(), 0);
        Model.Thing = new RelayCommand(() => Model.Number++, () => Model.Flag);
        var view = Show(Widget("Button", button, new ButtonBinder { path = "Thing", interactableEvent = () => changes++ }));
        Host.Press("Button");
        Assert.Equal((false, 1), (button.Interactable, changes));

        Model.Flag = true;
        // Nothing announces that the command can run now, as the change is to Flag and the binding
        // is to Thing. The binder notices it in the course of a frame.
        Host.Step();
        view.Require<DataContext>().Source = null;
        Host.Press("Button");
        // Losing the source leaves the button enabled, but the press no longer reaches the
        // command, so Number stays 0.
        Assert.Equal((true, 2, 0), (button.Interactable, changes, Model.Number));
    }

    [Fact]
    public void A_press_button_acts_as_the_pointer_goes_down_and_every_time()
    {
        Model.Thing = new RelayCommand(() => Model.Number++);
        Show(Widget("Button", new CustomButton(), new ButtonBinder { path = "Thing", pressInput = true }));

        Host.Press("Button");
        // The pointer goes down and is not released, yet the command runs. No time has passed
        // since the first press, so the one-second wait does not apply here.
        Host.PointerDown(Vector2.Zero);

        Assert.Equal(2, Model.Number);
    }

    /// <summary>
    /// A name in the table gives its sprite, and an unknown one the missing sprite. The path
    /// items/key is not in the table but still yields a sprite called key. An empty name has a
    /// sprite of its own, while null clears the image, which is why the image starts with a sprite.
    /// </summary>
    [Theory]
    [InlineData("coin", "coin")]
    [InlineData("unheard of", "missing")]
    [InlineData("items/key", "key")]
    [InlineData("", "empty")]
    [InlineData(null, null)]
    public void An_image_shows_a_name_through_the_first_converter_of_its_kind(string? name, string? shown)
    {
        var image = new Image { Sprite = Named("before") };
        var converter = new SpriteNameConverter
        {
            spriteTable = new(Named("coin")),
            missingSprite = Named("missing"),
            emptySprite = Named("empty"),
        };
        Stage.Add(new Node().With(converter));
        // The second converter is refused with an error, and destroying it must not take the first
        // one out of the register.
        Stage.Add<SpriteNameConverter>("Second").Node.DestroyNow();
        Model.Word = name;

        Show(Widget("Icon", image, new ImageBinder { path = "Word", converterName = converter.Name }));

        Assert.Equal(shown, image.Sprite?.Name);
        AssertOnlyError("Converter is already added");

        static Sprite Named(string name) => new(name, Vector2.One, _ => { });
    }

    [Fact]
    public void What_the_player_changes_reaches_the_source()
    {
        var track = new Node().Stretched();
        (Model.Flag, Model.Number, Model.Thing) = (true, 30, 100);
        Show(
            Widget("Toggle", new Toggle(), new ToggleBinder { path = "Flag" }).At(0, 200),
            Widget("Slider", new Slider(track), new SliderBinder { maxValuePath = "Thing", valuePath = "Number" }).With(track));
        Assert.Equal(30, Host.Find("Slider").Require<Slider>().Value);

        Host.Press("Toggle");
        // The slider covers -200 to 200, so a press at 100 is three quarters of the way along: 75
        // of the bound maximum of 100.
        Host.Press(new Vector2(100, 0));

        Assert.Equal((false, 75), (Model.Flag, Model.Number));
    }

    [Fact]
    public void A_bound_scroll_view_follows_its_source_and_is_not_stopped_by_its_own_echo()
    {
        var scroll = new ScrollView(Axis.Vertical, new Node().Sized(0, 1080));
        Model.Thing = new Vector2(0, 0.5f);
        Show(Widget("List", scroll, new ScrollRectBinder { path = "Thing" }).With(scroll.Content));
        // Content of 1080 in a view of 80 leaves 1000 to scroll, and 0.5 is half of that. The
        // bound value runs from 1 at the top to 0 at the end, so offset 1000 reads back as zero.
        Assert.Equal(500, scroll.Offset);

        // While gliding, the view writes its position to the model, and the model announces it
        // back to the binder. Applying that echo as a new position would stop the glide before
        // 1000.
        scroll.GlideTo(1000);
        Host.Pass(1);

        Assert.Equal(Vector2.Zero, Model.Thing);
    }

    [Fact]
    public void A_bound_dropdown_takes_its_options_from_the_source_and_gives_back_the_choice()
    {
        var caption = new Text();
        var dropdown = new Dropdown(caption, (_, _) => Widget("Row", new Button()), rows => new Node("Rows", rows));
        Model.Thing = new List<string> { "low", "high" };
        Show(Widget("Choice", dropdown, new DropdownBinder { stringOptionsPath = "Thing", valuePath = "Number" }));
        // Number is 0, so the first option is chosen as soon as the list arrives.
        Assert.Equal("low", caption.Value);

        Host.Press("Choice");
        Host.Press("high");

        Assert.Equal((1, "high"), (Model.Number, caption.Value));
    }

    [Fact]
    public void A_new_colour_takes_over_from_a_fade_that_is_under_way()
    {
        var image = new Image();
        Model.Thing = Color.Black;
        Show(new Node("Patch").With(image).With(new ColorWearBinder { path = "Thing" }));
        Host.Pass(0.25f);
        Assert.InRange(image.Color.R, 0.4f, 0.6f);

        Model.Thing = Color.White;
        Host.Pass(0.25f);
        // The new fade starts from the colour reached so far: half of the way from about 0.5 to 1
        // is about 0.75. A start from black would give about 0.5.
        Assert.InRange(image.Color.R, 0.7f, 0.8f);
    }

    /// <summary>
    /// Both triggers pass typed characters through the validator, which turns ab into AB. They
    /// differ in when the source gets the text: while typing, or not before Enter ends the edit.
    /// </summary>
    [Theory]
    [InlineData(InputFieldBinder.UpdateSourceTrigger.ValueChanged, "AB")]
    [InlineData(InputFieldBinder.UpdateSourceTrigger.EditEnd, null)]
    public void Typing_passes_the_sources_validator_and_reaches_it_when_asked(
        InputFieldBinder.UpdateSourceTrigger when, string? early)
    {
        var label = new Node().With(new Text());
        Model.Thing = (string _, int _, char typed) => char.ToUpperInvariant(typed);
        var binder = new InputFieldBinder { textPath = "Word", validateInputPath = "Thing", updateSourceTrigger = when };
        Show(Widget("Field", new InputField(label.Require<Text>(), new Node()), binder).With(label));

        Host.Press("Field");
        Host.Send(new InputEvent.TextTyped("ab"));
        Assert.Equal(early, Model.Word);

        Host.PressKey(Key.Enter);
        Assert.Equal("AB", Model.Word);
    }

    [Fact]
    public void A_mask_fill_that_starts_at_zero_starts_empty()
    {
        Model.Thing = 0f;
        var bar = Show(Widget("Bar", new MaskFillBinder { fillAmountSourcePath = "Thing", offset = 40 })).Children[0];
        // The width is the offset plus the filled share of the rest: 40 at zero, and 40 + 0.5 ×
        // 360 = 220 at one half. Zero is also the default of a float, so the first value must be
        // applied even if it looks unchanged.
        Assert.Equal(new Vector2(40, 80), bar.Size);

        Model.Thing = 0.5f;
        Assert.Equal(new Vector2(220, 80), bar.Size);
    }

    [Fact]
    public void A_lent_component_is_taken_back_with_its_view()
    {
        var image = new Image();
        var view = Show(Widget("Picture", image, new ComponentGetter { path = "Thing", target = image }));
        Assert.Same(image, Model.Thing);

        // The source must not keep a reference to a component whose view is gone.
        view.DestroyNow();
        Assert.Null(Model.Thing);
    }

    [Fact]
    public void A_binder_without_its_widget_or_its_context_says_so_once()
    {
        Show(Widget("Bare", new ButtonBinder { path = "Thing" })).DestroyNow();
        AssertOnlyError("Require Button Component");

        Host.ClearLog();
        // This goes straight onto the stage because Show would wrap it in a view with a data
        // context. Three frames pass to prove that the error is not repeated in each.
        Stage.Add(Widget("Alone", new Text(), new TextBinder { path = "Word" }));
        Host.Step(3);
        AssertOnlyError("Failed to find DataContext");
    }

    [Fact]
    public void A_bound_view_at_rest_allocates_nothing()
    {
        Model.Inner = new SampleModel { Thing = Enumerable.Range(0, 9).Select(_ => new SampleModel()).ToList() };
        Model.Thing = new RelayCommand(() => Model.Number++, () => Model.Flag);
        Show(
            Widget("Label", new Text(), new TextBinder { path = "Number" }),
            Widget("Button", new Button(), new ButtonBinder { path = "Thing" }),
            Kit.ScrollList(400, 200, Kit.Column(8).Listing("Inner.Thing", () => Kit.Switch("Flag"))),
            Kit.TextField(Kit.Plain(), textPath: "Word"));
        // These frames let the binders, the list rows and the layout do their one-time work, so
        // that the count below covers nothing but resting frames.
        Host.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(60);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
