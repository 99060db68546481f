/*
 * Builds the tutorial layer (a mask, a pointing hand and a text panel, each inactive at first) and
 * hands these parts to the manager and the new player's guide, which sit on the layer as
 * components. Clicks go back from the parts to those two through callbacks. The main menu's
 * targets are made separately and find the guide on the stage, so the layer has to be there before
 * the menu asks for them.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The tutorial layer, and the new player's targets on the main menu.</summary>
public static class TutorialView
{
    /// <summary>Over every window.</summary>
    private const int LayerOrder = 1900;

    public static Node Build()
    {
        // The buttons below need callbacks before the manager and guide exist. The lambdas capture
        // these variables and read them only on a click, by which time both are assigned.
        TutorialGuideManager manager = null!;
        NewPlayerGuide guide = null!;
        var layer = Window("Tutorial",
            Dimmer().Named("Tutorial mask").With(new Button(() => guide.PointAgain())).Inactive().Having(out Image mask),
            Hand().Inactive().As(out var hand).Having(out CanvasGroup handShade),
            ContentPanel(() => manager.DelayExitContentPanel(), out var text).Inactive().As(out var panel));
        layer.Require<Canvas>().SortingOrder = LayerOrder;

        manager = layer.Add(new TutorialGuideManager
        {
            renderRoot = layer,
            mask = mask,
            hand = hand,
            contentPanel = panel,
            contentText = text,
            delayExitContentTime = 0.25f,
            tutorialConfigData = [NewPlayerGuide.Steps()],
            disableForceTutorial = Settings.Section<TutorialSettings>("tutorial").DisableForceTutorial,
        });
        // The guide takes the manager in its constructor, so it can only be made after it.
        guide = layer.Add(new NewPlayerGuide(manager, handShade));
        return layer;
    }

    /// <summary>The targets of the new player's two steps; null where there is no guide.</summary>
    public static Node? MenuTargets(Node casualButton)
    {
        if (Stage.Find<NewPlayerGuide>() is not { } guide)
        {
            return null;
        }

        // Each call subscribes once more, so call this once for each button that is built.
        casualButton.Require<Button>().Clicked += guide.PressedCasual;
        // The guide is the node's source, which is where the second binder's path finds the press
        // count that is compared with the step's target value.
        return new Node("Guide targets").Showing(guide)
            .With(new TutorialItemBinder
            {
                stage = NewPlayerGuide.GuideStage,
                step = GuideStepType.WelcomeEnterGame,
                onlyContent = true,
                disableTutorialView = true,
            })
            .With(new TutorialItemBinder
            {
                stage = NewPlayerGuide.GuideStage,
                step = GuideStepType.EnterBattle,
                valuePath = nameof(guide.Presses),
                targetView = casualButton,
            });
    }

    /// <summary>The node lies on the target's middle; the hand taps its lower corner, clear of its text.</summary>
    private static Node Hand()
    {
        // The clip moves the picture inside the outer node, 28 units there and back in 0.9
        // seconds, so the outer node's own position stays free to mark the target.
        var hand = Picture("items/hand", 144).At(160, 0);
        var tapping = new AnimationClip("Tapping").MoveY(hand, Curve.Smooth((0, -156), (0.45f, -128), (0.9f, -156))).Looped();
        return new Node("Hand", hand, Label("guide_hand", Lettering.Banner with { Size = 44 }, 328, 64).At(0, 232))
            .With(new Animator(tapping)).With(new CanvasGroup());
    }

    private static Node ContentPanel(Action dismiss, out Text text)
    {
        // A click on the dimmed surroundings and one on the button both run the same callback.
        var panel = Group("Tutorial text",
            Dimmer().With(new Button(dismiss)),
            Dialog("guide_title", onClose: null,
                Picture("menu/casual", 192),
                Paragraph(Plain()).Having(out text),
                PrimaryButton("guide_start", Call(dismiss), "icons/play"))).With(new CanvasGroup());
        return panel.With(PanelAnimator(panel));
    }
}
