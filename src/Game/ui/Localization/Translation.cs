namespace Game.UI;

/// <summary>The table from text key to text id, shared by all languages.</summary>
public sealed class TranslationKeyContainer
{
    public List<TranslationKey> Keys = [];
}

/// <summary>A row of the key table.</summary>
public sealed class TranslationKey
{
    public int id;
    public string key = "";
}

/// <summary>The texts of one language by id.</summary>
public sealed class TranslationValueContainer
{
    public List<TranslationValue> Values = [];
}

/// <summary>A row of a language's table.</summary>
public sealed class TranslationValue
{
    public int id;
    public string value = "";
}

/// <summary>The text ids that code knows by name.</summary>
public static class TranslationID
{
    public const int Game_Empty = 0;
}

/// <summary>One text in all languages, as a translator's sheet has it.</summary>
public sealed class Translation
{
    public int id;
    public string? key, chs, enu, cht, jpn, fra, deu, spa, por;

    public string? this[Language language] => language switch
    {
        Language.CHS => chs,
        Language.CHT => cht,
        Language.JPN => jpn,
        Language.ENU => enu,
        Language.FRA => fra,
        Language.DEU => deu,
        Language.SPA => spa,
        Language.POR => por,
        _ => null,
    };
}
