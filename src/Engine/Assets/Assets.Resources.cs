namespace Zestra.Engine;

public static partial class Assets
{
    /// <summary>
    /// The catalogued asset at a path, or else the model that is the OBJ file of that path below <c>assets/models</c>, with the
    /// MTL file of the same name. Null if there is neither. A model is not kept: it goes with the last tree built from it.
    /// </summary>
    public static object? LoadResource(string path) => Load<object>(path) ?? ReadModel(path);

    /// <summary>As <see cref="LoadResource"/>, but ending on the next frame.</summary>
    public static async Task<object?> LoadResourceAsync(string path)
    {
        await Wait.Frame();
        return LoadResource(path);
    }

    /// <summary>Drops the pixels that are kept of the art. What is still on show is rasterised again.</summary>
    public static void ReleaseUnused() => RasterCache.Clear();

    /// <summary>A name may come from a save or a service, and must not lead out of its folder.</summary>
    internal static bool IsPlainAddress(string address) =>
        address.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '/' or '_' or '-');

    private static Template? ReadModel(string path)
    {
        if (!IsPlainAddress(path) || !TryReadText($"models/{path}.obj", out var obj))
        {
            return null;
        }

        try
        {
            return ModelFile.Parse(Path.GetFileName(path), obj, TryReadText($"models/{path}.mtl", out var mtl) ? mtl : "");
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
