namespace Zestra.Scenes;

/// <summary>Stretches a rounded fill along its track.</summary>
public sealed class ProgressBar(Node fill) : Component
{
    private const float Margin = 4;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);

            // The shortest fill is a disc, so that its ends stay round.
            var travel = Node.Size.X - Node.Size.Y;
            fill.Stretched(new Edges(Margin, Margin, Margin + MathF.Round(travel * (1 - field)), Margin));
            fill.SetActive(field > 0);
        }
    }
}
