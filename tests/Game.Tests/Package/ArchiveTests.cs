/*
 * Builds a small Mac package in a temporary folder and reads it back entry by entry, and checks
 * the licences and native libraries of the packages that were restored. The first test runs
 * AppBundle.Make on a made-up published folder, packs it with PackageCommand.Tar, and looks into
 * the result through Unpack and Plist. The other two read the project.assets.json that a NuGet
 * restore leaves in obj, so they need the projects restored beforehand. The licence test also
 * needs the package folder on this machine.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Newtonsoft.Json.Linq;
using Zestra.Workbench;

namespace Zestra.Tests.Package;

/// <summary>What a player unpacks: the Mac app as macOS reads it, and the licences that come with the game.</summary>
public sealed class ArchiveTests : IDisposable
{
    /// <summary>
    /// Tests mask an entry's mode with these three bits, so its read and write bits do not matter.
    /// </summary>
    private const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    private readonly string folder = Directory.CreateTempSubdirectory("zestra-package-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_mac_game_unpacks_as_an_app_that_macOS_can_read_and_run()
    {
        var published = Directory.CreateDirectory(Path.Combine(folder, "ZestraSolitaire-1.0.0-osx-arm64")).FullName;
        foreach (var file in new[] { "ZestraSolitaire", "libSDL3.dylib", "ZestraSolitaire.dll" })
        {
            // Each file holds its own name, which lets a test tell later that the right file came
            // to the right place.
            File.WriteAllText(Path.Combine(published, file), file);
        }

        var art = Directory.CreateDirectory(Path.Combine(published, "assets", "art")).FullName;
        // This is the one real file among the made-up ones, taken from the test's own output.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "art", "app_icon.skp"), Path.Combine(art, "app_icon.skp"));

        // The bundle has to be made before the packing, since Tar packs the folder as it stands.
        AppBundle.Make(published, "ZestraSolitaire", "1.0.0");
        var entries = Unpack(PackageCommand.Tar(published));

        const string contents = "ZestraSolitaire-1.0.0-osx-arm64/ZestraSolitaire.app/Contents/";
        var plist = Plist(entries[contents + "Info.plist"].Content);
        Assert.Equal("ZestraSolitaire", plist["CFBundleExecutable"]);
        Assert.Equal("com.zestra.solitaire", plist["CFBundleIdentifier"]);
        Assert.Equal("Zestra Solitaire", plist["CFBundleName"]);
        Assert.Equal("1.0.0", plist["CFBundleShortVersionString"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal("12.0", plist["LSMinimumSystemVersion"]);
        Assert.Equal(true, plist["NSHighResolutionCapable"]);
        var icon = entries[contents + "Resources/" + plist["CFBundleIconFile"]].Content;
        // An icns file opens with these four letters and then its whole length as a big-endian
        // number, so a truncated icon fails the next check.
        Assert.Equal("icns", Encoding.ASCII.GetString(icon[..4]));
        Assert.Equal(icon.Length, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)));

        // WriteAllText sets no execute bit, so the bundling or the packing has to add it for the
        // program and its library.
        Assert.Equal(Runnable, entries[contents + "MacOS/ZestraSolitaire"].Mode & Runnable);
        Assert.Equal(Runnable, entries[contents + "MacOS/libSDL3.dylib"].Mode & Runnable);
        Assert.Equal("ZestraSolitaire.dll", Encoding.UTF8.GetString(entries[contents + "MacOS/ZestraSolitaire.dll"].Content));
        Assert.True(entries.ContainsKey(contents + "MacOS/assets/art/app_icon.skp"));
    }

    /// <summary>Every package that the game loads, and the typeface, which ships as files of the game.</summary>
    [Fact]
    public void Every_package_of_the_game_brings_the_text_of_each_licence_that_it_names()
    {
        // Each key under "libraries" has the form "Id/Version". Entries of type "project" are the
        // solution's own and are left out.
        var assets = JObject.Parse(File.ReadAllText(Repository.PathOf("src/Desktop/obj/project.assets.json")));
        var packages = ((JObject)assets["libraries"]!).Properties()
            .Where(library => library.Value["type"]?.Value<string>() == "package")
            .Select(library => (Id: library.Name.Split('/')[0], Version: library.Name.Split('/')[1]))
            .Concat(PackageCommand.DownloadedAlone())
            .Append((Id: "Uno.Fonts.Roboto", Version: "2.10.1"));

        // NuGet's package folder keeps each package under its id in lower case and then its
        // version. ToDictionary throws on a repeated id, so a package listed twice fails the test.
        var texts = packages.ToDictionary(package => package.Id, package => PackageCommand.LicenceTexts(
            Path.Combine(PackageCommand.PackagesFolder(), package.Id.ToLowerInvariant(), package.Version), package.Id));

        Assert.All(texts, package => Assert.NotEmpty(package.Value));
        Assert.Equal(["LICENSE.txt"], texts["SkiaSharp"].Keys);
        Assert.Equal(["MIT.txt"], texts["K4os.Compression.LZ4"].Keys);
        // The text must name its holder, so a bare licence template would not pass.
        Assert.Contains("Milosz Krajewski", Encoding.UTF8.GetString(texts["K4os.Compression.LZ4"]["MIT.txt"]), StringComparison.Ordinal);
        Assert.Equal(["Apache-2.0.txt", "OFL.txt"], texts["Uno.Fonts.Roboto"].Keys.Order(StringComparer.Ordinal));
        Assert.Contains("Apache License", Encoding.UTF8.GetString(texts["Uno.Fonts.Roboto"]["Apache-2.0.txt"]), StringComparison.Ordinal);
    }

    /// <summary>The natives of the other systems come only with a build for them, as the packaging makes it.</summary>
    [Fact]
    public void A_build_for_this_machine_brings_the_native_libraries_of_no_other_system()
    {
        var system = OperatingSystem.IsWindows() ? "Win32" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
        var restored = JObject.Parse(File.ReadAllText(Repository.PathOf("tests/Game.Tests/obj/project.assets.json")));

        // The whole list is compared, so one native package too many fails as much as a missing
        // one.
        var natives = ((JObject)restored["libraries"]!).Properties().Select(library => library.Name.Split('/')[0])
            .Where(name => name.Contains(".NativeAssets.", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

        Assert.Equal([$"SkiaSharp.NativeAssets.{system}"], natives);
    }

    /// <summary>
    /// Maps each path in the archive to its mode and bytes. Should a path occur twice, the later
    /// entry wins.
    /// </summary>
    private static Dictionary<string, (UnixFileMode Mode, byte[] Content)> Unpack(string archive)
    {
        var entries = new Dictionary<string, (UnixFileMode, byte[])>();
        using var file = File.OpenRead(archive);
        using var unzipped = new GZipStream(file, CompressionMode.Decompress);
        using var reader = new TarReader(unzipped);
        while (reader.GetNextEntry() is { } entry)
        {
            using var content = new MemoryStream();
            // Folders have no data stream and get empty content. The data must be copied now,
            // because the unzipping stream cannot go back once the reader moves on.
            entry.DataStream?.CopyTo(content);
            // A folder's name may end in a slash, which is cut off so that folders and files are
            // looked up alike.
            entries[entry.Name.TrimEnd('/')] = (entry.Mode, content.ToArray());
        }

        return entries;
    }

    /// <summary>A property list's top dictionary, with its texts and switches.</summary>
    private static Dictionary<string, object> Plist(byte[] content)
    {
        // A property list carries a DOCTYPE, which the default settings refuse. Without a resolver
        // the reader does not fetch the DTD that it points to.
        using var reader = XmlReader.Create(new MemoryStream(content), new XmlReaderSettings { DtdProcessing = DtdProcessing.Parse, XmlResolver = null });
        var document = XDocument.Load(reader);
        Assert.Equal("plist", document.DocumentType?.Name);
        var items = document.Root!.Element("dict")!.Elements().ToList();
        // Keys and values alternate as siblings, so items 0 and 1 make the first pair, 2 and 3 the
        // second. A string gives its text; anything else gives true only for a "true" element. The
        // cast lets both branches share the type object.
        return Enumerable.Range(0, items.Count / 2).ToDictionary(
            index => items[2 * index].Value,
            index => items[(2 * index) + 1] is { Name.LocalName: "string" } text ? (object)text.Value : items[(2 * index) + 1].Name == "true");
    }
}
