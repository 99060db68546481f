namespace Game.UI;

/// <summary>Steps through the languages that a scene offers.</summary>
public sealed class LanguageController : Component
{
    public Language[] languages = Enum.GetValues<Language>();

    private static LanguageController? instance;

    private readonly Dictionary<Language, int> indexDictionary = [];

    static LanguageController() => Statics.Track(typeof(LanguageController));

    public static LanguageController? Instance => Stage.Locate(ref instance, "Can not find LanguageController instance");

    /// <summary>The language so many places after the current one, wrapping round at both ends.</summary>
    public Language GetNextLanguage(int step)
    {
        var index = (indexDictionary.GetValueOrDefault(Localization.Instance.Language) + step) % languages.Length;
        return languages[index < 0 ? index + languages.Length : index];
    }

    protected override void OnCreate()
    {
        instance = this;
        foreach (var (index, language) in languages.Index())
        {
            indexDictionary[language] = index;
        }

        _ = Localization.Instance;
    }

    protected override void OnDisable() => instance = null;
}
