using System.Collections.Concurrent;
using SkiaSharp;

namespace Zestra.Engine;

/// <summary>
/// The packaged art by address: the path of an SVG file below <c>assets/art</c>, without its ending.
/// The build turns each of those files into the drawing commands that are read here.
/// </summary>
public static class Art
{
    private const string Ending = ".skp";

    // Art never changes, so what has been read serves every run of the process.
    private static readonly ConcurrentDictionary<(string Folder, string Address), Sprite?> Sprites = new();

    /// <summary>The sprite at an address, or null.</summary>
    public static Sprite? Find(string? address) => address is null ? null : Find(Device.Host.Options.AssetFolder, address);

    /// <summary>As <see cref="Find(string?)"/>, for use before a game runs.</summary>
    public static Sprite? Find(string assetFolder, string address) =>
        Sprites.GetOrAdd((assetFolder, address), static key => Read(key.Folder, key.Address));

    /// <summary>The sprite at an address that must exist; if it does not, that is logged.</summary>
    public static Sprite? Get(string address)
    {
        var sprite = Find(address);
        if (sprite is null)
        {
            Log.Error($"No art at \"{address}\".");
        }

        return sprite;
    }

    /// <summary>The names of the sprites in a folder, in order.</summary>
    public static IEnumerable<string> NamesIn(string folder) =>
        Directory.EnumerateFiles(Assets.PathOf($"art/{folder}"), $"*{Ending}")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Order(StringComparer.Ordinal);

    private static Sprite? Read(string assetFolder, string address)
    {
        var file = Path.Join(assetFolder, "art", address + Ending);
        var exists = Assets.IsPlainAddress(address) && File.Exists(file);
        if (!exists || SKPicture.Deserialize(File.ReadAllBytes(file)) is not { } picture)
        {
            return null;
        }

        var size = new Vector2(picture.CullRect.Width, picture.CullRect.Height);
        return new Sprite(Path.GetFileName(address), size, canvas => canvas.DrawPicture(picture));
    }
}
