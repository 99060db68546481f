using SkiaSharp;

namespace Zestra.Engine;

/// <summary>
/// The global shader values by which all meshes curve away with their depth beyond a pivot: by the size times the square of
/// that depth less the bias, sideways for x and upwards for y.
/// </summary>
public static class Bend
{
    public const string PivotPosition = "_G_PivotPosition";
    public const string Size = "_G_BendSize";
    public const string Bias = "_G_BendBias";

    public static Vector3 Apply(Vector3 point, Vector3 pivot, Vector2 size, Vector2 bias)
    {
        var depth = Vector2.Max(new Vector2(point.Z - pivot.Z) - bias, Vector2.Zero);
        return point + new Vector3(size * depth * depth, 0);
    }
}

/// <summary>
/// Paints the meshes that a camera sees: the faces turned to it, from the back to the front, each in one shade.
/// </summary>
internal static class MeshPass
{
    private const float Ambient = 0.68f;
    private const float Diffuse = 0.45f;

    /// <summary>In pixels. Smoothed edges alone would let the background through between neighbouring faces.</summary>
    private const float SeamCover = 0.8f;

    /// <summary>In the camera's space: the upper left, as in the art.</summary>
    private static readonly Vector3 TowardsLight = Vector3.Normalize(new(-0.45f, 0.65f, -0.6f));

    public static void Paint(SKCanvas canvas, SKSizeI size, Camera camera)
    {
        var layer = RenderLayers.NumberOf(camera.Layer);
        var faces = Stage.FindAll<MeshRenderer>()
            .Where(renderer => renderer.IsRunning && renderer.Node.Layer == layer)
            .SelectMany(renderer => VisibleFaces(renderer, camera.WorldToView))
            .OrderBy(face => face.Order).ThenByDescending(face => face.Depth);

        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = SeamCover, StrokeJoin = SKStrokeJoin.Round };
        using var builder = new SKPathBuilder();
        paint.Style = SKPaintStyle.StrokeAndFill;
        foreach (var face in faces)
        {
            builder.AddPoly(Array.ConvertAll(face.Corners, ToPixel), close: true);
            using var outline = builder.Detach();
            paint.Color = face.Color.ToSkia();
            canvas.DrawPath(outline, paint);
        }

        SKPoint ToPixel(Vector3 corner)
        {
            var point = camera.Project(corner);
            return new SKPoint(point.X * size.Width, (1 - point.Y) * size.Height);
        }
    }

    private static IEnumerable<Face> VisibleFaces(MeshRenderer renderer, Matrix4x4 worldToView)
    {
        var toWorld = renderer.Node.LocalToWorld;
        var pivot = ShaderGlobals.GetVector(Bend.PivotPosition).AsVector3();
        var (size, bias) = (ShaderGlobals.GetVector(Bend.Size).AsVector2(), ShaderGlobals.GetVector(Bend.Bias).AsVector2());
        foreach (var face in renderer.Mesh.Faces)
        {
            var corners = Array.ConvertAll(face, ToView);
            var middle = corners.Aggregate(Vector3.Add) / corners.Length;
            var normal = Normal(corners);
            if (Vector3.Dot(normal, middle) < 0 && corners.All(corner => corner.Z >= Camera.NearPlane))
            {
                var light = Ambient + (Diffuse * MathF.Max(0, Vector3.Dot(normal, TowardsLight)));
                var shade = renderer.Material.Color * new Color(light, light, light);
                yield return new Face(corners, renderer.SortingOrder, middle.Z, shade);
            }
        }

        Vector3 ToView(Vector3 corner) =>
            Vector3.Transform(Bend.Apply(Vector3.Transform(corner, toWorld), pivot, size, bias), worldToView);
    }

    /// <summary>Summed over all edges, so that it holds for a polygon with a dent too.</summary>
    private static Vector3 Normal(Vector3[] corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            sum += Vector3.Cross(corners[i] - corners[0], corners[i - 1] - corners[0]);
        }

        return Vector3.Normalize(sum);
    }

    private readonly record struct Face(Vector3[] Corners, int Order, float Depth, Color Color);
}
