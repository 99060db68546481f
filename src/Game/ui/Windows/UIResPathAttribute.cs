namespace Game.UI;

/// <summary>Names the catalogue address of a window class's template.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UIResPathAttribute(string path) : Attribute, UIAttributeTools.IPathAttribute
{
    public string path { get; } = path;
}

/// <summary>Reads the address that a class carries in an attribute.</summary>
public static class UIAttributeTools
{
    /// <summary>An attribute that holds an address.</summary>
    public interface IPathAttribute
    {
        string path { get; }
    }

    public static string? GetResourcePathFromAttribute(Type type) =>
        type.GetCustomAttributes(inherit: true).OfType<IPathAttribute>().FirstOrDefault()?.path;
}

/// <summary>Where the window manager finds its templates and its root.</summary>
public static class UIResourceDefine
{
    public const string uiRootTemplatePath = "Panel/UI_Root";

    public static bool usePathAttribute = true;
    public static string[] excludeTagsForUIRoot = [];

    static UIResourceDefine() => Statics.Track(typeof(UIResourceDefine));
}
