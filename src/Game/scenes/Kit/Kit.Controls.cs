/*
 * Builds four controls that hold a value, each a tree of nodes around one widget: a switch, a
 * slider, a dropdown and a text field. The switch and the slider finish in WithKnob, which adds
 * the look of their states and then the binder. The dropdown gets its look from PlumpButton
 * instead, and passes Option and OptionList to its widget as the makers of its rows and list.
 * Handlers are subscribed before a binder is attached, so that a value it brings in finds them
 * listening.
 */
namespace Zestra.Scenes;

// Controls that hold a value. Given a path, a control is named after it and keeps that property alike with itself;
// otherwise the view takes its widget with Having.
public static partial class Kit
{
    private const float SwitchSeconds = 0.12f;
    /// <summary>
    /// Shared by the dropdown's caption, its options and the text field, so that their texts start
    /// at the same inset.
    /// </summary>
    private const float FieldMargin = 3 * Theme.Unit;

    private static BoxStyle KnobSurface => new(Color.White, Theme.Sand.Lighter(0.3f))
    {
        Radius = Theme.Round,
        Rim = Theme.Trim,
        RimWidth = 2,
        Shadow = 6,
    };

    private static BoxStyle FieldSurface => new(Color.White) { Radius = 20, Rim = Theme.Trim.Lighter(0.25f), RimWidth = 3 };

    private static Lettering FieldLettering => Lettering.Body with { Alignment = Anchor.Left };

    /// <summary>An on and off switch: a <see cref="Toggle"/>.</summary>
    public static Node Switch(string? flagPath = null)
    {
        // The knob's centre moves by travel to either side of the middle: (15 - 7) / 2 = 4 units.
        // There it sits at the centre of the track's round end, and being 10 smaller than the
        // track it keeps a margin of 5.
        const float width = 15 * Theme.Unit, height = 7 * Theme.Unit, travel = (width - height) / 2;
        var toggle = new Toggle();
        var node = new Node(flagPath ?? "Switch").Sized(width, Theme.LowestButton)
            .With(new HitArea()).With(toggle).With(ClickSound());
        // The lit track lies over the grey one and under the knob, so its alpha alone blends the
        // two colours. Its tick is at the left end, which the knob leaves free when the switch is
        // on.
        node.With(
            Plate(Disc(Theme.Muted), width, height),
            Plate(Disc(Theme.Main), width, height, Icon("check", 30).At(4 - travel, 0))
                .With(new CanvasGroup { Alpha = 0 }).As(out var lit),
            Plate(KnobSurface, height - 10, height - 10).Named("Knob").At(-travel, 0).As(out var knob));

        toggle.Changed += on =>
        {
            // A switch that is set from outside, as when its view opens, is not seen to move.
            Tween.KillAll(knob);
            // Starts from the alpha now showing, so a switch turned back halfway returns from
            // there without a jump.
            var slide = Tween.Value(lit.Require<CanvasGroup>().Alpha, on ? 1 : 0, SwitchSeconds, Show).TiedTo(knob).InRealTime();
            // Normal means that no pointer is over the switch or pressing it, and the slide is
            // then taken straight to its end.
            if (toggle.State == WidgetState.Normal)
            {
                slide.Complete();
            }
        };

        return WithKnob(node, knob, flagPath is null ? null : new ToggleBinder { path = flagPath });

        void Show(float share)
        {
            // One share drives both parts, so they can't drift apart: at 0.5 the track is half lit
            // and the knob is in the middle. The alpha also serves as the record of where the next
            // slide begins.
            lit.Require<CanvasGroup>().Alpha = share;
            knob.At(float.Lerp(-travel, travel, share), 0);
        }
    }

    /// <summary>A knob on a track: a <see cref="Slider"/>.</summary>
    public static Node SliderBar(float width, string? valuePath = null, float min = 0, float max = 1)
    {
        const float thickness = 3 * Theme.Unit, knobSize = 6 * Theme.Unit;
        // Negative edges let groove and fill reach half a thickness past the track, so that their
        // round ends surround the knob's centre at both extremes.
        var ends = new Edges(-thickness / 2, 0);
        var groove = Theme.WellSurface with { Top = Theme.Sand.Darker(0.25f), Radius = Theme.Round };
        // The track is one knob narrower than the control, so a knob centred on either end of it
        // still lies within the full width.
        var track = new Node("Track").Sized(width - knobSize, thickness).With(
            Group("Groove").Stretched(ends).With(new Box(groove)),
            Group("Fill").Stretched(ends).With(new Box(Disc(Theme.DeepGold))).As(out var fill),
            Plate(KnobSurface, knobSize, knobSize).Named("Knob").As(out var knob));

        // An initialiser assigns in the order written, so the range is set before Value takes its
        // lower end.
        var node = new Node(valuePath ?? "Slider", track).Sized(width, 8 * Theme.Unit).With(new HitArea())
            .With(new Slider(track, fill, knob) { MaxValue = max, MinValue = min, Value = min });
        return WithKnob(node, knob, valuePath is null ? null : new SliderBinder { valuePath = valuePath });
    }

