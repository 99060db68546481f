/*
 * Builds the node trees of four small dialogs that tell of a box or a reward. Texts and commands
 * are tied to the models by property name, and each tree is bound to the BindingName that its
 * model registers as a source, so both sides must keep the same name. Three of the views also fill
 * fields of the model they are given, while the offline one works through bindings alone.
 */
using static Zestra.Meta.BoxViews;
using static Zestra.Scenes.Kit;
using Offline = Zestra.Meta.OffLineRewardMessageBox;

namespace Zestra.Meta;

/// <summary>The small dialogs that announce a box or a reward.</summary>
public static class BoxNoticeViews
{
    /// <summary>
    /// Two such buttons and the gap of two units between them take 72 units.
    /// </summary>
    private const float HalfWidth = 35 * Theme.Unit;

    /// <summary>
    /// The picture starts empty: the view only hands it over as boxImage, and the model's ShowArt
    /// sets its sprite once the art has loaded. Both commands are one and the same in the model.
    /// </summary>
    public static Node WonBox(Panel_GetNewBox model) => Window("Won box",
        Dialog("box_new", nameof(model.closeCommand),
                Showcase(
                    BoxPicture(232).At(0, 36).Having(out model.boxImage),
                    TimePill(Bound(nameof(model.TimeText)), 152).Docked(Anchor.Bottom, 0, 12)),
                Label(Bound<BoxType>(nameof(model.boxType), BoxRules.Title), Lettering.Heading, Theme.DialogContentWidth),
                PrimaryButton("box_open", nameof(model.openCommand)),
                ConfettiBurst())
            .As(out model.bg)).BoundTo(Panel_GetNewBox.BindingName);

    public static Node NewBox(NewBoxMessageBoxModel model) => Window("New box",
        Dialog("box_new", nameof(model.closeCommand),
                Showcase(Picture("boxes/SilverBox_closed", 256)),
                PrimaryButton("box_open", nameof(model.openCommand)))
            .As(out model.bg)).BoundTo(NewBoxMessageBoxModel.BindingName);

    public static Node UnlockQuestion(UnlockMessageBoxModel model) => Window("Unlock question",
        Dialog("box_unlock_now", nameof(model.closeCommand),
                Showcase(Picture("boxes/GoldenBox_closed", 256), Picture("items/key", 128).At(128, -72)),
                Paragraph("box_unlock_question"),
                Row(2 * Theme.Unit,
                    SecondaryButton("cancel", nameof(model.noCommand), width: HalfWidth),
                    PrimaryButton("ok", nameof(model.yesCommand), width: HalfWidth)))
            .As(out model.bg)).BoundTo(UnlockMessageBoxModel.BindingName);

    /// <summary>
    /// BindingName is also the key by which the model asks MessageBoxManager to close this box.
    /// </summary>
    public static Node OfflineReward() => MessageBox(Offline.BindingName, nameof(Offline.closeCommand),
        Dialog("offline_title", nameof(Offline.closeCommand),
                Showcase(
                    Picture("items/coins", 200).At(0, 32).SendingRewards(nameof(Offline.GoldFlyTrigger)),
                    Label(Bound(nameof(Offline.AwardValue), "+{0}"), Lettering.Banner, 400).At(0, -100)),
                Row(2 * Theme.Unit,
                    SecondaryButton("box_collect", nameof(Offline.freeCommand), width: HalfWidth),
                    VideoButton("box_watch", nameof(Offline.dollerCommand), AdsPlacementType.RV_offline, width: HalfWidth)))
            .BoundTo(Offline.BindingName));
}
