using System.Buffers.Binary;
using System.Xml.Linq;
using Zestra.Desktop;

namespace Zestra.Workbench;

/// <summary>
/// Lays the game as published for macOS out as the app that a Mac user opens: ZestraSolitaire.app, whose Contents hold
/// the program and what it loads in MacOS, the description of the app in Info.plist, and its icon in Resources.
/// </summary>
internal static class AppBundle
{
    public const string Name = "ZestraSolitaire.app";
    public const string Identifier = "com.zestra.solitaire";

    /// <summary>The oldest macOS that the runtime's own program is built for.</summary>
    public const string MinimumSystem = "12.0";

    private const string IconName = "ZestraSolitaire.icns";

    private const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>The kinds of an icon file's pictures, each a PNG of its edge in pixels.</summary>
    private static readonly (string Kind, int Size)[] IconPictures =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512),
        ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>Moves the published files of a folder into the app, which it makes in that folder.</summary>
    /// <returns>The folder of the program inside the app.</returns>
    public static string Make(string folder, string executable, string version)
    {
        var contents = Path.Combine(folder, Name, "Contents");
        var program = Path.Combine(contents, "MacOS");
        var published = Directory.GetFileSystemEntries(folder);
        Directory.CreateDirectory(program);
        foreach (var entry in published)
        {
            var target = Path.Combine(program, Path.GetFileName(entry));
            if (Directory.Exists(entry))
            {
                Directory.Move(entry, target);
            }
            else
            {
                File.Move(entry, target);
            }
        }

        // The build leaves the libraries readable only; macOS runs what bears the mark, which the archive keeps.
        foreach (var file in Directory.GetFiles(program).Where(file => Path.GetFileName(file) is var name
                     && (name == executable || name == "createdump" || name.EndsWith(".dylib", StringComparison.Ordinal))))
        {
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(file, File.GetUnixFileMode(file) | Runnable);
            }
        }

        Description(executable, version).Save(Path.Combine(contents, "Info.plist"));
        var resources = Directory.CreateDirectory(Path.Combine(contents, "Resources")).FullName;
        File.WriteAllBytes(Path.Combine(resources, IconName), Icon(Path.Combine(program, "assets")));
        return program;
    }

    private static XDocument Description(string executable, string version)
    {
        static XElement[] Entry(string key, object value) =>
        [
            new("key", key),
            value is bool flag ? new XElement(flag ? "true" : "false") : new XElement("string", value),
        ];

        return new XDocument(
            new XDeclaration("1.0", "UTF-8", null),
            new XDocumentType("plist", "-//Apple//DTD PLIST 1.0//EN", "http://www.apple.com/DTDs/PropertyList-1.0.dtd", null),
            new XElement("plist", new XAttribute("version", "1.0"), new XElement("dict",
                Entry("CFBundleDevelopmentRegion", "en"),
                Entry("CFBundleDisplayName", GameWindow.Title),
                Entry("CFBundleExecutable", executable),
                Entry("CFBundleIconFile", IconName),
                Entry("CFBundleIdentifier", Identifier),
                Entry("CFBundleInfoDictionaryVersion", "6.0"),
                Entry("CFBundleName", GameWindow.Title),
                Entry("CFBundlePackageType", "APPL"),
                Entry("CFBundleShortVersionString", version),
                Entry("CFBundleVersion", version),
                Entry("LSApplicationCategoryType", "public.app-category.card-games"),
                Entry("LSMinimumSystemVersion", MinimumSystem),
                Entry("NSHighResolutionCapable", true))));
    }

    /// <summary>The game's icon art as an icon file: a header, then each picture after its kind and length.</summary>
    private static byte[] Icon(string assets)
    {
        var pictures = IconPictures.Select(picture => (picture.Kind, Png: PackageCommand.Icon(assets, picture.Size))).ToList();

        using var file = new MemoryStream();
        void Write(string kind, int length)
        {
            file.Write(System.Text.Encoding.ASCII.GetBytes(kind));
            Span<byte> size = stackalloc byte[sizeof(int)];
            BinaryPrimitives.WriteInt32BigEndian(size, length);
            file.Write(size);
        }

        Write("icns", 8 + pictures.Sum(picture => 8 + picture.Png.Length));
        foreach (var (kind, png) in pictures)
        {
            Write(kind, 8 + png.Length);
            file.Write(png);
        }

        return file.ToArray();
    }
}
