using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The new level in a wreath, the way to the next one, and the box that has been earned.</summary>
public static class LevelUpView
{
    public static Node Build(LevelUpMessageBoxModel model) => Window("Level up",
        Dialog("level_up_title", null,
                BoxViews.Showcase(
                    Picture("effects/laurel", 368, 276).At(0, -6),
                    new Node("Level",
                        Picture("items/star", 184),
                        Label(Bound(nameof(model.level)), Lettering.On(Theme.DeepGold.Darker(0.2f), 68), 112).At(0, -8))
                        .At(0, 12).As(out model.iconObj),
                    Group("Arrows", Arrow(-232), Arrow(232)).As(out model.arrowObj)),
                BoundBar(nameof(model.levelSlider), Theme.DialogContentWidth, 48, Theme.Second)
                    .With(Label(Bound(nameof(model.currentExp)), Lettering.Light, 300)),
                CaptionedRow("level_up_reward", Picture("boxes/LevelBox_closed", 136)),
                PrimaryButton("continue", nameof(model.continueCommand))
                    .Also(button => model.tapToContinue = button.GetInChildren<Text>(includeInactive: true)!),
                ConfettiBurst().At(0, 120))
            .As(out model.bg)).BoundTo(LevelUpMessageBoxModel.BindingName);

    private static Node Arrow(float x) => Picture("rewards/arrow_up", 80).At(x, -16);
}
