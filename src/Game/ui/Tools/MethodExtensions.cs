using System.Globalization;

namespace Game;

/// <summary>Small conveniences on graphics, nodes and texts.</summary>
public static class MethodExtensions
{
    public static void SetAlpha(this Graphic graphic, float alpha) =>
        graphic.Color = graphic.Color.WithAlpha(Maths.Clamp01(alpha));

    public static void SetLocalPositionX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Node node, float z) => node.Depth = z;

    public static void SetPositionX(this Node node, float x) => node.Position = node.Position with { X = x };

    public static void SetPositionY(this Node node, float y) => node.Position = node.Position with { Y = y };

    public static void SetPositionZ(this Node node, float z) => node.Position = node.Position with { Z = z };

    public static void SetAnchoredPositionX(this Node node, float x) =>
        node.AnchoredPosition = node.AnchoredPosition with { X = x };

    public static void SetAnchoredPositionY(this Node node, float y) =>
        node.AnchoredPosition = node.AnchoredPosition with { Y = y };

    public static List<Node> GetChilds(this Node node) => [.. node.Children];

    public static List<Node> GetAllChildRecurse(this Node node) => [.. node.SelfAndDescendants(includeInactive: true).Skip(1)];

    public static void DestroyImmediateComponentIfExist<T>(this Node node)
        where T : Component => node.Get<T>()?.Remove();

    /// <summary>The number in a text, or 0.</summary>
    public static float ToFloat(this string? text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static bool ToBool(this string? text) => bool.TryParse(text, out var value) && value;
}
