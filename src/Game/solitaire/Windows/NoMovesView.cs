/*
 * Lays out the popup for a board without moves: two booster offers side by side, then buttons to
 * play on, deal anew or leave. The model serves only to name its commands, which are looked up
 * under its binding name.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Solitaire.Panel_UISolitareTipsModel;

namespace Zestra.Solitaire;

/// <summary>The view of the no-moves popup.</summary>
public static class NoMovesView
{
    public static Node Build(Model model) =>
        Window("No moves",
            Dialog("no_moves_title", onClose: nameof(model.CloseCommand),
                Paragraph("no_moves_text"),
                Row(3 * Theme.Unit,
                    TableView.Booster(EquipmentType.Magic, Model.BindingName, Offer),
                    TableView.Booster(EquipmentType.Shuffle, Model.BindingName, Offer)),
                PrimaryButton("keep_playing", nameof(model.ResumeCommand), "icons/play", Theme.DialogContentWidth),
                Row(3 * Theme.Unit,
                    SecondaryButton("new_deal", nameof(model.NewGameCommand), "icons/restart", 276),
                    DangerButton("leave_table", nameof(model.ExitCommand), "icons/home", 276))))
            .BoundTo(Model.BindingName);

    /// <summary>
    /// Passed to TableView.Booster as the look of an offer. The name is used three times: as the
    /// heading, as the node's name and, with "_effect" added, as the key of the note below.
    /// </summary>
    private static Node Offer(string name, string picture, Press press) =>
        PlumpButton(Theme.TileSurface with { LipHeight = 8 }, press, 276, 296,
            Column(0,
                Picture(picture, 128),
                Label(name, Lettering.Heading, 252),
                Label($"{name}_effect", Lettering.Note, 252, 88))).Named(name);
}
