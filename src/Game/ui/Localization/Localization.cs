using System.Globalization;

namespace Game.UI;

/// <summary>The one source of display texts, of the current language and of its culture.</summary>
public sealed class Localization
{
    public const int LanguageNumber = 8;
    public const string LanguagePrefsKey = "Tolvane.Jyx.Language";

    private const string NoBreakSpace = "\u00A0";
    private const string KeyTable = "Client/Languages_Key";

    private static readonly Lock Creation = new();
    private static Localization? instance;

    private readonly Dictionary<string, int> keyDictionary = [];
    private Dictionary<int, string> valueDictionary = [];
    private Language language;
    private CultureInfo currentCulture = CultureInfo.InvariantCulture;
    private bool spriteContainerLoaded;
    private LocalizedSpriteContainer? spriteContainer;

    static Localization() => Statics.Track(typeof(Localization));

    private Localization()
    {
        language = ChooseLanguage();
        foreach (var row in Rows(KeyTable, DataManager.Instance.Require<TranslationKeyContainer>(KeyTable).Keys))
        {
            keyDictionary.TryAdd(row.key, row.id);
        }

        LoadValues();
        UpdateCulture();
    }

    public event Action? LanguageChanged;

    public static Localization Instance
    {
        get
        {
            lock (Creation)
            {
                return instance ??= new Localization();
            }
        }
    }

    public Language Language
    {
        get => language;
        set => SetLanguage(value);
    }

    public CultureInfo CurrentCulture => currentCulture;

    public LocalizedSpriteContainer? SpriteContainer
    {
        get => spriteContainer;
        set
        {
            spriteContainer = value;
            spriteContainerLoaded = false;
        }
    }

    /// <summary>The text of a key for showing: where the tables lack it, the key itself, and a warning.</summary>
    public static string Text(string key)
    {
        if (Instance.Get(key) is { } text)
        {
            return text;
        }

        Log.Warning($"Invalid key {key}");
        return key;
    }

    /// <summary>The text of a key with its placeholders filled in the language's culture.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(Instance.CurrentCulture, Text(key), values);

    public static List<Language> ConvertLanguageFlag(LanguageFlag flags) =>
        [.. Enum.GetValues<Language>().Where(language => flags.HasFlag((LanguageFlag)(1 << (int)language)))];

    public string? Get(string? key) => key is not null && keyDictionary.TryGetValue(key, out var id) ? Get(id) : null;

    public string? Get(int id) => valueDictionary.GetValueOrDefault(id);

    public void SetLanguage(Language value)
    {
        language = value;
        Prefs.SetInt(LanguagePrefsKey, (int)value);
        UpdateCulture();
        LoadValues();
        spriteContainerLoaded = false;
        LanguageChanged?.Invoke();

        // What was drawn of the other language's sprites is no longer needed.
        Assets.ReleaseUnused();
    }

    /// <summary>The current language's variant of a sprite, or null.</summary>
    public Sprite? GetSprite(string name)
    {
        if (!spriteContainerLoaded)
        {
            spriteContainerLoaded = true;
            if (spriteContainer is null)
            {
                Log.Error("Sprite container is null");
            }

            spriteContainer?.Load(language);
        }

        return spriteContainer?.GetSprite(GetLocalizedImageName(name));
    }

    public string GetLocalizedImageName(string name) => $"{name}-{language}";

    /// <summary>Begins to read the tables of the texts on other threads, so that the first use finds them read.</summary>
    public static void Prefetch()
    {
        DataManager.Instance.Prefetch(KeyTable, typeof(TranslationKeyContainer));
        DataManager.Instance.Prefetch(ValueTable(PreferredLanguage(out _)), typeof(TranslationValueContainer));
    }

    private static string ValueTable(Language language) => $"Client/Languages_{language}";

    private static Language ChooseLanguage()
    {
        var chosen = PreferredLanguage(out var isStored);
        if (!isStored)
        {
            Prefs.SetInt(LanguagePrefsKey, (int)chosen);
        }

        return chosen;
    }

    /// <summary>The language that the player chose, else the system's where the game has it, else English.</summary>
    private static Language PreferredLanguage(out bool isStored)
    {
        var stored = (Language)Prefs.GetInt(LanguagePrefsKey, -1);
        isStored = Enum.IsDefined(stored);
        return isStored ? stored : Device.SystemLanguage.ToUpperInvariant().Split('-', '_') switch
        {
            ["ZH", "HANT" or "TW" or "HK" or "MO", ..] => Language.CHT,
            ["ZH", ..] => Language.CHS,
            _ => Language.ENU,
        };
    }

    /// <summary>The formats are our own, so that they do not depend on which culture data the machine has.</summary>
    private static CultureInfo Culture(string name, string decimalMark, string groupMark, string date) => new(name)
    {
        NumberFormat = new NumberFormatInfo { NumberDecimalSeparator = decimalMark, NumberGroupSeparator = groupMark },
        DateTimeFormat = new DateTimeFormatInfo { ShortDatePattern = date },
    };

    /// <exception cref="StartupException">The table is missing or malformed; the message names its file.</exception>
    private static List<T> Rows<T>(string path, List<T>? rows) =>
        rows ?? throw new StartupException($"{DataManager.FileOf(path)} is malformed: it has no list of texts.");

    /// <exception cref="StartupException">The language's table is missing or malformed.</exception>
    private void LoadValues()
    {
        valueDictionary = [];
        var path = ValueTable(language);
        foreach (var row in Rows(path, DataManager.Instance.Require<TranslationValueContainer>(path).Values))
        {
            valueDictionary.TryAdd(row.id, row.value);
        }
    }

    private void UpdateCulture()
    {
        currentCulture = CultureOf(language);

        // Chinese and Japanese draw some characters each in their own way.
        Fonts.Language = language switch
        {
            Language.CHS => "zh-Hans",
            Language.CHT => "zh-Hant",
            _ => currentCulture.Name.Split('-')[0],
        };
    }

    private static CultureInfo CultureOf(Language language) => language switch
    {
        Language.CHS => Culture("zh-CN", ".", ",", "yyyy/M/d"),
        Language.CHT => Culture("zh-TW", ".", ",", "yyyy/M/d"),
        Language.JPN => Culture("ja-JP", ".", ",", "yyyy/MM/dd"),
        Language.ENU => Culture("en-US", ".", ",", "M/d/yyyy"),
        Language.FRA => Culture("fr-FR", ",", NoBreakSpace, "dd/MM/yyyy"),
        Language.DEU => Culture("de-DE", ",", ".", "dd.MM.yyyy"),
        Language.SPA => Culture("es-ES", ",", ".", "dd/MM/yyyy"),
        Language.POR => Culture("pt-PT", ",", NoBreakSpace, "dd/MM/yyyy"),
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "Unhandled language"),
    };
}
