namespace Game.UI;

/// <summary>Puts what a node draws on a sorting layer.</summary>
public sealed class RendererSortingOrder : Component
{
    /// <summary>What is sorted, if not the node itself.</summary>
    public Graphic? trailRenderer;
    public string sortinglayer = SortingLayers.Default;

    protected override void OnFirstFrame() => (trailRenderer?.Node ?? Node).GetOrAdd<Canvas>().SortingLayer = sortinglayer;
}
