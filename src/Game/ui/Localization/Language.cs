namespace Game.UI;

/// <summary>The languages of the game. The values are stored in the preferences.</summary>
public enum Language
{
    CHS,
    CHT,
    JPN,
    ENU,
    FRA,
    DEU,
    SPA,
    POR,
}

/// <summary>A set of languages.</summary>
[Flags]
public enum LanguageFlag
{
    CHS = 1 << Language.CHS,
    CHT = 1 << Language.CHT,
    JPN = 1 << Language.JPN,
    ENU = 1 << Language.ENU,
    FRA = 1 << Language.FRA,
    DEU = 1 << Language.DEU,
    SPA = 1 << Language.SPA,
    POR = 1 << Language.POR,
}
