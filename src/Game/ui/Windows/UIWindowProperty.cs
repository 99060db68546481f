namespace Game.UI;

/// <summary>The layer of a window. Each value is the sorting depth at which the layer begins.</summary>
public enum UIWindowType
{
    Bottom = 2,
    Fixed = 10,
    Normal = 100,
    Normal2 = 200,
    Normal3 = 250,
    Popup = 300,
    SpecialEffect = 400,
    Popup2 = 500,
    Popup3 = 600,
    Popup4 = 650,
    Popup5 = 700,
    Popup6 = 750,
    SpecialWindow = 760,
    Top = 800,
    Top2 = 1000,
}

/// <summary>What lies between a window and those below it.</summary>
public enum UIWindowBgMaskMode
{
    None,

    /// <summary>A clear mask that only catches clicks.</summary>
    Normal,
    Black,
}

/// <summary>The settings that a window class gives itself.</summary>
public sealed class UIWindowProperty
{
    public const float DefaultMaskAlpha = 0.6f;

    public UIWindowType windowType = UIWindowType.Normal;

    /// <summary>The window survives when all windows are destroyed.</summary>
    public bool dontDestroy;
    public UIWindowBgMaskMode bgMaskMode;
    public float bgMaskAlpha = DefaultMaskAlpha;

    /// <summary>The window may be the one that hears the back key.</summary>
    public bool allowBecomeTopWindow = true;
}
