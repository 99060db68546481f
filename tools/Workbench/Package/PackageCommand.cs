using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;
using Newtonsoft.Json.Linq;
using SkiaSharp;
using Zestra.Desktop;

namespace Zestra.Workbench;

/// <summary>
/// Makes the archive that a player of one system takes: the game as published for it, self-contained, with the licences
/// of what it brings along; on Linux with a desktop entry and its icon, and on macOS as an app.
/// </summary>
internal static class PackageCommand
{
    /// <summary>The systems that the game is built for, by the runtime's names for them.</summary>
    public static readonly string[] Targets = ["linux-x64", "linux-arm64", "win-x64", "osx-x64", "osx-arm64"];

    private const string Executable = "ZestraSolitaire";
    private const int IconSize = 256;

    /// <summary>The typeface ships as files of the game, not as a library that the runtime lists.</summary>
    private const string TypefacePackage = "Uno.Fonts.Roboto";

    private static readonly string[] LicenceNames = ["LICENSE", "LICENCE", "NOTICE", "THIRD-PARTY-NOTICES", "ThirdPartyNotices", "OFL", "COPYING"];

    /// <summary>The licences of packages that name theirs only by an address.</summary>
    private static readonly Dictionary<string, string> LicencesByPackage = new() { ["K4os.Compression.LZ4"] = "MIT" };

    public static int Run(Arguments arguments)
    {
        if (arguments.Path is not { } output)
        {
            Console.Error.WriteLine($"usage: Workbench package OUT [{string.Join(" | ", Targets)}]...");
            return 2;
        }

        var targets = arguments.Rest is [] ? Targets : arguments.Rest;
        if (targets.FirstOrDefault(target => !Targets.Contains(target)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no build for \"{unknown}\"; the targets are {string.Join(", ", Targets)}.");
            return 2;
        }

        foreach (var target in targets)
        {
            var archive = new FileInfo(Package(target, output));
            Console.WriteLine(FormattableString.Invariant($"{archive.Name}: {archive.Length / 1e6:0.0} MB"));
        }

        return 0;
    }

    private static string Package(string target, string output)
    {
        var version = typeof(GameWindow).Assembly.GetName().Version!.ToString(3);
        var folder = Path.Combine(output, $"{Executable}-{version}-{target}");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Publish(target, folder);
        var program = target.StartsWith("osx", StringComparison.Ordinal) ? AppBundle.Make(folder, Executable, version) : folder;
        AddLicences(folder, program, target);
        if (target.StartsWith("linux", StringComparison.Ordinal))
        {
            AddDesktopEntry(folder);
        }

        var archive = target.StartsWith("win", StringComparison.Ordinal) ? Zip(folder) : Tar(folder);
        Directory.Delete(folder, recursive: true);
        return archive;
    }

