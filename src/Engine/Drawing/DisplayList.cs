/*
 * Flattens the node tree into one list of graphics, back to front, and finds the node under a
 * point by reading that list from its end. Of rebuilds the list only when Stage.Revision has
 * moved. Visit then walks the tree with the inherited state and drops each graphic into the batch
 * of its nearest canvas, while Apply ranks new batches within their scope. Emit finally joins the
 * batches into items.
 */
using System.Runtime.InteropServices;

namespace Zestra.Engine;

/// <summary>A graphic with all that decides where and how it shows. Two equal items give the same pixels.</summary>
internal readonly record struct DisplayItem(
    Graphic Graphic, int Version, Rect Rect, Matrix3x2 ToStage, Rect Clip, float Alpha, bool Catches)
{
    /// <summary>
    /// The clip is in stage coordinates but Rect is in the node's own, so the point is taken back
    /// through the inverse. A matrix without an inverse, such as a scale of zero, is never hit.
    /// </summary>
    public bool Contains(Vector2 point) =>
        Clip.Contains(point) && Matrix3x2.Invert(ToStage, out var inverse) && Rect.Contains(Vector2.Transform(point, inverse));
}

/// <summary>The graphics of a tree from back to front: the one order that both drawing and the pointer go by.</summary>
internal sealed class DisplayList
{
    private static readonly Rect Everywhere = Rect.Around(default, new Vector2(1e6f));

    private static DisplayList? ofStage;

    private readonly List<DisplayItem> items = [];
    /// <summary>
    /// Kept between rebuilds for reuse; only the first batchesInUse belong to the current one, and
    /// index 0 is the root's.
    /// </summary>
    private readonly List<Batch> batches = [];
    private int batchesInUse;
    private long revision = -1;

    static DisplayList() => Statics.Track(typeof(DisplayList));

    /// <summary>The stage as it is now.</summary>
    public static ReadOnlySpan<DisplayItem> OfStage => (ofStage ??= new DisplayList()).Of(Stage.Root);

    /// <summary>The node of the frontmost graphic that catches the pointer at a point of the stage.</summary>
    public static Node? HitAt(Vector2 point)
    {
        if (!Stage.Root.Rect.Contains(point))
        {
            return null;
        }

        var items = OfStage;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].Catches && items[i].Contains(point))
            {
                return items[i].Graphic.Node;
            }
        }

        return null;
    }

    /// <summary>
    /// The revision is the only key of the cache, so an instance must keep to one root. The span
    /// looks into items, which the next rebuild overwrites, so don't hold it across changes to the
    /// stage.
    /// </summary>
    public ReadOnlySpan<DisplayItem> Of(Node root)
    {
        if (revision != Stage.Revision)
        {
            revision = Stage.Revision;
            items.Clear();
            batchesInUse = 0;
            var top = NextBatch(0, 0);
            Visit(root, new Surroundings(root.Holder?.Rect ?? default, Matrix3x2.Identity, Everywhere, 1, true, top, top));
            Emit(top);
        }

        return CollectionsMarshal.AsSpan(items);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Rectangles that don't overlap give a size of zero, not a negative one.
        return new Rect(min, Vector2.Max(Vector2.Min(a.Max, b.Max) - min, Vector2.Zero));
    }

    private void Visit(Node node, Surroundings around)
    {
        var rect = node.RectIn(around.Rect);
        // Needs the parent's rectangle, so it must come before the next line replaces that with
        // the node's own.
        around.ToStage = node.LocalToParent(around.Rect) * around.ToStage;
        around.Rect = rect;

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
            {
                Apply(components[i], ref around);
            }
        }

        // A second pass, so that a mask, group or canvas also affects graphics listed before it on
        // the same node.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true } graphic)
            {
                var catches = around.Catches && graphic.CatchesPointer;
                around.Batch.Items.Add(
                    new DisplayItem(graphic, graphic.Version, rect, around.ToStage, around.Clip, around.Alpha, catches));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
            {
                // Surroundings is passed by value, so what a child changes reaches its descendants
                // but not its siblings.
                Visit(children[i], around);
            }
        }
    }

    private void Apply(Component component, ref Surroundings around)
    {
        switch (component)
        {
            case CanvasGroup group:
                around.Alpha *= group.Alpha;
                around.Catches &= group.CatchesPointer;
                break;
            case Mask:
                around.Clip = Intersect(around.Clip, around.Rect.Transformed(around.ToStage));
                break;
            case Canvas canvas:
                around.Batch = NextBatch(SortingLayers.RankOf(canvas.SortingLayer), canvas.SortingOrder);
                (canvas.LeavesScope ? batches[0] : around.Scope).Rank(around.Batch);
                // Must follow the ranking: a scope ranked after this would become its own member,
                // and Emit would never end.
                around.Scope = canvas.IsSortingScope || canvas.LeavesScope ? around.Batch : around.Scope;
                break;
        }
    }

    private Batch NextBatch(int layer, int order)
    {
        if (batchesInUse == batches.Count)
        {
            batches.Add(new Batch());
        }

        var batch = batches[batchesInUse++];
        // The layer outweighs any order: layer 1 with int.MinValue gives 2147483648, still above
        // layer 0 with int.MaxValue, 2147483647.
        batch.Key = ((long)layer << 32) + order;
        return batch;
    }

    /// <summary>
    /// A scope's own graphics come first, so its member canvases lie over them. Clearing the lists
    /// readies the batch for reuse.
    /// </summary>
    private void Emit(Batch batch)
    {
        items.AddRange(batch.Items);
        foreach (var member in batch.Members)
        {
            Emit(member);
        }

        batch.Items.Clear();
        batch.Members.Clear();
    }

    /// <summary>What a node takes over from those above it.</summary>
    private record struct Surroundings(
        Rect Rect, Matrix3x2 ToStage, Rect Clip, float Alpha, bool Catches, Batch Batch, Batch Scope);

    /// <summary>The graphics of one canvas and, for a scope, the canvases that rank inside it.</summary>
    private sealed class Batch
    {
        public long Key { get; set; }

        public List<DisplayItem> Items { get; } = [];

        public List<Batch> Members { get; } = [];

        public void Rank(Batch member)
        {
            var place = Members.Count;
            // Stops at an equal key, so ties keep tree order: a second 0 put into 0, 5 lands
            // between them.
            while (place > 0 && Members[place - 1].Key > member.Key)
            {
                place--;
            }

            Members.Insert(place, member);
        }
    }
}
