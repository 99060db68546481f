/*
 * Checks that CanvasPrinter creates views just for the sections of a baked layout that the scroll
 * view touches. The two events record which nodes gain or lose a view, and a journey of scroll
 * offsets compares that news with the children shown.
 */
namespace Zestra.Tests.UI;

public sealed class CanvasPrinterTests
{
    [Fact]
    public void Only_the_sections_in_sight_have_views_which_are_shared_reused_and_kept_in_order()
    {
        using var host = new HeadlessHost();
        var (built, news) = (0, new List<string>());
        var template = new Template("Piece", () => new Node($"{++built}"));
        var layout = CanvasData.Bake(new(1200, 100), 400, [At(100, 3), At(400, 2), At(600, 1), At(1100, 0)]);
        var printer = new CanvasPrinter { data = layout };
        // Renaming the view to its node index while recording it makes a reused view recognisable
        // in both lists.
        printer.ObjectCreated += made => news.Add($"+{made.instance.Named($"{made.node.index}")}");
        printer.ObjectDestroyed += gone => news.Add($"-{gone.node.index}");
        Stage.Add(Kit.ScrollStrip(200, 100, new Node()).With(printer).Having(out ScrollView view));
        host.Step(2);

        (float Offset, string News, string Shown)[] journey =
        [
            (0, "+3 +2", "2 3"), (150, "", "2 3"), (300, "+1", "1 2 3"),
            (500, "-3", "1 2"), (1300, "+0 -2 -1", "0"), (-500, "+3 +2 -0", "2 3"),
        ];
        foreach (var (offset, expected, shown) in journey)
        {
            view.Offset = offset;
            host.Step();
            Assert.Equal(expected, string.Join(' ', news));
            Assert.Equal(shown, string.Join(' ', view.Content.Children.Where(child => child.IsActive)));
            news.Clear();
        }

        // Six appearances were served by three nodes.
        Assert.Equal(3, built);
        printer.Remove();
        host.Step();
        Assert.Empty(view.Content.Children);
        Assert.Empty(host.Logged);

        CanvasData.Node At(float x, int index) =>
            new() { viewTemplate = template, index = index, anchoredPosition = new(x, 0), sizeDelta = new(50) };
    }
}
