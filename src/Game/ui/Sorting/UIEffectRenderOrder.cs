namespace Game.UI;

/// <summary>Lets the effect on its node lie between the canvases of a window.</summary>
public sealed class UIEffectRenderOrder : Component, IRenderOrder
{
    public int sortingOrder
    {
        get => Node.Get<Canvas>()?.SortingOrder ?? 0;
        set => Node.GetOrAdd<Canvas>().SortingOrder = value;
    }
}
