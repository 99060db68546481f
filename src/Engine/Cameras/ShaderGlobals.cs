namespace Zestra.Engine;

/// <summary>Values by name that every shader can read, unless its material has one of the same name.</summary>
public static class ShaderGlobals
{
    private static readonly Dictionary<string, Vector4> Vectors = [];
    private static readonly Dictionary<string, RenderTexture?> Textures = [];

    static ShaderGlobals() => Statics.Track(typeof(ShaderGlobals));

    /// <summary>Something that a shader may read has changed: a global, a material's value or a texture's pixels.</summary>
    internal static event Action? InputChanged;

    /// <summary>Zero if it was never set.</summary>
    public static Vector4 GetVector(string name) => Vectors.GetValueOrDefault(name);

    public static void SetVector(string name, Vector4 value) => Store(Vectors, name, value);

    public static RenderTexture? GetTexture(string name) => Textures.GetValueOrDefault(name);

    public static void SetTexture(string name, RenderTexture? texture) => Store(Textures, name, texture);

    internal static void Store<T>(Dictionary<string, T> values, string name, T value)
    {
        if (!values.TryGetValue(name, out var before) || !EqualityComparer<T>.Default.Equals(before, value))
        {
            values[name] = value;
            NoteChange();
        }
    }

    internal static void NoteChange()
    {
        Stage.MarkChanged();
        InputChanged?.Invoke();
    }
}
