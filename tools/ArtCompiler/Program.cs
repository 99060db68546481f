using SkiaSharp;
using Svg.Skia;

namespace Zestra.ArtCompiler;

/// <summary>
/// Turns SVG files into Skia's own drawing commands, as a step of the game's build. They scale as the SVG does, but load
/// in microseconds, and spare the game an SVG parser that would be a fifth of its memory.
/// </summary>
internal static class Program
{
    /// <param name="args">The folder of the SVG files, and the folder to mirror it in.</param>
    private static int Main(string[] args)
    {
        var failures = 0;
        foreach (var source in Directory.EnumerateFiles(args[0], "*.svg", SearchOption.AllDirectories))
        {
            var target = Path.Combine(args[1], Path.ChangeExtension(Path.GetRelativePath(args[0], source), ".skp"));
            try
            {
                if (File.GetLastWriteTimeUtc(source) > File.GetLastWriteTimeUtc(target))
                {
                    Compile(source, target);
                }
            }
            catch (Exception error)
            {
                // In this form the build shows it as an error of that file.
                Console.Error.WriteLine($"{source} : error : {error.Message}");
                failures++;
            }
        }

        return failures == 0 ? 0 : 1;
    }

    private static void Compile(string source, string target)
    {
        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var drawing = svg.Load(source) ?? throw new InvalidDataException("There is nothing to draw.");
        var page = svg.SourceDocument!.ViewBox;
        drawing.Playback(recorder.BeginRecording(SKRect.Create(page.Width, page.Height)));

        using var picture = recorder.EndRecording();
        using var commands = picture.Serialize();
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllBytes(target, commands.AsSpan());
    }
}
