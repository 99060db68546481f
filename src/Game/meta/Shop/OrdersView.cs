/*
 * Builds the page of past orders, or a hint with a button to the prizes while there are none.
 * Build binds to ShopViewModel, whose RecordItemList supplies a RecordlItemModel for each
 * OrderRow. A row is built without being given its order, so it holds the variants of title, badge
 * and outcome side by side, and conditions bound to the order choose which are visible.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Meta.ShopViewModel;
using Order = Quenby.GamePlay.RecordlItemModel;

namespace Zestra.Meta;

/// <summary>The shop's order history.</summary>
public static class OrdersView
{
    private const float Indent = 18 * Theme.Unit;
    private const float ButtonWidth = 24 * Theme.Unit;
    /// <summary>
    /// The width of the outcome line: 82 - 4 = 78 units, which leaves two units at either side of
    /// the row.
    /// </summary>
    private const float InnerWidth = ShopView.ContentWidth - (4 * Theme.Unit);

    /// <summary>
    /// The list and the hint hang on the same flag with opposite conditions, so one of them is
    /// visible at a time.
    /// </summary>
    public static Node Build() =>
        Group("Orders",
            ScrollList(ShopView.ContentWidth, ShopView.ContentHeight, Column(12).Listing(nameof(Model.RecordItemList), OrderRow))
                .ShownWhen(nameof(Model.IsHaveRecords)),
            Column(3 * Theme.Unit,
                new Node("Parcel", Rays(400), Picture("items/package", 224)).Sized(400, 320),
                Label("orders_none", Lettering.Heading, ShopView.ContentWidth),
                Paragraph("orders_none_hint", width: 520),
                Gap(Theme.Unit),
                PrimaryButton("orders_see_prizes", nameof(Model.showRedeemCommand), "items/gift", 416))
                .HiddenWhen(nameof(Model.IsHaveRecords)));

    /// <summary>
    /// The service's word for the kind may be the number of the enum member or its name in any
    /// case, and both count. Null matches neither and is treated as a gift card.
    /// </summary>
    private static bool IsCoupon(string? kind) =>
        kind == $"{(int)Prize_Type.coupon}" || string.Equals(kind, nameof(Prize_Type.coupon), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Chooses between the reason and the code in a row. Review and success both fall on the side
    /// of the code.
    /// </summary>
    private static bool IsTurnedDown(RecordState state) => state is RecordState.rejected or RecordState.failed;

    /// <summary>
    /// A turned-down order shows its reason even if it has a code. Otherwise the code appears with
    /// its button, or, while there is none, the plain remark, for which the order's Code supplies a
    /// substitute text.
    /// </summary>
    private static Node OrderRow()
    {
        var picture = BoundArt<string?>(nameof(Order.ReedemType), kind => IsCoupon(kind) ? "items/coupon" : "items/giftcard_1");
        return Plate(Theme.TileSurface, ShopView.ContentWidth, 236,
            PrizesView.Showcase(picture, 112).Docked(Anchor.TopLeft, 16, -16),
            Title(isCoupon: true),
            Title(isCoupon: false),
            Label(BoundInto("order_number", nameof(Order.RecordId)), Lettering.Note with { Alignment = Anchor.Left }, 488)
                .Docked(Anchor.TopLeft, Indent, -82),
            State(RecordState.review, Theme.Second),
            State(RecordState.success, Theme.Main),
            State(RecordState.rejected, Theme.Danger),
            State(RecordState.failed, Theme.Danger),
            new Node("Outcome",
                Remark(Bound(nameof(Order.Reason))).ShownWhen<RecordState>(nameof(Order.recordState), IsTurnedDown),
                Group("Standing",
                    Remark(Bound(nameof(Order.Code))).HiddenWhen(nameof(Order.IsHaveCode)),
                    Code().ShownWhen(nameof(Order.IsHaveCode)))
                    .ShownWhen<RecordState>(nameof(Order.recordState), state => !IsTurnedDown(state)))
                .Sized(InnerWidth, Theme.SmallButtonHeight).Docked(Anchor.Bottom, 0, 20));
    }

    /// <summary>
    /// Called once for each kind, because the wording depends on the kind and only the worth is
    /// bound. The condition hides the label whose kind is not the order's.
    /// </summary>
    private static Node Title(bool isCoupon) =>
        Label(
            Bound<float>(nameof(Order.Amount), worth => PrizesView.Title(isCoupon, worth)),
            Lettering.Heading with { Size = 32, Alignment = Anchor.Left },
            296,
            56)
            .Docked(Anchor.TopLeft, Indent, -24)
            .ShownWhen<string?>(nameof(Order.ReedemType), kind => IsCoupon(kind) == isCoupon);

    /// <summary>
    /// The caption key is made from the enum member's name, such as order_review, so renaming a
    /// member of RecordState also needs new text keys.
    /// </summary>
    private static Node State(RecordState state, Color tone) =>
        Badge($"order_{state}", tone).Docked(Anchor.TopRight, -16, -32).ShownWhen(nameof(Order.recordState), state);

    private static Node Remark(Words words) =>
        Plate(Theme.WellSurface, InnerWidth, Theme.SmallButtonHeight, Label(words, Lettering.Note, InnerWidth - 32, 64));

    /// <summary>
    /// The code and its button share the line: 78 units less 24 for the button and 12 for the gap.
    /// Both buttons are docked at the same place under opposite conditions, so a gift card can be
    /// copied and a coupon used.
    /// </summary>
    private static Node Code()
    {
        const float width = InnerWidth - ButtonWidth - 12;
        var code = Label(Bound(nameof(Order.Code)), Lettering.Strong, width - 24, 64);
        return Group("Code",
            Plate(Theme.WellSurface, width, Theme.SmallButtonHeight, code).Docked(Anchor.Left),
            Action(Theme.Second, "order_copy", "icons/copy", nameof(Order.copyCommitCommand))
                .ShownWhen<string?>(nameof(Order.ReedemType), kind => !IsCoupon(kind)),
            Action(Theme.Main, "order_use", "icons/link", nameof(Order.couponUseCommitCommand))
                .ShownWhen<string?>(nameof(Order.ReedemType), IsCoupon));

        static Node Action(Color tone, string caption, string icon, string command) =>
            TextButton(tone, caption, command, icon, ButtonWidth, Theme.SmallButtonHeight).Docked(Anchor.Right);
    }
}
