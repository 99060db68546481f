/*
 * Lays out the view kit on two sample windows, one for its looks and one for its bound controls.
 * Sheet builds everything with fixed texts, then sets the states that need a finished control: a
 * filled bar, a disabled button, a chosen tab and a held button. Controls binds its window to a
 * Sample by property names and takes two pictures, the second with the dropdown pressed.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Workbench;

/// <summary>The view kit, piece by piece.</summary>
internal static class KitScreens
{
    [Screens(Samples = true)]
    public static void Sheet(Gallery gallery)
    {
        using var host = gallery.Prepared(new HeadlessHost());
        // One empty command serves all the buttons, so a press changes a button's look and nothing
        // else.
        var nothing = Call(() => { });
        Stage.Add(Window("Kit",
            Backdrop("tables/emerald"),
            Column(24,
                Row(16, BalancePill("items/coin", Plain("12,500")), BalancePill("items/diamond", Plain("40")),
                    IconButton("settings", nothing)),
                Row(24, Bar(400).Having(out ProgressBar bar), Badge(Plain("3")), Badge(Plain("New"), Theme.Main)),
                Label(Plain("Victory!"), Lettering.Banner, 600),
                Gap(32),
                Dialog(Plain("The kit"), nothing,
                    Row(8, Tab(Plain("Chosen"), nothing, 280, out var chosen), Tab(Plain("Other"), nothing, 280, out _)),
                    Paragraph(Plain(
                        "A paragraph wraps, and knows <b>bold</b>, <i>italic</i> and <color=#D42A35>colour</color>. 日本語も。")),
                    StatRow(Plain("Score"), Plain("5200"), "items/star"),
                    Row(16,
                        Pressable(Plate(Theme.TileSurface, 160, 160, Picture("boxes/GoldenBox_closed", 128)), nothing),
                        Label(Plain("A label too long for its box gets smaller until it fits"), Lettering.Heading, 400, 80)),
                    PrimaryButton(Plain("Main action"), nothing, "icons/play"),
                    Row(16, SecondaryButton(Plain("Second"), nothing, width: 280),
                        DangerButton(Plain("Danger"), nothing, width: 280)),
                    Row(16,
                        PrimaryButton(Plain("Pressed"), nothing, width: 280).Named("Held"),
                        PrimaryButton(Plain("Disabled"), nothing, width: 280).Having(out Button disabled))))));

        (bar.Value, disabled.Interactable) = (0.6f, false);
        // Only the first tab is switched on, and the other is left as built, so the sheet shows
        // both looks side by side.
        chosen.SetActive(true);
        host.Step();
        // The pointer goes down and is not lifted, so the button is drawn pressed. The step before
        // it lets the layout settle, so that PointOn finds the button in its final place.
        host.PointerDown(host.PointOn(host.Find("Held")));
        gallery.Take(host, "kit");
    }

    [Screens(Samples = true)]
    public static void Controls(Gallery gallery)
    {
        using var host = gallery.Prepared(new HeadlessHost());
        var sample = new Sample();
        Stage.Add(Window("Kit",
            Backdrop("tables/emerald"),
            Dialog(Plain("Controls"), null,
                CaptionedRow(Plain("Switches"), Row(16, Switch(nameof(sample.IsOn)), Switch()).Sized(256, 64)),
                CaptionedRow(Plain("Slider"), SliderBar(320, nameof(sample.Share))),
                CaptionedRow(Plain("Dropdown"), DropdownBox(320, nameof(sample.Choice), nameof(sample.Suits))),
                TextField(Plain("A hint, until something is typed")),
                TextField(Plain(), textPath: nameof(sample.Name)),
                ScrollList(Theme.DialogContentWidth, 216, Column(8).Listing(nameof(sample.Prizes), PrizeRow)),
                BoundBar(nameof(sample.Share), Theme.DialogContentWidth),
                Row(16,
                    VideoButton(Plain("Video"), nameof(sample.Watch), default, width: 208),
                    VideoButton(Plain("Waiting"), nameof(sample.Watch), default, Theme.Second, 232).Named("Pressed"),
                    IconButton("hint", Video(nameof(sample.Watch), default))))).Showing(sample));

        host.Step();
        // Presses the video button named "Pressed", then the text field, so that one picture shows
        // both after a touch.
        host.Press("Pressed");
        host.Press(nameof(sample.Name));
        gallery.Take(host, "kit_controls");
        // Pressed only after the first picture, so that an open list cannot cover the other
        // controls there.
        host.Press(nameof(sample.Choice));
        gallery.Take(host, "kit_dropdown");

        // The name gives both the row's text and its picture under "items", so "coin" shows
        // items/coin. A prize with a new name needs art of that name.
        static Node PrizeRow() =>
            StatRow(Bound(nameof(Prize.Name)), BoundAmount(nameof(Prize.Amount)), BoundArt(nameof(Prize.Name), "items"));
    }

    private sealed record Prize(string Name, int Amount);

    /// <summary>
    /// A plain class that raises no change notices, so the controls start from the values given
    /// here. Share feeds both the slider and the bar.
    /// </summary>
    private sealed class Sample
    {
        public bool IsOn { get; set; } = true;

        public float Share { get; set; } = 0.6f;

        /// <summary>
        /// An index into Suits that counts from 0, so 1 stands for "Hearts".
        /// </summary>
        public int Choice { get; set; } = 1;

        public string Name { get; set; } = "Typed text";

        public string[] Suits { get; } = ["Spades", "Hearts", "Diamonds", "Clubs"];

        public Prize[] Prizes { get; } =
            [new("coin", 12500), new("diamond", 40), new("key", 3), new("ticket", 1), new("magic", 2)];

        /// <summary>
        /// Shared by the three video buttons, so whatever state a press puts the command in belongs
        /// to all of them.
        /// </summary>
        public AdRelayCommand Watch { get; } = new(() => { });
    }
}
