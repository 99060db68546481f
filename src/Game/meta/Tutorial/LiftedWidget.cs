namespace Zestra.Meta;

/// <summary>A widget that has been lifted onto the tutorial layer, and the place that it will go back to.</summary>
internal sealed class LiftedWidget
{
    private readonly TutorialGuideManager manager;
    private readonly Node widget;
    private readonly Camera? camera;
    private readonly bool withHand;
    private readonly Node? parentNode;
    private readonly int sliblingIndex;
    private readonly Vector3 localPosition;
    private readonly Vector3 localScale;
    private readonly List<(Node Node, int Layer)> layers;
    private readonly LayoutGroup? layout;

    /// <param name="pivot">Carries the layout group that the widget lies in, if its parent does not.</param>
    /// <param name="withHand">Otherwise the widget is only highlighted, in front of the content panel.</param>
    public LiftedWidget(TutorialGuideManager manager, Node widget, Camera? camera, Node? pivot, bool withHand)
    {
        (this.manager, this.widget, this.camera, this.withHand) = (manager, widget, camera, withHand);
        (parentNode, sliblingIndex, localPosition, localScale) =
            (widget.Parent, widget.SiblingIndex, widget.LocalPosition, widget.LocalScale);
        layers = [.. widget.SelfAndDescendants(includeInactive: true).Select(node => (node, node.Layer))];

        // Its neighbours must not close the gap.
        layout = (pivot ?? parentNode)?.Get<LayoutGroup>();
        layout?.Enabled = false;
        Follow();
    }

    /// <summary>Keeps the widget over its slot, wherever the screen below has moved that.</summary>
    public void Follow()
    {
        var slot = Vector2.Transform(localPosition.Flat(), parentNode?.LocalToStage ?? Matrix3x2.Identity) / Stage.WorldUnit;
        var position = manager.TransformPosition(camera, new Vector3(slot, 0));
        if (withHand)
        {
            manager.SetPositionData(position, widget);
        }
        else
        {
            manager.SetPositionIgnoreHand(position, widget, beforeContent: true);
        }
    }

    public void PutBack()
    {
        manager.DisableHand();
        widget.SetParent(parentNode);
        widget.SiblingIndex = sliblingIndex;
        (widget.LocalPosition, widget.LocalScale, widget.LocalRotation) = (localPosition, localScale, Quaternion.Identity);
        layers.ForEach(before => before.Node.Layer = before.Layer);
        layout?.Enabled = true;
    }
}