    /// <summary>A field that opens a list of texts: a <see cref="Dropdown"/>. Its value is the index of the chosen one.</summary>
    public static Node DropdownBox(
        float width, string? indexPath = null, string optionsPath = "", IReadOnlyList<string>? options = null)
    {
        var face = Theme.TileSurface with { Radius = 20 };
        // The caption starts empty and is handed to the Dropdown as its text. The 64 taken from
        // its width keep it clear of the arrow.
        var caption = Label(Plain(), FieldLettering, width - FieldMargin - 64, 56).Docked(Anchor.Left, FieldMargin);
        var dropdown = new Dropdown(
            caption.Require<Text>(), (text, chosen) => Option(text, chosen, width), rows => OptionList(rows, width))
        {
            Options = options ?? [],
        };

        var arrow = Icon("chevron_down", 36, Theme.Trim.Darker(0.2f)).Docked(Anchor.Right, -2 * Theme.Unit);
        // PlumpButton requires a Button once the press is wired, and the Dropdown added here is
        // what it finds.
        var node = PlumpButton(face, new Press(button => button.Add(dropdown)), width, Theme.SmallButtonHeight, caption, arrow);
        // Without indexPath no binder is added, and optionsPath is then not used.
        return indexPath is null
            ? node.Named("Dropdown")
            : node.Named(indexPath).With(new DropdownBinder { valuePath = indexPath, stringOptionsPath = optionsPath });
    }

    /// <summary>A line to type in: an <see cref="InputField"/>. Its hint shows while it is empty.</summary>
    public static Node TextField(Words hint, float width = Theme.DialogContentWidth, string? textPath = null, int limit = 100)
    {
        var room = width - (2 * FieldMargin);
        var label = Label(Plain(), FieldLettering, room);
        var placeholder = Label(hint, FieldLettering with { Color = Theme.SoftInk }, room);
        var caret = new Node("Caret").Sized(3, 36).With(new Image { Color = Theme.Second });
        // Text and hint lie on the same spot, and the mask cuts off what runs past the room
        // between the margins.
        var line = new Node("Line", label, placeholder).Sized(room, 7 * Theme.Unit).With(new Mask());
        var field = new InputField(label.Require<Text>(), caret, placeholder) { CharacterLimit = limit };
        var box = new Box(FieldSurface) { CatchesPointer = true };
        field.FocusChanged += focused => box.Style = focused ? FieldSurface with { Rim = Theme.Second } : FieldSurface;

        var node = new Node(textPath ?? "Field", line).Sized(width, Theme.SmallButtonHeight).With(box).With(field);
        return textPath is null ? node : node.With(new InputFieldBinder { textPath = textPath });
    }

    /// <summary>A flat pill or disc in some colour.</summary>
    private static BoxStyle Disc(Color tone) => Theme.Plump(tone, Theme.Round) with { LipHeight = 0, Gloss = 0 };

    private static Node WithKnob(Node control, Node knob, ViewBinder? binder)
    {
        var fade = control.Add<CanvasGroup>();
        // The widget must already be on the control, or Require has no Selectable to find.
        control.Require<Selectable>().StateChanged += state =>
        {
            knob.LocalScale = new Vector3(state switch { WidgetState.Hovered => 1.06f, WidgetState.Pressed => 0.92f, _ => 1 });
            // This group covers the whole control, apart from the one that lights the switch's
            // track, so greying leaves the shown value alone.
            fade.Alpha = state == WidgetState.Disabled ? 0.5f : 1;
        };
        return binder is null ? control : control.With(binder);
    }

    private static Node Option(string text, bool chosen, float listWidth)
    {
        // Leaves out the list's padding of one unit on each side.
        var width = listWidth - (2 * Theme.Unit);
        var resting = chosen ? Theme.Gold.WithAlpha(0.55f) : Color.White.WithAlpha(0);
        // The label's inset is one unit less than FieldMargin because the list's padding supplies
        // that unit: 1 + 2 = 3.
        var row = Plate(new BoxStyle(Color.White) { Radius = 14 }, width, Theme.LowestButton,
            Label(Plain(text), FieldLettering, width - 72, 56).Docked(Anchor.Left, FieldMargin - Theme.Unit),
            chosen ? Icon("check", 32, Theme.Main.Darker(0.2f)).Docked(Anchor.Right, -12) : null);

        // An option that isn't chosen rests at zero alpha, so the list's own surface shows through
        // until the pointer comes.
        var colors = new StateColors { Normal = resting, Hovered = Theme.Sand, Pressed = Theme.Gold };
        return row.With(new HitArea()).With(ClickSound())
            .With(new Button { TargetGraphic = row.Require<Box>(), Colors = colors });
    }

    /// <summary>
    /// The height starts at 0 and comes from the layout, which fits it to the rows and the padding.
    /// </summary>
    private static Node OptionList(Node[] rows, float width) =>
        new Node("Options", rows).Sized(width, 0)
            .With(new Box(FieldSurface with { Shadow = 16 }))
            .With(new StackLayout(Axis.Vertical) { Padding = new Edges(Theme.Unit), FitsHeight = true });
}
