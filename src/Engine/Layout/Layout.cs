namespace Zestra.Engine;

/// <summary>A component that sizes its node, or places its node's children.</summary>
public interface ILayoutElement
{
    void Arrange();
}

/// <summary>Keeps a node out of its parent's layout group.</summary>
public sealed class OutsideLayout : Component;

/// <summary>Arranges the layout elements, the innermost first, in every frame in which something changed.</summary>
public static class Layout
{
    /// <summary>A group widens its text, the text then grows in height, and the group follows.</summary>
    private const int MostPasses = 4;

    private static long revision;

    static Layout() => Statics.Track(typeof(Layout));

    /// <summary>Arranges a subtree now instead of at the end of the frame.</summary>
    public static void Rebuild(Node node)
    {
        for (var pass = 0; pass < MostPasses; pass++)
        {
            var before = Stage.Revision;
            Arrange(node);
            if (before == Stage.Revision)
            {
                return;
            }
        }
    }

    internal static void Update()
    {
        if (revision != Stage.Revision)
        {
            Rebuild(Stage.Root);
            revision = Stage.Revision;
        }
    }

    private static void Arrange(Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { ActiveSelf: true, HoldsLayout: true })
            {
                Arrange(node.Children[i]);
            }
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ILayoutElement element and Component { Enabled: true })
            {
                Log.Guard(element, static arranged => arranged.Arrange());
            }
        }
    }
}
