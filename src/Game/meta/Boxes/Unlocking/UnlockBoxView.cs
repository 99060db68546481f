/*
 * Builds the node trees of two dialogs and hands the nodes that their windows drive back through
 * the model's fields. Build leaves updates and presses to bindings by property and command name,
 * which Panel_UnLockBox serves under its BindingName. Confirm binds nothing and leaves its price
 * texts and clicks to Panel_Confirm.
 */
using static Zestra.Meta.BoxViews;
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The offers for a locked box, and the question before dollars are spent.</summary>
public static class UnlockBoxView
{
    private const float HalfWidth = 35 * Theme.Unit;

    /// <summary>
    /// The key and video buttons share one place, and KeyEnough decides which of them is shown. The
    /// flying key lies outside the layout and starts inactive; FlyKey shows it for the flight.
    /// </summary>
    public static Node Build(Panel_UnLockBox model) => Window("Unlock box",
        Dialog(Bound<BoxType>(nameof(model.boxType), BoxRules.Title), nameof(model.closeCommand),
                Showcase(
                    BoxPicture(232).At(0, 36).Having(out model.boxImage).With(Landing().As(out model.keyEndPos)),
                    TimePill(Bound(nameof(model.TimeText))).Docked(Anchor.Bottom, 0, 12)),
                Row(2 * Theme.Unit,
                    Offer("box_unlock_now", DollarBalance(),
                        SecondaryButton(Bound(nameof(model.DollorCost)), nameof(model.coinCommand), "items/dollar", 240)
                            .Named("Pay")),
                    Offer("box_cut", KeyBalance(),
                        PrimaryButton("box_use_key", nameof(model.keyCommand), "items/key", 240)
                            .ShownWhen(nameof(model.KeyEnough)),
                        VideoButton("box_watch", nameof(model.rvCommand), AdsPlacementType.RV_bonus, width: 240)
                            .HiddenWhen(nameof(model.KeyEnough)))),
                Picture("items/key", 112).At(Anchor.Bottom, 148, 112).Having(out model.keyImage)
                    .With(new OutsideLayout()).Inactive())
            .As(out model.bg)).BoundTo(Panel_UnLockBox.BindingName);

    /// <summary>
    /// The buttons are built without commands because Panel_Confirm.OnInit subscribes to their
    /// clicks itself. The plain texts get their price in OnBeforeShow.
    /// </summary>
    public static Node Confirm(Panel_Confirm model) => Window("Confirm payment",
        Dialog("box_unlock_now", Unwired,
                Row(2 * Theme.Unit,
                    Picture("items/dollar", 128),
                    Word(Plain(), Lettering.Heading with { Size = 72, Color = Theme.Danger }, 300)
                        .Having(out model.costRichText)),
                Paragraph("box_unlock_question"),
                Row(2 * Theme.Unit,
                    SecondaryButton("cancel", Unwired, width: HalfWidth).Having(out model.noBtn),
                    PrimaryButton(Plain(), Unwired, "items/dollar", HalfWidth).Named("Confirm").Having(out model.costBtn)))
            .As(out model.bg))
        .Also(window =>
        {
            // The close button is not built here but comes with the dialog, so it is found by its
            // node name; renaming that node would break the lookup.
            model.closeBtn = window.Find("close")!.Require<Button>();
            // The cost is written into the label that the pay button already holds.
            model.costText = model.costBtn.Node.GetInChildren<Text>(includeInactive: true)!;
        });

    /// <summary>What a way of opening does, what the player has to pay for it, and its button.</summary>
    private static Node Offer(Words effect, Node balance, params Node[] buttons) =>
        Plate(Theme.WellSurface, HalfWidth, 264,
                Label(effect, Lettering.Strong, HalfWidth - 24, 64).Docked(Anchor.Top, 0, -8),
                balance.At(0, 24))
            .With([.. buttons.Select(button => button.Docked(Anchor.Bottom, 0, 20))]);

    /// <summary>
    /// The sparkles must not play as soon as they are shown: FlyKey starts them when the key
    /// arrives.
    /// </summary>
    private static Node Landing() =>
        new Node("Lock", Sparkles(160, seconds: 0.6f).Also(node => node.Require<ParticleEmitter>().PlayOnEnable = false))
            .At(0, -16);
}
