/*
 * Switches the game between two languages and remembers the choice in the preferences.
 * OnFirstFrame restores the stored language; later changes run from NextLanguage through
 * SetLanguage to SetLocalization, which applies and saves them. The alias LanguageType is needed
 * because the nested record Language hides the enum of that name inside the class.
 */
using LanguageType = Game.UI.Language;

namespace Game.UI;

/// <summary>A switch between Simplified Chinese and English, with a preference of its own.</summary>
public sealed class GameLanguageManager : Component
{
    public const string LanguageKey = "Language";

    public string? currentName;
    public LanguageType currentType;

    private static GameLanguageManager? instance;

    private Dictionary<string, List<Language>>? languageUnitDictionary;

    static GameLanguageManager() => Statics.Track(typeof(GameLanguageManager));

    public static GameLanguageManager? Instance => Stage.Locate(ref instance);

    public void SetLocalization(LanguageType language)
    {
        if (IsOffered(language))
        {
            Localization.Instance.Language = language;
            Prefs.SetInt(LanguageKey, (int)language);
            Prefs.Save();
        }
    }

    public void SetLanguage(LanguageType language)
    {
        if (IsOffered(language))
        {
            SetLocalization(language);
            // Read after the switch, so that the name is looked up with the new language in force.
            currentName = NameOf(language);
        }
    }

    public void NextLanguage(LanguageType language)
    {
        // Steps from the argument, not from currentType. A language other than these two stays as
        // it is, and SetLanguage then ignores it.
        currentType = language switch
        {
            LanguageType.ENU => LanguageType.CHS,
            LanguageType.CHS => LanguageType.ENU,
            _ => language,
        };

        SetLanguage(currentType);
    }

    /// <summary>With two languages, the one before is also the one after.</summary>
    public void LastLanguage(LanguageType language) => NextLanguage(language);

    /// <summary>
    /// Gives currentType until OnCreate has made the dictionary. After that it gives the type of
    /// the last unit, or the fallback while the lists are empty, as OnCreate leaves them.
    /// </summary>
    public LanguageType GetCurrenttype(LanguageType fallback) => languageUnitDictionary is null
        ? currentType
        : languageUnitDictionary.Values.SelectMany(units => units).LastOrDefault()?.languageType ?? fallback;

    protected override void OnCreate()
    {
        instance = this;
        languageUnitDictionary = new() { [Localization.Instance.Get(TranslationID.Game_Empty) ?? ""] = [] };
    }

    protected override void OnFirstFrame()
    {
        var stored = (LanguageType)Prefs.GetInt(LanguageKey);
        // A stored number that matches no member of the enum becomes CHS. This check is wider than
        // IsOffered, since it lets every defined member through.
        currentType = Enum.IsDefined(stored) ? stored : LanguageType.CHS;
        Localization.Instance.Language = currentType;
        currentName = NameOf(currentType);
    }

    private static bool IsOffered(LanguageType language) => language is LanguageType.CHS or LanguageType.ENU;

    private static string? NameOf(LanguageType language) =>
        Localization.Instance.Get(language == LanguageType.CHS ? "Language_Name_CHS" : "Language_Name_ENU");

    /// <summary>A language under its display name.</summary>
    public sealed record Language(string languageName, LanguageType languageType);
}