    /// <exception cref="InvalidOperationException">The build failed; what it said has been shown.</exception>
    private static void Publish(string target, string folder)
    {
        var publish = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "publish", Repository.PathOf("src/Desktop"), "-c", "Release", "-r", target, "-o", folder },
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(publish)!;
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            Console.Error.Write(said);
            throw new InvalidOperationException($"The game could not be published for {target}.");
        }
    }

    /// <summary>
    /// Our own list of what we use, and the licence texts of every package that the program in the folder loads: those
    /// that a package carries, and for each licence that it names and carries no text of, the text of that licence.
    /// </summary>
    /// <exception cref="InvalidOperationException">A package names a licence whose text we do not have.</exception>
    private static void AddLicences(string folder, string program, string target)
    {
        File.Copy(Repository.PathOf("THIRD-PARTY.md"), Path.Combine(folder, "THIRD-PARTY.md"));
        var packages = PackagesFolder();
        foreach (var (id, version) in ShippedPackages(program, target))
        {
            foreach (var (name, text) in LicenceTexts(Path.Combine(packages, id.ToLowerInvariant(), version), id))
            {
                File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "licences", id)).FullName, name), text);
            }
        }
    }

    /// <summary>The licence texts that ship with a package, by their file names.</summary>
    /// <inheritdoc cref="AddLicences" path="/exception"/>
    internal static Dictionary<string, byte[]> LicenceTexts(string packageFolder, string id)
    {
        var texts = Directory.GetFiles(packageFolder).Where(IsLicence).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
        var licences = Licences(packageFolder, id);
        foreach (var licence in licences.Where(licence => texts.Count == 0
                     || (licences.Length > 1 && !texts.Keys.Any(name => name.StartsWith(licence.Split('-')[0], StringComparison.OrdinalIgnoreCase)))))
        {
            texts[$"{licence}.txt"] = TextOf(licence, packageFolder, id);
        }

        return texts.Count > 0 ? texts : throw new InvalidOperationException($"The package {id} carries no licence text and names no licence.");
    }

    /// <summary>The licences that a package names by their identifiers, as in "Apache-2.0 AND OFL-1.1".</summary>
    private static string[] Licences(string packageFolder, string id) =>
        (Field(packageFolder, "license") ?? LicencesByPackage.GetValueOrDefault(id))?.Split(" AND ") ?? [];

    private static byte[] TextOf(string licence, string packageFolder, string id) => licence switch
    {
        "MIT" => Encoding.UTF8.GetBytes(MitNotice(Field(packageFolder, "copyright") ?? $"The authors of {id}")),
        "Apache-2.0" => File.ReadAllBytes(Repository.PathOf("tools/Workbench/Package/licences/Apache-2.0.txt")),
        _ => throw new InvalidOperationException($"There is no text of the licence {licence}, which {id} names."),
    };

    private static string? Field(string packageFolder, string name) =>
        XDocument.Load(Directory.GetFiles(packageFolder, "*.nuspec").Single()).Root!.Elements().First().Elements()
            .FirstOrDefault(element => element.Name.LocalName == name)?.Value;

    private static bool IsLicence(string file) =>
        LicenceNames.Any(name => Path.GetFileName(file).StartsWith(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The packages whose files the runtime loads from the folder, the runtime's own among them, and the typeface's.</summary>
    private static IEnumerable<(string Id, string Version)> ShippedPackages(string program, string target)
    {
        // A game compiled to native code is one file, and lists what went into it beside its build.
        var dependencies = Path.Combine(program, $"{Executable}.deps.json");
        if (!File.Exists(dependencies))
        {
            dependencies = Repository.PathOf($"src/Desktop/bin/Release/net10.0/{target}/{Executable}.deps.json");
        }

        var libraries = (JObject)JObject.Parse(File.ReadAllText(dependencies))["libraries"]!;
        foreach (var (key, library) in libraries)
        {
            if (library!["type"]?.Value<string>() is "package" or "runtimepack")
            {
                var (id, version) = (key.Split('/')[0], key.Split('/')[1]);
                yield return (id.StartsWith("runtimepack.", StringComparison.Ordinal) ? id["runtimepack.".Length..] : id, version);
            }
        }

        foreach (var package in DownloadedAlone())
        {
            yield return package;
        }

        var versions = XDocument.Load(Repository.PathOf("Directory.Packages.props")).Descendants("PackageVersion");
        yield return (TypefacePackage, versions.Single(package => (string?)package.Attribute("Include") == TypefacePackage)
            .Attribute("Version")!.Value);
    }

    /// <summary>The packages whose assemblies the game takes without what they depend on, which its build lists apart.</summary>
    internal static IEnumerable<(string Id, string Version)> DownloadedAlone() =>
        JObject.Parse(File.ReadAllText(Repository.PathOf("src/Desktop/obj/project.assets.json")))
            .SelectTokens("project.frameworks.*.downloadDependencies[*]")
            .Select(package => (package["name"]!.Value<string>()!, package["version"]!.Value<string>()!.Trim('[', ']').Split(',')[0].Trim()));

    /// <summary>The folder that the build took its packages from.</summary>
    internal static string PackagesFolder()
    {
        var assets = JObject.Parse(File.ReadAllText(Repository.PathOf("src/Desktop/obj/project.assets.json")));
        return ((JObject)assets["packageFolders"]!).Properties().First().Name;
    }

    /// <summary>
    /// The text that the MIT licence asks to be shipped with the software, for a package that names the licence but
    /// carries no text of it.
    /// </summary>
    private static string MitNotice(string copyright) => $"""
            MIT License

            {copyright}

            Permission is hereby granted, free of charge, to any person obtaining a copy of this software and associated
            documentation files (the "Software"), to deal in the Software without restriction, including without limitation
            the rights to use, copy, modify, merge, publish, distribute, sublicense, and/or sell copies of the Software, and
            to permit persons to whom the Software is furnished to do so, subject to the following conditions:

            The above copyright notice and this permission notice shall be included in all copies or substantial portions
            of the Software.

            THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR IMPLIED, INCLUDING BUT NOT LIMITED TO
            THE WARRANTIES OF MERCHANTABILITY, FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE
            AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER LIABILITY, WHETHER IN AN ACTION OF
            CONTRACT, TORT OR OTHERWISE, ARISING FROM, OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS
            IN THE SOFTWARE.

            """;

    /// <summary>What puts the game in a Linux desktop's menu, once copied where the desktop looks.</summary>
    private static void AddDesktopEntry(string folder)
    {
        File.WriteAllText(Path.Combine(folder, $"{GameWindow.Identifier}.desktop"), $"""
            [Desktop Entry]
            Type=Application
            Name={GameWindow.Title}
            Comment=Klondike, draw one, alone or in a battle
            Exec={Executable}
            TryExec={Executable}
            Icon={GameWindow.Identifier}
            Terminal=false
            Categories=Game;CardGame;
            StartupWMClass={GameWindow.Identifier}

            """);
        File.WriteAllBytes(Path.Combine(folder, $"{GameWindow.Identifier}.png"), Icon(Path.Combine(folder, "assets"), IconSize));
    }

    /// <summary>The game's icon art, as a square picture of that edge in pixels.</summary>
    internal static byte[] Icon(string assets, int size)
    {
        var art = Art.Find(assets, "app_icon") ?? throw new InvalidOperationException("The game's icon art is missing.");
        using var image = art.Rasterize(new SKSizeI(size, size));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A tape archive keeps the mark that lets the game's file be run.</summary>
    internal static string Tar(string folder)
    {
        var archive = folder + ".tar.gz";
        using (var file = File.Create(archive))
        using (var zipped = new GZipStream(file, CompressionLevel.SmallestSize))
        {
            TarFile.CreateFromDirectory(folder, zipped, includeBaseDirectory: true);
        }

        return archive;
    }

    private static string Zip(string folder)
    {
        var archive = folder + ".zip";
        File.Delete(archive);
        ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.SmallestSize, includeBaseDirectory: true);
        return archive;
    }
}
