using System.Buffers.Binary;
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

    // Art never changes, so what has been found serves every run of the process.
    private static readonly ConcurrentDictionary<(string Folder, string Address), ArtFile?> Files = new();

    /// <summary>The sprite at an address, or null.</summary>
    public static Sprite? Find(string? address) => address is null ? null : Find(Device.Host.Options.AssetFolder, address);

    /// <summary>As <see cref="Find(string?)"/>, for use before a game runs.</summary>
    public static Sprite? Find(string assetFolder, string address) =>
        Files.GetOrAdd((assetFolder, address), static key => Open(key.Folder, key.Address))?.Sprite;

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

    /// <summary>How many pieces of art hold their drawing commands in memory.</summary>
    internal static int CommandsInMemory => Files.Values.Count(file => file?.IsInMemory == true);

    private static ArtFile? Open(string assetFolder, string address)
    {
        var file = Path.Join(assetFolder, "art", address + Ending);
        return Assets.IsPlainAddress(address) && SizeOf(file) is { } size ? new ArtFile(address, file, size) : null;
    }

    /// <summary>
    /// The size that a file of drawing commands gives in its header: eight letters that name the format, its version, and
    /// the rectangle that the commands fill, as four floats. The commands themselves wait until they are painted.
    /// </summary>
    private static Vector2? SizeOf(string file)
    {
        Span<byte> header = stackalloc byte[28];
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            stream.ReadExactly(header);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (!header[..8].SequenceEqual("skiapict"u8))
        {
            return null;
        }

        var size = new Vector2(Float(header, 20) - Float(header, 12), Float(header, 24) - Float(header, 16));
        return float.IsFinite(size.X) && float.IsFinite(size.Y) && size is { X: > 0, Y: > 0 } ? size : null;

        static float Float(ReadOnlySpan<byte> header, int at) => BinaryPrimitives.ReadSingleLittleEndian(header[at..]);
    }

    /// <summary>
    /// One file of art and its sprite. Its drawing commands take more memory than the pixels of most pictures, so they are
    /// read when the sprite is painted and let go when the raster cache keeps none of its pixels.
    /// </summary>
    private sealed class ArtFile
    {
        // Pictures are painted on several threads at once, and a large one in bands at the same time. One file's commands are
        // read and given back under its lock, and they are only given back once no painting uses them.
        private readonly Lock gate = new();
        private readonly string address;
        private readonly string file;
        private SKPicture? picture;
        private int paintings;
        private bool isLetGo;
        private bool isUnreadable;

        public ArtFile(string address, string file, Vector2 size)
        {
            this.address = address;
            this.file = file;
            Sprite = new Sprite(Path.GetFileName(address), size, Draw, LetGo);
        }

        public Sprite Sprite { get; }

        public bool IsInMemory => Volatile.Read(ref picture) is not null;

        private void Draw(SKCanvas canvas)
        {
            var commands = Take();
            if (commands is null)
            {
                return;
            }

            try
            {
                canvas.DrawPicture(commands);
            }
            finally
            {
                lock (gate)
                {
                    paintings--;
                    DisposeIfLetGo();
                }
            }
        }

        private SKPicture? Take()
        {
            lock (gate)
            {
                if (picture is null && !isUnreadable)
                {
                    picture = Read();
                    isUnreadable = picture is null;
                    if (isUnreadable)
                    {
                        Log.Error($"The art \"{address}\" cannot be read, and is left out.");
                    }
                }

                isLetGo = false;
                paintings += picture is null ? 0 : 1;
                return picture;
            }
        }

        private void LetGo()
        {
            lock (gate)
            {
                isLetGo = true;
                DisposeIfLetGo();
            }
        }

        private void DisposeIfLetGo()
        {
            if (isLetGo && paintings == 0 && picture is not null)
            {
                picture.Dispose();
                picture = null;
            }
        }

        private SKPicture? Read()
        {
            try
            {
                return SKPicture.Deserialize(File.ReadAllBytes(file));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }
}
