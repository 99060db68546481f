namespace Zestra.Engine;

/// <summary>A component that paints in its node's rectangle, and may catch the pointer there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; for states such as "pressed", which must not disturb a bound colour.</summary>
    public Color Tint { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>Whether the pointer stops here. Its events then go to the nearest handler on or above this node.</summary>
    public bool CatchesPointer { get; set => Stage.Change(ref field, value); }

    /// <summary>Grows whenever the graphic would paint differently in the same place.</summary>
    internal int Version { get; private set; }

    /// <summary>Whether it hides all that lies behind its rectangle.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>
    /// A rectangle in the node's space inside which it hides all that lies behind, whether or not the whole graphic does;
    /// empty if there is none.
    /// </summary>
    protected internal virtual Rect OpaqueArea(Rect rect) => IsOpaque ? rect : default;

    protected Color ShownColor => Color * Tint;

    /// <summary>All that <see cref="Draw"/> may touch, in the node's space.</summary>
    protected internal virtual Rect Extent(Rect rect) => rect;

    protected internal abstract void Draw(Painter painter, Rect rect);

    /// <summary>
    /// Before a frame is drawn, names what <see cref="Draw"/> would have to rasterise first, so that a screen that opens
    /// with many new pictures has them painted on all cores at once.
    /// </summary>
    protected internal virtual void Prepare(Painter painter, Rect rect)
    {
    }

    /// <summary>Says that the graphic must be painted again.</summary>
    protected void Invalidate()
    {
        Version++;
        if (IsRunning)
        {
            Stage.MarkChanged();
        }
    }

    /// <summary>Stores a value that the graphic's look depends on.</summary>
    protected bool Restyle<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Invalidate();
        return true;
    }
}
