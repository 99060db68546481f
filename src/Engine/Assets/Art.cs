using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Zestra.Engine;

/// <summary>The packaged SVG art by address: a file's path below <c>assets/art</c>, without its ending.</summary>
public static partial class Art
{
    // Art never changes, so what has been read serves every run of the process.
    private static readonly ConcurrentDictionary<string, Piece?> Pieces = new();
    private static readonly Lock Parser = new();

    /// <summary>The sprite at an address, or null.</summary>
    public static Sprite? Find(string? address) =>
        address is not null && AddressPattern().IsMatch(address) ? Open(Assets.PathOf($"art/{address}.svg"))?.Sprite : null;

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

    /// <summary>The sprite in a file, for use before a game runs.</summary>
    public static Sprite? FromFile(string path) => Open(path)?.Sprite;

    /// <summary>Parses files or whole folders on another thread, so that showing them later costs no frame.</summary>
    public static Task Prepare(params string[] paths) => Task.Run(() =>
    {
        foreach (var path in paths)
        {
            var files = Directory.Exists(path) ? Directory.GetFiles(path, "*.svg", SearchOption.AllDirectories) : [path];
            Array.ForEach(files, file => _ = Open(file)?.Picture.Value);
        }
    });

    private static Piece? Open(string path) => Pieces.GetOrAdd(Path.GetFullPath(path), static file =>
    {
        if (!File.Exists(file))
        {
            return null;
        }

        var size = SizeOf(file);
        var picture = new Lazy<SKPicture>(() => Parse(file, size));
        return new Piece(new Sprite(Path.GetFileNameWithoutExtension(file), size, canvas => canvas.DrawPicture(picture.Value)), picture);
    });

    /// <summary>Reads the size from the opening tag alone: layout needs it long before anything is drawn.</summary>
    private static Vector2 SizeOf(string file)
    {
        using var reader = new StreamReader(file);
        Span<char> head = stackalloc char[1024];
        var box = ViewBoxPattern().Match(head[..reader.ReadBlock(head)].ToString());
        return box.Success
            ? new Vector2(Number(box.Groups[1]), Number(box.Groups[2]))
            : throw new InvalidDataException($"{file} has no viewBox.");

        static float Number(Group digits) => float.Parse(digits.ValueSpan, CultureInfo.InvariantCulture);
    }

    /// <summary>Keeps the drawing commands, and lets go of the much larger document.</summary>
    private static SKPicture Parse(string file, Vector2 size)
    {
        lock (Parser)
        {
            using var svg = new SKSvg();
            using var recorder = new SKPictureRecorder();
            var drawing = svg.Load(file) ?? throw new InvalidDataException($"{file} cannot be drawn.");
            drawing.Playback(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
            return recorder.EndRecording();
        }
    }

    [GeneratedRegex(@"^[\w-]+(/[\w-]+)*$")]
    private static partial Regex AddressPattern();

    [GeneratedRegex("""viewBox="\S+ \S+ ([\d.]+) ([\d.]+)""")]
    private static partial Regex ViewBoxPattern();

    private sealed record Piece(Sprite Sprite, Lazy<SKPicture> Picture);
}
