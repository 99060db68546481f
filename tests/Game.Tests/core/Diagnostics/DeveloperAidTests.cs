/*
 * Drives the developer windows as a user would, by pressing, dragging and scrolling over texts
 * found on the headless screen, and checks that the generated source of an enumeration matches the
 * compiled one.
 */
namespace Zestra.Tests.Core;

public sealed class DeveloperAidTests
{
    [Fact]
    public void The_console_counts_filters_scrolls_and_clears_the_log()
    {
        using var host = new HeadlessHost();
        // Read only for its effect: the console has to exist before the entries are logged.
        _ = VisualDebugger.Instance;
        Log.Exception(new InvalidOperationException("Broken"));
        Enumerable.Range(1, 20).ToList().ForEach(number => Log.Info($"Line {number}"));
        host.Pass(0.6f);
        Press(host, "FPS:60");
        Assert.DoesNotContain("[13:00:00] Line 20", host.Texts);
        // The wheel acts on what lies under the pointer, so the pointer is first moved onto a row
        // of the list.
        host.MovePointer(host.PointOn(host.Find("[13:00:00] Line 1")));
        host.Send(new InputEvent.WheelTurned(new Vector2(0, -9)));
        Assert.Contains("[13:00:00] Line 20", host.Texts);

        // Switches the twenty info rows off, which brings the exception's row back into view to be
        // pressed.
        Press(host, "Info [20]");
        Press(host, "[13:00:00] InvalidOperationException: Broken");
        Assert.Contains("System.InvalidOperationException: Broken", host.Texts);
        Press(host, "Clear");
        Assert.DoesNotContain(host.Texts, text => text.Contains("Broken") || text == "Error [1]");
    }

    [Fact]
    public void The_language_window_is_dragged_and_switches_the_language()
    {
        using var host = new HeadlessHost();
        var debug = Stage.Add<LocalizationDebug>("Debug");
        host.Step();
        var button = host.PointOn(host.Find("中文简体"));
        host.Drag(button, button + new Vector2(80, -160), frames: 4);
        // The drag starts on a language button, yet the language stays ENU: a drag moves the
        // window and doesn't count as a press.
        Assert.Equal((new Vector2(90, 170), Language.ENU), (Vector2.Round(debug.windowRect.Min), Localization.Instance.Language));
        Press(host, "中文繁体");
        Assert.Contains("CHT", host.Texts);
    }

    [Fact]
    public void The_generated_enumeration_is_the_one_in_use()
    {
        var members = string.Concat(Enum.GetNames<ModifyDataType>().Select(name => $"    {name},\n"));
        // The text is compared exactly, so names, order, the indent of four spaces and bare line
        // feeds all matter.
        Assert.StartsWith($"public enum ModifyDataType\n{{\n{members}}}", GameDataSourceModel.OutputTypeField());
    }

    private static void Press(HeadlessHost host, string name)
    {
        // The step lets the screen be drawn anew before the caller reads its texts.
        host.Press(name);
        host.Step();
    }
}
