using System.Reflection;

namespace Zestra.Workbench;

/// <summary>Marks a static method that brings up some screens and has a <see cref="Gallery"/> take their pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ScreensAttribute : Attribute
{
    /// <summary>Whether the screens show samples of the kit and the engine, whose words are the developers' own.</summary>
    public bool Samples { get; init; }
}

/// <summary>
/// Writes a picture of every screen, and points out what a glance might miss: logged errors, texts that overflow, and
/// buttons and letters smaller than a thumb and an eye can take.
/// </summary>
internal class Gallery(string folder, Language language)
{
    private const string InvalidKey = "Invalid key ";

    private int faults;
    private bool samples;

    public static int Run(Arguments arguments)
    {
        var folder = Directory.CreateDirectory(arguments.Path ?? "screens").FullName;
        var gallery = new Gallery(folder, Enum.Parse<Language>(arguments.Text("--language") ?? nameof(Language.ENU)));
        foreach (var tour in Marked.With<ScreensAttribute, Gallery>(arguments))
        {
            gallery.samples = tour.Run.Method.GetCustomAttribute<ScreensAttribute>()!.Samples;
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
        host.Settle();
        return Prepared(host);
    }

    public virtual void Take(HeadlessHost host, string name)
    {
        host.Step();
        host.SavePicture(Path.Combine(folder, $"{name}.png"));
        Console.WriteLine($"{name}.png");

        var overflows = host.Visible<Text>().Where(text => text.Overflows)
            .Select(text => $"\"{text.Value}\" overflows {text.Node.Path}");
        var strays = samples ? [] : Wording.Current().Strays(host);
        var complaints = host.Logged.Where(entry => entry.IsError
            || (entry.Message.StartsWith(InvalidKey, StringComparison.Ordinal) && !Wording.IsSample(entry.Message[InvalidKey.Length..])));
        foreach (var fault in overflows.Concat(strays).Concat(Undersized(host)).Concat(complaints.Select(entry => entry.ToString())))
        {
            Console.Error.WriteLine($"  {name}: {fault}");
            faults++;
        }

        host.ClearLog();
    }

    /// <summary>
    /// The kit's buttons that are lower than it allows, and the texts drawn smaller than it allows, both as seen on the stage.
    /// </summary>
    private static IEnumerable<string> Undersized(HeadlessHost host)
    {
        // A length may come out a hair short of a whole unit after scaling.
        const float slack = 0.5f;
        var shown = host.Visible<Graphic>();

        // The kit gives each of its pressables a click. The developer's debug windows have none, nor have the dimmers
        // that close a dialog when the pointer lands beside it.
        var buttons = shown.Where(graphic => graphic.CatchesPointer)
            .Select(graphic => (graphic.Node.GetInParents<IClickHandler>() as Component)?.Node)
            .OfType<Node>().Where(node => node.Get<AudioPlayer>() is not null).Distinct()
            .Select(node => (node, height: node.Rect.Height * Scale(node)))
            .Where(button => button.height < Theme.LowestButton - slack)
            .Select(button => $"button {button.height:0} high {button.node.Path}");
        var texts = shown.OfType<Text>().Where(text => text.Value.Trim().Length > 0)
            .Select(text => (text, size: text.ShownFontSize * Scale(text.Node)))
            .Where(drawn => drawn.size < Theme.SmallestText - slack)
            .Select(drawn => $"\"{drawn.text.Value}\" drawn at {drawn.size:0} {drawn.text.Node.Path}");
        return buttons.Concat(texts);
    }

    /// <summary>How much taller a node looks on the stage than in its own space.</summary>
    private static float Scale(Node node)
    {
        var toStage = node.LocalToStage;
        return new Vector2(toStage.M21, toStage.M22).Length();
    }
}
