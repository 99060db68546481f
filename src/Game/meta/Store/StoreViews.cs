/*
 * Builds the rating box and the update box, whose buttons act through their view-models' commands.
 * Rate takes its model, while Update takes none and finds its members by name under a binding
 * source.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The two boxes that lead to the game's page in the store.</summary>
public static class StoreViews
{
    public static Node Rate(RatePanelMessageBox model)
    {
        // The order matters: a command's place plus one becomes its star's number.
        ICommand[] choices =
            [model.oneStarCommand, model.twoStarCommand, model.threeStarCommand, model.fourStarCommand, model.fiveStarCommand];

        return Window("Rate box",
            Dialog("rate_us", nameof(model.closeCommand),
                Picture("app_icon", 192),
                Paragraph("rate_text"),
                Row(Theme.Unit, [.. choices.Select((choose, place) => Star(place + 1, choose))]),
                PrimaryButton("ok", nameof(model.commitCommand))).As(out model.bg))
            .BoundTo(nameof(RatePanelMessageBox));
    }

    public static Node Update() =>
        MessageBox(ScreenPanelsContainer.UpdateMessageBox, exitCommand: nameof(UpdateMessageBox.closeCommand),
            Dialog("update", nameof(UpdateMessageBox.closeCommand),
                    Picture(BoundArt<string?>(nameof(UpdateMessageBox.Icon), icon => icon ?? "app_icon"), 192),
                    Paragraph("update_text"),
                    PrimaryButton("open_store", nameof(UpdateMessageBox.updateCommand), "icons/link", 400))
                .BoundTo(ScreenPanelsContainer.UpdateMessageBox));

    /// <summary>
    /// A star is filled when the chosen number reaches its own: a choice of 3 fills stars 1 to 3,
    /// and 0, before a choice, fills none.
    /// </summary>
    private static Node Star(int number, ICommand choose)
    {
        var art =
            BoundArt<int>(nameof(RatePanelMessageBox.Index), chosen => chosen >= number ? "items/star" : "items/star_empty");
        return Pressable(Picture(art, 104).Named($"{number}"), Call(choose.Execute));
    }
}
