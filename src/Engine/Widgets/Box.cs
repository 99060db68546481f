using SkiaSharp;

namespace Zestra.Engine;

/// <summary>How a <see cref="Box"/> looks. Its face shades from the top colour to the bottom one.</summary>
public sealed record BoxStyle(Color Top, Color Bottom)
{
    public BoxStyle(Color flat) : this(flat, flat)
    {
    }

    /// <summary>Of the corners; more than fits makes a pill.</summary>
    public float Radius { get; init; }

    public Color Rim { get; init; }

    public float RimWidth { get; init; }

    /// <summary>The lower edge that makes a button look plump. It lies inside the rectangle.</summary>
    public Color Lip { get; init; }

    public float LipHeight { get; init; }

    /// <summary>The strength of the sheen on the upper half.</summary>
    public float Gloss { get; init; }

    /// <summary>The reach of the soft shadow under the box.</summary>
    public float Shadow { get; init; }
}

/// <summary>A rounded rectangle with a gradient, rim, lip, sheen and shadow: what panels, buttons and bars are made of.</summary>
public class Box(BoxStyle style) : PaintedGraphic
{
    private const float ShadowOpacity = 0.36f;
    private const int GradientSteps = 128;

    public BoxStyle Style { get; set => Repaint(ref field, value); } = style;

    protected override Edges Overhang => new(Style.Shadow, Style.Shadow * 0.6f, Style.Shadow, Style.Shadow * 1.4f);

    /// <summary>An opaque face hides what lies behind it, away from its rounded and smoothed edges.</summary>
    protected internal override Rect OpaqueArea(Rect rect)
    {
        if (Style.Top.A < 1 || Style.Bottom.A < 1 || Shade.A < 1)
        {
            return default;
        }

        var face = rect.Inset(new Edges(0, 0, 0, Style.LipHeight));
        var radius = MathF.Min(Style.Radius, MathF.Min(face.Width, face.Height) / 2);

        // The corners of this rectangle lie on the rounded corners' arcs, a unit inside for the smoothing of the edge.
        return face.Inset(new Edges((radius * (1 - MathF.Sqrt(0.5f))) + 1));
    }

    protected override void Paint(SKCanvas canvas, SKRect bounds)
    {
        var face = bounds with { Bottom = bounds.Bottom - Style.LipHeight };
        var radius = MathF.Min(Style.Radius, MathF.Min(face.Width, face.Height) / 2);
        using var paint = new SKPaint { IsAntialias = true };
        if (Style.Shadow > 0)
        {
            PaintShadow(canvas, bounds, radius);
        }

        if (Style.LipHeight > 0)
        {
            paint.Color = Style.Lip.ToSkia();
            canvas.DrawRoundRect(bounds with { Top = bounds.Top + 1 }, radius, radius, paint);
        }

        PaintShaded(canvas, face, radius, Style.Top, Style.Bottom);
        if (Style.Gloss > 0)
        {
            var margin = Style.RimWidth + MathF.Min(4, face.Height / 10);
            var sheen = new SKRect(face.Left + (1.5f * margin), face.Top + margin, face.Right - (1.5f * margin), face.MidY);
            var (bright, faint) = (Color.White.WithAlpha(Style.Gloss), Color.White.WithAlpha(Style.Gloss / 6));
            PaintShaded(canvas, sheen, radius - margin, bright, faint);
        }

        if (Style.RimWidth > 0)
        {
            var half = Style.RimWidth / 2;
            (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Style.Rim.ToSkia(), true, Style.RimWidth);
            canvas.DrawRoundRect(SKRect.Inflate(face, -half, -half), radius - half, radius - half, paint);
        }
    }

    private static void PaintShaded(SKCanvas canvas, SKRect area, float radius, Color top, Color bottom)
    {
        using var gradient = top == bottom || area.Height <= 0 ? null : Gradient(area, top, bottom);
        var color = gradient is null ? top.ToSkia() : SKColors.White;
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient, Color = color };
        canvas.DrawRoundRect(area, radius, radius, paint);
    }

    /// <summary>Skia stretches a strip of pixels over an area many times faster than it works out a gradient for it.</summary>
    private static SKShader Gradient(SKRect area, Color top, Color bottom)
    {
        using var ramp = SKShader.CreateLinearGradient(
            default, new SKPoint(0, GradientSteps), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = ramp };
        using var strip = Painter.Rasterize(new SKSizeI(1, GradientSteps), counted: false, canvas => canvas.DrawPaint(paint));
        var overArea = SKMatrix.CreateScaleTranslation(area.Width, area.Height / GradientSteps, area.Left, area.Top);
        return strip.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKSamplingOptions.Default, overArea);
    }

    private void PaintShadow(SKCanvas canvas, SKRect bounds, float radius)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Style.Shadow * 0.36f);
        var shadow = Color.Black.WithAlpha(ShadowOpacity).ToSkia();
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur, Color = shadow };
        bounds.Offset(0, Style.Shadow * 0.4f);
        canvas.DrawRoundRect(bounds, radius, radius, paint);
    }
}
