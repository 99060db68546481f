/*
 * Builds the node tree of the developer panel and ties it to a Panel_Test. Build fills the model's
 * testButtons and toggle fields on the way, which the model's OnInit uses, so it has to run before
 * that. Buttons know their commands only by property name, and the window is bound to the source
 * name under which the model registers itself.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Solitaire;

/// <summary>A switch over the lower part of the screen that folds out the developer's shortcuts.</summary>
public static class DeveloperView
{
    /// <summary>
    /// Two buttons and the gap between them fill the dialog's width: 2 * HalfWidth + Unit =
    /// DialogContentWidth.
    /// </summary>
    private const float HalfWidth = (Theme.DialogContentWidth - Theme.Unit) / 2;

    public static Node Build(Panel_Test model)
    {
        // Kept in the model as one node, so that the switch can show or hide both groups of
        // buttons together.
        model.testButtons = Column(Theme.Unit,
            Row(Theme.Unit,
                Gift("boxes/WoodBox_closed", nameof(model.AddWoodBox)),
                Gift("boxes/BronzeBox_closed", nameof(model.AddBronzeBox)),
                Gift("boxes/SilverBox_closed", nameof(model.AddSilverBox)),
                Gift("boxes/GoldenBox_closed", nameof(model.AddGoldenBox)),
                Gift("boxes/DiamondBox_closed", nameof(model.AddDiamondBox)),
                Gift("items/key", nameof(model.AddKeyCount))),
            Grid(2, new Vector2(HalfWidth, Theme.SmallButtonHeight), Theme.Unit,
                Shortcut(Theme.Main, "developer_unlock_boxes", nameof(model.OpenAllBox)),
                Shortcut(Theme.Main, "auto_complete", nameof(model.AutoCompelet)),
                Shortcut(Theme.Second, Plain(nameof(AIStates.lingxian_Lost)), nameof(model.SetAIType1)),
                Shortcut(Theme.Danger, Plain(nameof(AIStates.lingxian_Win)), nameof(model.SetAIType2)),
                Shortcut(Theme.Second, Plain(nameof(AIStates.xiangying_lost)), nameof(model.SetAIType3)),
                Shortcut(Theme.Danger, Plain(nameof(AIStates.xiangying_win)), nameof(model.SetAIType4))));

        // The switch stands outside testButtons; it therefore stays in reach while they are folded
        // away.
        var panel = Column(2 * Theme.Unit, model.testButtons, CaptionedRow("developer", Switch().Having(out model.toggle)))
            .With(new Box(Theme.PanelSurface) { CatchesPointer = true })
            .Also(column => column.Require<StackLayout>().Padding = new Edges(24, 24, 24, 32));
        return Window("Developer panel", panel.Docked(Anchor.Bottom, 0, 144)).BoundTo(Panel_Test.BindingName);
    }

    /// <summary>
    /// The command's name also becomes the node's name, which tells the buttons apart in the tree.
    /// </summary>
    private static Node Gift(string picture, string command) =>
        PlumpButton(Theme.TileSurface, EveryPress(command), 89, 96, Picture(picture, 72)).Named(command);

    private static Node Shortcut(Color tone, Words words, string command) =>
        TextButton(tone, words, command, null, HalfWidth, Theme.SmallButtonHeight).Named(command);
}
