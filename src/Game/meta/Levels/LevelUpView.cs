/*
 * Builds the level-up popup and supplies the emblem wreath and continue button in a form that
 * takes any PromotionWindow. Building also fills node fields of the model, namely the background,
 * emblem, arrows and button text. PromotionWindow animates the first three, so the tree has to be
 * built before the window opens or starts.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The new level in a wreath, the way to the next one, and the box that has been earned.</summary>
public static class LevelUpView
{
    /// <summary>
    /// The texts and the bar bind by property name to the source registered under BindingName,
    /// while the model passed in is used to store nodes and wire the button.
    /// </summary>
    public static Node Build(LevelUpMessageBoxModel model) => Window("Level up",
        Dialog("level_up_title", null,
                Wreath(model, new Node("Level",
                    Picture("items/star", 184),
                    Label(Bound(nameof(model.level)), Lettering.On(Theme.DeepGold.Darker(0.2f), 68), 112).At(0, -8))),
                BoundBar(nameof(model.levelSlider), Theme.DialogContentWidth, 48, Theme.Second)
                    .With(Label(Bound(nameof(model.currentExp)), Lettering.Light, 300)),
                CaptionedRow("level_up_reward", Picture("boxes/LevelBox_closed", 136)),
                ContinueButton(model),
                ConfettiBurst().At(0, 120))
            .As(out model.bg)).BoundTo(LevelUpMessageBoxModel.BindingName);

    /// <summary>An emblem in laurels, between two arrows.</summary>
    public static Node Wreath(PromotionWindow model, Node emblem) => BoxViews.Showcase(
        Picture("effects/laurel", 368, 276).At(0, -6),
        emblem.At(0, 12).As(out model.iconObj),
        Group("Arrows", Arrow(-232), Arrow(232)).As(out model.arrowObj));

    /// <summary>
    /// Stores the button's text in the model. Inactive children are searched too, so the text is
    /// found even if it is hidden at that moment.
    /// </summary>
    public static Node ContinueButton(PromotionWindow model) =>
        PrimaryButton("continue", nameof(model.continueCommand))
            .Also(button => model.tapToContinue = button.GetInChildren<Text>(includeInactive: true)!);

    /// <summary>
    /// Only the horizontal place varies: the wreath uses -232 and 232 to set a mirrored pair, whose
    /// common group is what the window moves up and down.
    /// </summary>
    private static Node Arrow(float x) => Picture("rewards/arrow_up", 80).At(x, -16);
}
