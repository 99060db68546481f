/*
 * Builds a dialog with a scrolling column of switches and a grid of link buttons, all for one
 * SettingMessageBoxModel. The caller creates the model; Build attaches it to the dialog and names
 * it as the binding source. Clicks travel in two ways: Option gets a command object and runs it
 * directly, while Link gets a command's name and leaves finding it to the binding. What a switch
 * shows comes back from the model's flag.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The options box, for a scene that wants one. The game's own scene does not place it.</summary>
public static class OptionsView
{
    /// <summary>
    /// Two columns with one unit between them fill the content width.
    /// </summary>
    private const float ButtonWidth = (Theme.DialogContentWidth - Theme.Unit) / 2;

    /// <summary>
    /// The switches' commands are read while the tree is built, which works because the model's
    /// constructor has already made them. The model registers as a source only later, on its first
    /// frame.
    /// </summary>
    public static Node Build(SettingMessageBoxModel model, Press onClose) =>
        Dialog("settings_title", onClose,
            ScrollList(Theme.DialogContentWidth, 568, Column(Theme.Unit,
                Option("music", nameof(model.IsMusic), model.musicCommand),
                Option("option_three_cards", nameof(model.IsThreeCards), model.threeCardsCommand),
                Option("option_winnable", nameof(model.IsAllWinning), model.allWinningCommand),
                Option("option_vegas", nameof(model.IsVegasMode), model.vegasModeCommand),
                Option("option_vegas_cumulative", nameof(model.IsVegasCumulative), model.vegasCumulativeCommand),
                Option("option_left_handed", nameof(model.IsLeftHanded), model.leftHandedCommand),
                Option("option_auto_hint", nameof(model.IsAutoHint), model.autoHint),
                Option("option_game_status", nameof(model.IsGameStatus), model.gameStatus),
                Option("option_notifications", nameof(model.IsNotification), model.notification))),
            Grid(2, new(ButtonWidth, Theme.SmallButtonHeight), Theme.Unit,
                Link("option_card_face", "items/cards", nameof(model.cardFaceCommand)),
                Link("option_card_back", "cards/backs/royal/back", nameof(model.cardBackCommand)),
                Link("option_theme", "items/star", nameof(model.themeCommand)),
                Link("language", "icons/language", nameof(model.languageCommand)),
                Link("help_title", "icons/help", nameof(model.howToPlayCommand)),
                Link("privacy", "icons/shield", nameof(model.privacyPolicyCommand)),
                Link("contact_us", "icons/mail", nameof(model.contactUsCommand)),
                Link("option_share", "icons/link", nameof(model.shareCommand))))
            .With(model)
            .BoundTo(nameof(SettingMessageBoxModel));

    /// <summary>A switch that shows a flag, and leaves the flipping of it to a command.</summary>
    private static Node Option(string caption, string flag, ICommand flip)
    {
        var control = Switch().Named(flag).Having(out Toggle toggle).Following<bool>(flag, on => toggle.IsOn = on);
        // Hooked to the click and not to a change of IsOn, since the binding above writes IsOn
        // itself. A click runs the command, the model flips its flag, and the binding then moves
        // the switch.
        toggle.Clicked += flip.Execute;
        return CaptionedRow(caption, control);
    }

    /// <summary>
    /// The size equals the grid's cell in Build, so change both together.
    /// </summary>
    private static Node Link(string caption, string icon, string command) =>
        TextButton(Theme.Second, caption, command, icon, ButtonWidth, Theme.SmallButtonHeight);
}
