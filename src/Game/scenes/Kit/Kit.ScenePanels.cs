namespace Zestra.Scenes;

public static partial class Kit
{
    private const float PanelOpeningTime = 0.22f;
    private const float PanelClosingTime = 0.14f;
    private const float PanelRise = 12 * Theme.Unit;

    /// <summary>
    /// The top of one of the scene's own panels, a menu or a message box. It fades in and out, and a "Dialog" in it rises.
    /// </summary>
    /// <param name="exitCommand">What the back key runs; without one the key is ignored while the panel shows.</param>
    /// <param name="content">The command is looked up from here, so bind this, and not the panel, to a view-model.</param>
    public static Node ScenePanel(string name, string? exitCommand, Node content)
    {
        var panel = Window(name, content).With(new CanvasSortingGroup()).With(new CanvasGroup()).With(new DataContext());
        var exit = new MenuPanelItem
        {
            supportPhysicExit = exitCommand is not null,
            exitCommandPath = exitCommand ?? "",
            contextPoint = content,
        };

        return panel.With(exit).With(PanelAnimator(panel));
    }

    /// <summary>A scene panel that holds a dialog over the dimmed screen.</summary>
    public static Node MessageBox(string name, string? exitCommand, Node dialog) =>
        ScenePanel(name, exitCommand, dialog).Also(panel => panel.AddChild(Dimmer()).SetAsFirstSibling());

    /// <summary>Brings a large dialog up to its place. Unlike a growing one, it is sharp and cheap to draw all the way.</summary>
    public static AnimationClip Rise(this AnimationClip clip, Node dialog)
    {
        var rest = dialog.AnchoredPosition.Y;
        return clip.MoveY(dialog, new Curve(Ease.OutBack, (0, rest - PanelRise), (PanelOpeningTime, rest)));
    }

    public static Animator PanelAnimator(Node panel)
    {
        const string open = ScreenManagerEx.OpenParameter;
        var group = panel.Require<CanvasGroup>();
        var closed = new AnimationClip(ScreenManagerEx.ClosedState).Track(Curve.Constant(0), alpha => Fade(alpha, isOpen: false));
        var opening = new AnimationClip("Opening")
            .Track(Curve.Smooth((0, 0), (PanelClosingTime, 1)), alpha => Fade(alpha, isOpen: true));
        var closing = new AnimationClip("Closing")
            .Track(Curve.Smooth((0, 1), (PanelClosingTime, 0)), alpha => Fade(alpha, isOpen: false));
        if (panel.Find("Dialog") is { } dialog)
        {
            var rest = dialog.AnchoredPosition.Y;
            opening.Rise(dialog);
            closing.MoveY(dialog, Curve.Smooth((0, rest), (PanelClosingTime, rest - (PanelRise / 2))));
        }

        return new Animator(closed, opening, closing) { RealTime = true }
            .When(closed.Name, opening.Name, open, true)
            .When(opening.Name, closing.Name, open, false)
            .When(closing.Name, opening.Name, open, true)
            .After(closing.Name, closed.Name);

        void Fade(float alpha, bool isOpen) => (group.Alpha, group.Interactable) = (alpha, isOpen);
    }
}
