namespace Zestra.Workbench;

/// <summary>Marks a static method that brings up some screens and has a <see cref="Gallery"/> take their pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ScreensAttribute : Attribute;

/// <summary>
/// Writes a picture of every screen, and points out what a glance might miss: logged errors, and texts that overflow.
/// </summary>
internal class Gallery(string folder, Language language)
{
    private int faults;

    public static int Run(Arguments arguments)
    {
        var folder = Directory.CreateDirectory(arguments.Path ?? "screens").FullName;
        var gallery = new Gallery(folder, Enum.Parse<Language>(arguments.Text("--language") ?? nameof(Language.ENU)));
        foreach (var tour in Marked.With<ScreensAttribute, Gallery>(arguments))
        {
            tour.Run(gallery);
        }

        return gallery.faults == 0 ? 0 : 1;
    }

    /// <summary>Sets a new host to the gallery's language.</summary>
    public virtual T Prepared<T>(T host)
        where T : HeadlessHost
    {
        Localization.Instance.Language = language;
        return host;
    }

    /// <summary>As <see cref="Prepared"/>, once the main menu has come to rest.</summary>
    public T Settled<T>(T host)
        where T : HeadlessHost
    {
        host.Pass(1);
        return Prepared(host);
    }

    public virtual void Take(HeadlessHost host, string name)
    {
        host.Step();
        host.SavePicture(Path.Combine(folder, $"{name}.png"));
        Console.WriteLine($"{name}.png");

        var overflows = host.Visible<Text>().Where(text => text.Overflows)
            .Select(text => $"\"{text.Value}\" overflows {text.Node.Path}");
        var complaints =
            host.Logged.Where(entry => entry.IsError || entry.Message.StartsWith("Invalid key", StringComparison.Ordinal));
        foreach (var fault in overflows.Concat(complaints.Select(entry => entry.ToString())))
        {
            Console.Error.WriteLine($"  {fault}");
            faults++;
        }

        host.ClearLog();
    }
}
