/*
 * Draws a small window each frame whose buttons set the language on Localization and read it back
 * from there, so no choice is held here.
 */
namespace Game.UI;

/// <summary>A developer's window that switches between the Chinese scripts and English.</summary>
public sealed class LocalizationDebug : Component
{
    public int windowID;
    public Rect windowRect = new(10, 10, 500, 100);

    private readonly DebugWindow window = new();

    /// <summary>
    /// The rectangle that Show returns is kept and handed in again on the next frame.
    /// </summary>
    protected override void OnFrame() => windowRect = window.Show(windowRect, "Localization Debug", DrawWindow);

    protected override void OnDisable() => window.Close();

    private static void DrawWindow(DebugWindow gui)
    {
        gui.Row(2);
        gui.Label("Current Language");
        gui.Label(Localization.Instance.Language.ToString());
        gui.Row(2);
        Offer("中文简体", Language.CHS);
        Offer("中文繁体", Language.CHT);
        Offer("英文", Language.ENU);

        void Offer(string name, Language language)
        {
            if (gui.Button(name, chosen: Localization.Instance.Language == language))
            {
                // The setter also stores the choice in the preferences, reloads the texts and
                // raises LanguageChanged.
                Localization.Instance.Language = language;
            }
        }
    }
}
