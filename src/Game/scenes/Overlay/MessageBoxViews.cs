/*
 * Builds the windows that interrupt play: a question, a notice, a guest message and a waiting
 * screen. The question and the notice take their texts and commands from MessageBoxViewModel and
 * differ in their buttons and in the command that leaving runs. The guest message binds to a
 * source of its own, and the waiting screen fades in late over a row of hopping cards.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Scenes;

/// <summary>The message boxes that any part of the game may open.</summary>
public static class MessageBoxViews
{
    /// <summary>
    /// Command paths, which become presses when handed to a button. They come from nameof, so that
    /// a renamed command breaks the build and not the binding.
    /// </summary>
    private const string Yes = nameof(MessageBoxViewModel.YesCommand);
    private const string No = nameof(MessageBoxViewModel.NoCommand);
    /// <summary>
    /// 35 * 8 = 280, so two buttons and the gap of 16 take 576, just the width of a dialog's
    /// content. At the usual 360 each they would not fit.
    /// </summary>
    private const float PairedButtonWidth = 35 * Theme.Unit;

    /// <summary>
    /// The order is the order of hopping, since each face's index becomes its place in Hopper.
    /// </summary>
    private static readonly string[] SpinnerSuits = ["14", "11", "13", "12"];

    /// <summary>A question with two answers. The back key says no.</summary>
    public static Node Confirm(string name = ScreenPanelsContainer.ConfirmMesaageBox) =>
        MessageBox(name, exitCommand: No,
            Dialog(Bound(nameof(MessageBoxViewModel.TitleText)), onClose: null,
                Message(),
                Row(2 * Theme.Unit,
                    SecondaryButton(Bound(nameof(MessageBoxViewModel.NoText)), No, width: PairedButtonWidth).Named("No"),
                    PrimaryButton(Bound(nameof(MessageBoxViewModel.YesText)), Yes, width: PairedButtonWidth).Named("Yes"))));

    /// <summary>A message that must be acknowledged.</summary>
    public static Node Notice() =>
        MessageBox(ScreenPanelsContainer.ServerNoticeMesaageBox, exitCommand: Yes,
            Dialog(Bound(nameof(MessageBoxViewModel.TitleText)), onClose: null,
                Message(),
                PrimaryButton(Bound(nameof(MessageBoxViewModel.YesText)), Yes).Named("Yes")));

    /// <summary>
    /// The button and the exit command share one path, so both ways out do the same. The title,
    /// message and button text are language keys, so only the command needs the bound source.
    /// </summary>
    public static Node Tourist() =>
        MessageBox(ScreenPanelsContainer.TouristMessageBox, exitCommand: nameof(TouristMessageBox.closeCommand),
            Dialog("guest_title", onClose: null,
                    Picture("avatars/player", 16 * Theme.Unit),
                    Paragraph("guest_message"),
                    PrimaryButton("ok", nameof(TouristMessageBox.closeCommand)))
                .BoundTo(ScreenPanelsContainer.TouristMessageBox));

    /// <summary>Keeps the pointer off at once, but shows only if the wait is long enough to be noticed.</summary>
    public static Node Loading()
    {
        var shown = Group("Waiting",
            Dimmer(0.45f),
            Plate(Theme.GlassSurface with { Top = Theme.Night, Bottom = Theme.Night.Darker(0.2f) }, 336, 224,
                Row(Theme.Unit, [.. SpinnerSuits.Select(Hopper)]).At(0, 24),
                Label("loading", Lettering.Light, 288).At(0, -68))).With(new CanvasGroup()).Having(out CanvasGroup group);

        // Alpha stays 0 for the first 0.15 s, then climbs evenly to 1 at 0.35 s; at 0.25 s it is
        // one half. A wait that ends within 0.15 s shows nothing.
        var appear = new AnimationClip("Appear")
            .Track(Curve.Linear((0, 0), (0.15f, 0), (0.35f, 1)), alpha => group.Alpha = alpha);
        // Starts clear, so that nothing flashes up before the animator first writes the alpha.
        group.Alpha = 0;
        return Window(ScreenPanelsContainer.LoadingViewModelPanel, shown.With(new Animator(appear) { RealTime = true }))
            .With(new CanvasSortingGroup())
            .With(new DataContext());
    }

    private static Node Message() =>
        Column(0,
            Gap(Theme.Unit),
            Paragraph(Bound(nameof(MessageBoxViewModel.MessageText)), Lettering.Body with { Size = 32 }),
            Gap(2 * Theme.Unit));

    /// <summary>One of four aces that hop in turn.</summary>
    private static Node Hopper(string face, int place)
    {
        // A hop lasts three beats and the next card starts one beat later, so neighbours overlap.
        // Place 2 leaves at 0.28 s, peaks at 0.49 s and lands at 0.70 s. The last card lands at
        // beat 6 of 7, which leaves all four at rest for one beat before the loop.
        const float beat = 0.14f;
        var card = Picture($"cards/faces/{face}", 60, 82);
        var hop = Curve.Smooth((place * beat, 0), ((place + 1.5f) * beat, 20), ((place + 3) * beat, 0));
        var clip = new AnimationClip("Hop", length: 7 * beat).MoveY(card, hop).Looped();
        // The row lays out this fixed outer node while the clip moves only the card inside it, so
        // the hop does not disturb the layout.
        return new Node("Hopper", card).Sized(60, 82).With(new Animator(clip) { RealTime = true });
    }
}
