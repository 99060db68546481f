namespace Game.UI;

/// <summary>Something besides a canvas that takes a place in the sorting orders of the windows.</summary>
public interface IRenderOrder
{
    int sortingOrder { get; set; }
}
