/*
 * Writes the source's values straight into the node's layout properties, with no property of its
 * own in between. An empty path makes no binding, and with all four empty the binder never joins a
 * data context.
 */
namespace Tolvane.DataBinding;

/// <summary>Places and sizes its node by whichever paths are given.</summary>
public sealed class RectTransformBinder : ViewBinder
{
    [PropertyNamePopup] public string offsetMinPath = "";
    [PropertyNamePopup] public string offsetMaxPath = "";
    [PropertyNamePopup] public string anchoredPositionPath = "";
    [PropertyNamePopup] public string sizeDeltaPath = "";

    protected override void CreateBindings()
    {
        BindOptional(offsetMinPath, Node, nameof(Node.OffsetMin));
        BindOptional(offsetMaxPath, Node, nameof(Node.OffsetMax));
        BindOptional(anchoredPositionPath, Node, nameof(Node.AnchoredPosition));
        BindOptional(sizeDeltaPath, Node, nameof(Node.SizeDelta));
    }
}
