namespace Zestra.Meta;

/// <summary>A developer's window for trying the clipboard.</summary>
public sealed class SystemUtilityDebug : Component
{
    private const float CaptionWidth = 100;

    public string content = "";

    /// <summary>Tells the window from the others of its title.</summary>
    public int windowID;
    public Rect windowRect = new(10, 10, 500, 500);

    private readonly DebugWindow window = new();

    // The place that a drag gives is not kept, so the window stays where it was put.
    protected override void OnFrame() => window.Show(windowRect, "System Utility Debug", DrawWindow);

    protected override void OnDisable() => window.Close();

    private void DrawWindow(DebugWindow gui)
    {
        gui.Caption("Content", CaptionWidth);
        content = gui.TextField(content);

        gui.Caption("Clipboard", CaptionWidth);
        gui.Row(2);
        if (gui.Button("Copy"))
        {
            SystemUtility.Instance.SetClipboard(content);
        }

        if (gui.Button("Paste"))
        {
            SystemUtility.Instance.GetClipboard(text => content = text);
        }
    }
}
