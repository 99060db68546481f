/*
 * Builds the help box: a row of three tabs, a page of four illustrated notes for each, and a
 * closing line that stays under them all. A fresh HelpBoxModel is made with each build and holds
 * the current page. Tabs write that page, while the tab markers and the pages follow it, so no tab
 * needs to know about the others.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>How to play, on three pages of illustrated notes.</summary>
public static class HelpView
{
    /// <summary>
    /// Three tabs and the two gaps of one unit between them add up to the full content width. A
    /// fourth tab would need a new divisor and another gap.
    /// </summary>
    private const float TabWidth = (Theme.DialogContentWidth - (2 * Theme.Unit)) / 3;
    private const float NoteHeight = 20 * Theme.Unit;
    private const float PictureRoom = 20 * Theme.Unit;
    private const float PictureSize = 14 * Theme.Unit;

    /// <summary>
    /// The model starts on Rules, the zero value of HelpPage, so that page is open at first. All
    /// the pages are built at once and switching only changes which is visible.
    /// </summary>
    public static Node Build()
    {
        var model = new HelpBoxModel();
        return MessageBox(ScreenPanelsContainer.HelpMeeageBox, exitCommand: nameof(model.closeCommand),
            Dialog("help_title", nameof(model.closeCommand),
                Row(Theme.Unit,
                    PageTab("help_rules", HelpPage.Rules),
                    PageTab("help_boosters", HelpPage.Boosters),
                    PageTab("play_battle", HelpPage.Battle)),
                Page(HelpPage.Rules,
                    Note(Cards(new(30, 0), "faces/14", "faces/24", "faces/34"), "help_goal"),
                    Note(Cards(new(0, -24), "faces/81", "faces/74", "faces/62"), "help_columns"),
                    Note(Cards(new(52, 0), "slot", "faces/131"), "help_kings"),
                    Note(Cards(new(52, 0), "backs/classic/back", "faces/53"), "help_stock")),
                Page(HelpPage.Boosters,
                    Note(Item("magic"), "help_magic"),
                    Note(Item("shuffle"), "help_shuffle"),
                    Note(Item("video_screen"), "help_booster_video"),
                    Note(Item("hint"), "help_hint_undo")),
                Page(HelpPage.Battle,
                    Note(Item("versus"), "help_race"),
                    Note(Item("stopwatch"), "help_countdown"),
                    Note(Picture("boxes/GoldenBox_closed", PictureSize), "help_battle_prizes"),
                    Note(Picture("avatars/ui-touxiang-3", PictureSize), "help_simulated")),
                Label("help_play_money", Lettering.Note, Theme.DialogContentWidth, 96))
                .Showing(model));

        // Pressing a tab sets only the page. The marker is switched by the change of that
        // property, which also turns off the marker of the tab that was left.
        Node PageTab(string caption, HelpPage page) =>
            Tab(caption, Call(() => model.Page = page), TabWidth, out var chosen)
                .Following<HelpPage>(nameof(model.Page), now => chosen.SetActive(now == page));
    }

    private static Node Page(HelpPage page, params ReadOnlySpan<Node?> notes) =>
        Column(Theme.Unit, notes).ShownWhen(nameof(HelpBoxModel.Page), page);

    private static Node Note(Node picture, string text)
    {
        // The text begins where the picture's room ends, and the two units taken off here remain
        // as a margin on the right. The picture is centred in its own room, 10 units from the left
        // edge.
        const float room = Theme.DialogContentWidth - PictureRoom - (2 * Theme.Unit);
        var lettering = Lettering.Body with { Size = 26, Alignment = Anchor.Left };
        return Plate(Theme.WellSurface, Theme.DialogContentWidth, NoteHeight,
            picture.At(Anchor.Left, PictureRoom / 2, 0),
            Label(text, lettering, room, NoteHeight - Theme.Unit).Docked(Anchor.Left, PictureRoom));
    }

    private static Node Item(string name) => Picture($"items/{name}", PictureSize);

    /// <summary>Small cards on a patch of felt, each a step from the one before.</summary>
    private static Node Cards(Vector2 step, params string[] cards) =>
        Plate(new BoxStyle(Theme.Felt, Theme.Felt.Darker(0.25f)) { Radius = 14 }, 136, 140, [.. cards.Select((card, place) =>
        {
            // Offsets are spread evenly about the centre. Three cards with a step of 30 stand at
            // -30, 0 and 30, and two with a step of 52 at -26 and 26. Dividing by 2f matters:
            // whole-number division would put that pair at 0 and 52.
            var offset = step * (place - ((cards.Length - 1) / 2f));
            return Picture($"cards/{card}", 62, 85).At(offset.X, offset.Y);
        })]);
}
