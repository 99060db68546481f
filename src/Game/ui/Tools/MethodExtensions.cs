namespace Game;

/// <summary>Changes one part of a colour or a position.</summary>
public static class MethodExtensions
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(Maths.Clamp01(alpha));

    public static void SetLocalPositionX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Node node, float z) => node.Depth = z;

    public static void SetPositionX(this Node node, float x) => node.Position = node.Position with { X = x };

    public static void SetPositionY(this Node node, float y) => node.Position = node.Position with { Y = y };

    public static void SetPositionZ(this Node node, float z) => node.Position = node.Position with { Z = z };

    public static void SetAnchoredPositionX(this Node node, float x) => node.AnchoredPosition = node.AnchoredPosition with { X = x };

    public static void SetAnchoredPositionY(this Node node, float y) => node.AnchoredPosition = node.AnchoredPosition with { Y = y };
}
