using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Game;

/// <summary>Small conveniences on graphics, nodes, lists and texts.</summary>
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

    public static T GetOrAddComponent<T>(this Node node)
        where T : Component, new() => node.GetOrAdd<T>();

    /// <summary>Whether the content is longer than the view.</summary>
    public static bool CheckIfCanScroll(this ScrollView view) => view.Range > 0;

    public static void DestroyImmediateComponentIfExist<T>(this Node node)
        where T : Component => node.Get<T>()?.Remove();

    /// <summary>A new list with a clone of each item.</summary>
    public static List<T> CloneAll<T>(this IEnumerable<T> items)
        where T : ICloneable => [.. items.Select(item => (T)item.Clone())];

    /// <summary>Replaces the items of a list with those of another.</summary>
    public static void CopyFrom<T>(this List<T> list, List<T> source) => source.FindAllNonAlloc(static _ => true, list);

    /// <summary>Replaces the items of <paramref name="results"/>, which may be the list itself, with those that match.</summary>
    public static void FindAllNonAlloc<T>(this List<T> list, Predicate<T> match, List<T> results)
    {
        var (count, found) = (list.Count, 0);
        CollectionsMarshal.SetCount(results, count);
        for (var i = 0; i < count; i++)
        {
            if (match(list[i]))
            {
                results[found++] = list[i];
            }
        }

        CollectionsMarshal.SetCount(results, found);
    }

    /// <summary>Takes all the steps at once, also those of a step that is itself a row of steps.</summary>
    public static void ExecuteToEnd(this IEnumerator steps)
    {
        while (steps.MoveNext())
        {
            (steps.Current as IEnumerator)?.ExecuteToEnd();
        }
    }

    /// <summary>The colour of an "RRGGBBAA" text.</summary>
    public static Color ToColor(this string hex) => Hex2ColorHelp.HexToColor(hex);

    /// <summary>The colour of an "RRGGBBAA" text, a byte to each channel.</summary>
    public static SKColor ToColor32(this string hex) => hex.ToColor().ToSkia();

    /// <summary>The whole number in a text, or 0.</summary>
    public static int ToInt(this string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The number in a text, or 0.</summary>
    public static float ToFloat(this string? text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static bool ToBool(this string? text) => bool.TryParse(text, out var value) && value;
}
