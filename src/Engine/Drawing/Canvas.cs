namespace Zestra.Engine;

/// <summary>
/// Takes its subtree out of the tree's order of drawing and ranks it by sorting layer, then sorting order, then place in the
/// tree. It ranks against the other canvases of the nearest sorting scope above it, and over that scope's own graphics.
/// </summary>
public sealed class Canvas : Component
{
    public string SortingLayer { get; set => Stage.Change(ref field, value); } = SortingLayers.Default;

    public int SortingOrder { get; set => Stage.Change(ref field, value); }

    /// <summary>Keeps the canvases below this one together, as a window does its cards.</summary>
    public bool IsSortingScope { get; set => Stage.Change(ref field, value); }

    /// <summary>Ranks this canvas beside the windows even though it lies inside one.</summary>
    public bool LeavesScope { get; set => Stage.Change(ref field, value); }
}

/// <summary>The sorting layers, from the back to the front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static string[] order = [Default];

    static SortingLayers() => Statics.Track(typeof(SortingLayers));

    public static string Top => order[^1];

    /// <summary>Names the layers that lie over the default one, the lowest first.</summary>
    public static void Define(params string[] layers) => order = [Default, .. layers];

    /// <summary>A layer that was never defined ranks as the default one.</summary>
    public static int RankOf(string layer) => Math.Max(0, Array.IndexOf(order, layer));
}

/// <summary>Fades a subtree as one, and switches its input.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => Stage.Change(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>Whether the widgets below answer the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below stop the pointer; if not, it passes through them.</summary>
    public bool CatchesPointer { get; set => Stage.Change(ref field, value); } = true;
}

/// <summary>Cuts the drawing and the hits of a subtree to its node's rectangle.</summary>
public sealed class Mask : Component;
