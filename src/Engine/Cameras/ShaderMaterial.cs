using SkiaSharp;

namespace Zestra.Engine;

/// <summary>
/// A shader, which is an SkSL file below <c>assets/shaders</c>, and the values of its uniforms. Each of those is a
/// <c>float4</c>, with a single number in its x. The engine itself sets <c>_MainTex</c>, the image that is being filtered,
/// and <c>_Size</c>, the size in pixels of the whole picture.
/// </summary>
public sealed class ShaderMaterial : IDisposable
{
    private const string MainTexture = "_MainTex";
    private const string PictureSize = "_Size";

    private readonly SKRuntimeEffect effect;
    private readonly Dictionary<string, Vector4> values = [];

    private ShaderMaterial(SKRuntimeEffect effect) => this.effect = effect;

    /// <summary>A new material; null if there is no shader of that name, or if it does not compile, which is logged.</summary>
    public static ShaderMaterial? Create(string shaderName)
    {
        if (!Assets.IsPlainAddress(shaderName) || !Assets.TryReadText($"shaders/{shaderName}.sksl", out var source))
        {
            return null;
        }

        if (SKRuntimeEffect.CreateShader(source, out var errors) is { } effect)
        {
            return new ShaderMaterial(effect);
        }

        Log.Error($"The shader \"{shaderName}\" does not compile: {errors}");
        return null;
    }

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetVector(string name, Vector4 value) => ShaderGlobals.Store(values, name, value);

    /// <summary>A copy of an image as the shader makes it. The caller owns both.</summary>
    public SKImage Filter(SKImage source)
    {
        var size = source.Info.Size;
        return Painter.Rasterize(size, canvas => Fill(canvas, size, source));
    }

    public void Dispose() => effect.Dispose();

    /// <summary>Fills the canvas's clip. The shader sees the canvas's own coordinates.</summary>
    internal void Fill(SKCanvas canvas, SKSizeI pictureSize, SKImage? source = null)
    {
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        foreach (var name in effect.Uniforms)
        {
            var value = name == PictureSize ? new Vector4(pictureSize.Width, pictureSize.Height, 0, 0) : ValueOf(name);
            uniforms[name] = new[] { value.X, value.Y, value.Z, value.W };
        }

        var samplers = effect.Children.ToDictionary(
            name => name, name => Sampler(name == MainTexture ? source : ShaderGlobals.GetTexture(name)?.Pixels));
        using var children = new SKRuntimeEffectChildren(effect);
        foreach (var (name, sampler) in samplers)
        {
            children[name] = sampler;
        }

        using var shader = effect.ToShader(uniforms, children);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
        samplers.Values.ToList().ForEach(sampler => sampler.Dispose());
    }

    private static SKShader Sampler(SKImage? image) =>
        image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp) ?? SKShader.CreateColor(SKColors.Transparent);

    private Vector4 ValueOf(string name) => values.TryGetValue(name, out var own) ? own : ShaderGlobals.GetVector(name);
}
