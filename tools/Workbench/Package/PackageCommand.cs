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
/// of what it brings along, and on Linux a desktop entry with its icon.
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
        AddLicences(folder, target);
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

    /// <summary>Our own list of what we use, and every licence text that the packages in the folder carry.</summary>
    private static void AddLicences(string folder, string target)
    {
        File.Copy(Repository.PathOf("THIRD-PARTY.md"), Path.Combine(folder, "THIRD-PARTY.md"));
        var packages = PackagesFolder();
        foreach (var (id, version) in ShippedPackages(folder, target))
        {
            var source = Path.Combine(packages, id.ToLowerInvariant(), version);
            var texts = Directory.GetFiles(source).Where(IsLicence).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
            if (texts.Count == 0 && MitNotice(source) is { } notice)
            {
                texts["LICENSE.txt"] = Encoding.UTF8.GetBytes(notice);
            }

            foreach (var (name, text) in texts)
            {
                File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "licences", id)).FullName, name), text);
            }
        }
    }

    private static bool IsLicence(string file) =>
        LicenceNames.Any(name => Path.GetFileName(file).StartsWith(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The packages whose files the runtime loads from the folder, the runtime's own among them, and the typeface's.</summary>
    private static IEnumerable<(string Id, string Version)> ShippedPackages(string folder, string target)
    {
        // A game compiled to native code is one file, and lists what went into it beside its build.
        var dependencies = Path.Combine(folder, $"{Executable}.deps.json");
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

        var versions = XDocument.Load(Repository.PathOf("Directory.Packages.props")).Descendants("PackageVersion");
        yield return (TypefacePackage, versions.Single(package => (string?)package.Attribute("Include") == TypefacePackage)
            .Attribute("Version")!.Value);
    }

    /// <summary>The folder that the build took its packages from.</summary>
    private static string PackagesFolder()
    {
        var assets = JObject.Parse(File.ReadAllText(Repository.PathOf("src/Desktop/obj/project.assets.json")));
        return ((JObject)assets["packageFolders"]!).Properties().First().Name;
    }

    /// <summary>
    /// The text that the MIT licence asks to be shipped with the software, for a package that names the licence but
    /// carries no text of it.
    /// </summary>
    private static string? MitNotice(string packageFolder)
    {
        var metadata = XDocument.Load(Directory.GetFiles(packageFolder, "*.nuspec").Single()).Root!.Elements().First();
        string? Field(string name) => metadata.Elements().FirstOrDefault(element => element.Name.LocalName == name)?.Value;
        return Field("license") != "MIT" ? null : $"""
            MIT License

            {Field("copyright")}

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
    }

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
        using var image = Art.Find(Path.Combine(folder, "assets"), "app_icon")!.Rasterize(new SKSizeI(IconSize, IconSize));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, $"{GameWindow.Identifier}.png"), png.ToArray());
    }

    /// <summary>A tape archive keeps the mark that lets the game's file be run.</summary>
    private static string Tar(string folder)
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
