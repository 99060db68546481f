using SkiaSharp;

namespace Zestra.Engine;

/// <summary>A ring or a disc that fills clockwise from the top.</summary>
public sealed class CircleFill : Graphic
{
    private const float FullPercent = 100;
    private const float FullTurn = 360;

    /// <summary>From 0 to 100.</summary>
    public float FillPercent { get; set => Restyle(ref field, Math.Clamp(value, 0, FullPercent)); } = FullPercent;

    /// <summary>The width of the ring. Without one the circle is a disc.</summary>
    public float? Thickness { get; set => Restyle(ref field, value); }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        var diameter = MathF.Min(rect.Width, rect.Height);
        var width = MathF.Min(Thickness ?? diameter, diameter / 2);
        var path = Rect.Around(rect.Center, new Vector2(diameter - width));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = Thickness is null ? SKStrokeCap.Butt : SKStrokeCap.Round,
            Color = ShownColor.WithAlpha(ShownColor.A * painter.Alpha).ToSkia(),
        };

        // With y upwards the top lies at a quarter turn, and clockwise is negative.
        var oval = SKRect.Create(path.X, path.Y, path.Width, path.Height);
        painter.Local().DrawArc(oval, FullTurn / 4, -FullTurn * FillPercent / FullPercent, useCenter: false, paint);
    }
}
