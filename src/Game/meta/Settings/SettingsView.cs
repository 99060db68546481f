/*
 * Builds the content of the settings dialog as one column: three switches, a language dropdown
 * and, if there are any, a two-column grid of link buttons. Build is the entry point and binds the
 * column to GameSettingViewModel, whose members the switches and commands name with nameof. Links
 * decides from the link, store and device settings which buttons exist. Build runs it once, so a
 * later change of those settings shows only after another Build.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Meta.GameSettingViewModel;

namespace Zestra.Meta;

/// <summary>The switches, the language, and whichever links lead somewhere.</summary>
public static class SettingsView
{
    /// <summary>The height without any link.</summary>
    public const float LeastHeight = (3 * 80) + 88 + (3 * Spacing);

    private const float Spacing = 12;
    /// <summary>
    /// Two links and the gap between them fill the width of the dialog exactly.
    /// </summary>
    private const float LinkWidth = (Theme.DialogContentWidth - Spacing) / 2;

    /// <summary>Each is named in its own words, so that it can be found from any other.</summary>
    private static readonly (Language Language, string Name)[] Languages =
    [
        (Language.ENU, "English"),
        (Language.DEU, "Deutsch"),
        (Language.SPA, "Español"),
        (Language.FRA, "Français"),
        (Language.POR, "Português"),
        (Language.JPN, "日本語"),
        (Language.CHS, "简体中文"),
        (Language.CHT, "繁體中文"),
    ];

    /// <summary>The names of the languages as the list shows them, each in its own words.</summary>
    public static IEnumerable<string> LanguageNames => Languages.Select(entry => entry.Name);

    public static Node Build()
    {
        // Links is a lazy sequence, so it is run into an array first: the length decides whether
        // the grid and its extra gap are built at all.
        Node[] links = [.. Links()];
        return Column(Spacing,
            Setting("music", "music", Switch(nameof(Model.SoundSwitch))),
            Setting("sound", "sound_effects", Switch(nameof(Model.EffectSwitch))),
            Setting("vibration", "vibration", Switch(nameof(Model.VibrationSwitch))),
            Setting("language", "language", LanguageChoice()),
            links.Length == 0 ? null : Column(0, Gap(Spacing), Grid(2, new(LinkWidth, Theme.SmallButtonHeight), Spacing, links)))
            .BoundTo(Model.BindingName);
    }

    /// <summary>
    /// The icon is looked up again by its path in order to tint it, so the row must hold a node of
    /// that name with an Image.
    /// </summary>
    private static Node Setting(string icon, string caption, Node control) =>
        CaptionedRow(caption, control, $"icons/{icon}")
            .Also(row => row.Find($"icons/{icon}")!.Require<Image>().Color = Theme.Trim.Darker(0.15f));

    private static Node LanguageChoice()
    {
        var box = DropdownBox(272, options: [.. Languages.Select(entry => entry.Name)]).Having(out Dropdown choice);
        // Positions in the dropdown are indexes into Languages, both here and in the handler. The
        // value is set before the handler is attached, so showing the current language does not
        // write it back to the view-model. A language missing from the table gives -1.
        choice.Value = Array.FindIndex(Languages, entry => entry.Language == Localization.Instance.Language);
        choice.Changed += index => Model.Instance?.CurLanguage = Languages[index].Language;
        return box.Named("Language");
    }

    /// <summary>
    /// Each block depends on its own setting. A policy site and a listed store, without a mail
    /// address or developer device, give 3 + 2 = 5 links, hence three grid rows.
    /// </summary>
    private static IEnumerable<Node> Links()
    {
        var links = LinkSettings.Current;
        if (links.PolicySite.Length > 0)
        {
            yield return Link("terms_of_use", "document", nameof(Model.TermsOfUseCommand));
            yield return Link("official_rules", "tasks", nameof(Model.OfficialRulesCommand));
            yield return Link("privacy", "shield", nameof(Model.PricacyCommand));
        }

        if (links.SupportMail.Length > 0)
        {
            yield return Link("contact_us", "mail", nameof(Model.ContactUsCommand));
        }

        if (StoreSettings.Current.IsListed)
        {
            yield return Link("rate_us", "link", nameof(Model.RateCommand));
            yield return Link(
                "update", "restart", Call(() => MessageBoxManager.Instance?.Open(ScreenPanelsContainer.UpdateMessageBox)));
        }

        if (Device.IsDeveloper)
        {
            yield return Link("daily_sign_in", "calendar", nameof(Model.SignCommand));
            yield return Link("clear_data", "trash", nameof(Model.ClearDataCommand), Theme.Danger);
        }
    }

    private static Node Link(string caption, string icon, Press press, Color? tone = null) =>
        TextButton(tone ?? Theme.Second, caption, press, $"icons/{icon}", LinkWidth, Theme.SmallButtonHeight);
}
