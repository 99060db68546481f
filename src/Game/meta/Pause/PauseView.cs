/*
 * Builds the popup once and switches its contents through two properties of the model.
 * CurSettingType decides the title and whether the tabs show, and ShownTab decides which of the
 * two pages is visible. A tab runs a command of the model, and the change comes back to the view
 * through the binding. The task page has a source of its own, a TaskMessageBoxModel, whose
 * commands resume or leave the game.
 */
using static Zestra.Scenes.Kit;
using Page = Zestra.Meta.TaskAndSettingMessageBoxModel.TaskPanelModel;

namespace Zestra.Meta;

/// <summary>The popup with the task tab and the settings.</summary>
public static class PauseView
{
    /// <summary>
    /// Two tabs and the gap of one unit between them fill the content width.
    /// </summary>
    private const float TabWidth = (Theme.DialogContentWidth - Theme.Unit) / 2;

    /// <summary>
    /// Also fills the model's bg, which its opening and closing animations use, so the tree must
    /// exist before either runs.
    /// </summary>
    public static Node Build(TaskAndSettingMessageBoxModel model)
    {
        const string origin = nameof(model.CurSettingType), page = nameof(model.ShownTab);
        var title = Bound<SettingType>(
            origin, from => Localization.Text(from == SettingType.Game ? "game_menu" : "settings_title"));

        // Opened from the main menu, ShownTab is Setting whichever tab was chosen, so the tabs are
        // hidden and the settings page shows.
        return Window("Pause",
            Dialog(title, Call(() => model.Close()),
                Row(Theme.Unit,
                    PageTab("tab_game", model.OpenTaskCommand, Page.Task),
                    PageTab("settings_title", model.OpenSettingCommand, Page.Setting)).ShownWhen(origin, SettingType.Game),
                Column(0, TaskPage()).ShownWhen(page, Page.Task),
                Column(0, SettingsView.Build()).ShownWhen(page, Page.Setting)).As(out model.bg))
            .BoundTo(nameof(TaskAndSettingMessageBoxModel));

        // Wired directly: a bound button rests for a second after each click, which is too long for a tab.
        static Node PageTab(string caption, ICommand open, Page shown) =>
            Tab(caption, Call(open.Execute), TabWidth, out var chosen)
                .Following<Page>(page, now => chosen.SetActive(now == shown));
    }

    /// <summary>As high as the settings, so that the tabs stay where they are.</summary>
    private static Node TaskPage() =>
        new Node("Task page",
            Plate(Theme.WellSurface, Theme.DialogContentWidth, 144,
                Picture("items/flame", 96).Docked(Anchor.Left, 2 * Theme.Unit),
                Label("leave_warning", Lettering.Body with { Alignment = Anchor.Left }, 432, 128).Docked(Anchor.Left, 128))
                .Docked(Anchor.Top),
            Column(2 * Theme.Unit,
                PrimaryButton("resume", nameof(TaskMessageBoxModel.resumeCommand), "icons/play", 432),
                DangerButton("leave_game", nameof(TaskMessageBoxModel.exitCommand), "icons/home", 432)).Docked(Anchor.Bottom))
            .Sized(Theme.DialogContentWidth, SettingsView.LeastHeight)
            .With(new TaskMessageBoxModel())
            .BoundTo(nameof(TaskMessageBoxModel));
}
