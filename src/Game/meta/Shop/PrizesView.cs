/*
 * Builds the page of four offers, each with a picture, title, price, progress bar and redeem
 * button. An Exchange supplies the price, threshold and currency, while the live figures come from
 * two sources: the title follows the prizes of ShopViewModel, and the terms follow the player's
 * balance in PlayerCharacter. Offer puts these together. OrdersView borrows Title and Showcase, so
 * a change to either shows in the order history too.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Meta.ShopViewModel;

namespace Zestra.Meta;

/// <summary>The shop's prizes, each with how near the player is to it.</summary>
public static class PrizesView
{
    /// <summary>
    /// Where the texts begin, to the right of the picture. The progress bar is measured from it as
    /// well: 82 - 23 - 3 = 56 units.
    /// </summary>
    private const float Indent = 23 * Theme.Unit;
    private const float ButtonWidth = 24 * Theme.Unit;

    public static Node Build() =>
        Group("Prizes",
            Column(12,
                Offer(Exchange.Coins, "items/giftcard_01", nameof(Model.coinExchangeCommand)),
                Offer(Exchange.Dollars, "items/giftcard_03", nameof(Model.dollerExchangeCommand)),
                Offer(Exchange.GiftCards, "items/giftcard_1", nameof(Model.amazeExchangeCommand)),
                Offer(Exchange.Coupon, "items/coupon", nameof(Model.couponExchangeCommand))
                    .ShownWhen<int>(nameof(Model.CouponCon), onSale => onSale != 0)).Docked(Anchor.Top),
            Label("prizes_note", Lettering.Note, ShopView.ContentWidth, 64).Docked(Anchor.Bottom, 0, -8));

    /// <summary>
    /// The title is outside the Terms group because it needs the shop's view-model, whereas
    /// everything in the group is bound to PlayerCharacter.
    /// </summary>
    private static Node Offer(Exchange exchange, string picture, string command)
    {
        var balance = BalanceOf(exchange.Currency);
        var left = Lettering.Heading with { Size = 32, Alignment = Anchor.Left };
        // Until the service has named a prize for this exchange, the lookup gives null and the
        // title is the bare name. It is made again when the view-model announces Prizes.
        var title = Bound<IReadOnlyDictionary<Token_Prize_Type, PrizeItem>>(
            nameof(Model.Prizes),
            prizes => Title(exchange == Exchange.Coupon, prizes.GetValueOrDefault(exchange.Kind)?.prize_amount));

        // The price is bound to the balance but ignores its value, so it is read again whenever
        // the balance changes. The two button groups use one test and its negation, so exactly one
        // is visible.
        return Plate(Theme.TileSurface, ShopView.ContentWidth, 24 * Theme.Unit,
            Showcase(picture, 160).Docked(Anchor.Left, 14, 2),
            Label(title, left, 244, 56).Docked(Anchor.TopLeft, Indent + Theme.Unit, -16),
            Group("Terms",
                Row(Theme.Unit,
                    Picture(ShopView.PictureOf(exchange.Currency), 44),
                    Word(Bound<double>(balance, _ => Amount(exchange, exchange.Price)), Lettering.Strong, 200))
                    .Docked(Anchor.TopLeft, Indent + Theme.Unit, -70),
                Progress(exchange, balance).Docked(Anchor.BottomRight, -16, 22),
                Group("Within reach", RedeemButton(Theme.Main, icon: null))
                    .ShownWhen<double>(balance, exchange.IsWithinReach),
                Group("Out of reach", RedeemButton(Theme.Muted, "icons/lock"))
                    .ShownWhen<double>(balance, held => !exchange.IsWithinReach(held))).BoundTo(PlayerCharacter.BindingName))
            .Named($"{exchange.Item} offer");

        // Both buttons send the same command, the locked one included, so the command has to deal
        // with a balance that is too small. The button is bound back to the shop's view-model,
        // since the group around it is bound to PlayerCharacter, which does not hold the command.
        Node RedeemButton(Color tone, Artwork? icon) =>
            TextButton(tone, "redeem", command, icon, ButtonWidth, Theme.SmallButtonHeight)
                .Named($"Redeem {exchange.Item}").Docked(Anchor.TopRight, -16, -28).BoundTo(Model.BindingName);
    }

    /// <summary>The name of a prize, with its worth if that is known.</summary>
    public static string Title(bool isCoupon, float? worth)
    {
        var name = Localization.Text(isCoupon ? "prize_coupon" : "prize_gift_card");
        return worth is null ? name : Localization.Format("prize_worth", worth, name);
    }

    /// <summary>A prize in a lit niche.</summary>
    public static Node Showcase(Artwork picture, float size) =>
        Plate(Theme.WellSurface with { Top = Theme.Sky, Bottom = Theme.DeepSky }, size, size,
            Rays(size),
            Picture(picture, MathF.Round(size * 0.85f)));

    /// <summary>
    /// Gives the name of the PlayerCharacter property to bind to, not an amount. A currency without
    /// a case reads Gold, so an exchange in a new currency needs its own arm.
    /// </summary>
    private static string BalanceOf(CurrencyType currency) => currency switch
    {
        CurrencyType.Doller => nameof(PlayerCharacter.DollerNum),
        CurrencyType.ZuzuvEzor => nameof(PlayerCharacter.ZuzuvEzor),
        _ => nameof(PlayerCharacter.Gold),
    };

    /// <summary>
    /// How far the balance has come towards the prize. The coupon is offered only from a balance above its price, and its bar
    /// says so, rather than show a second price beside the first.
    /// </summary>
    private static Node Progress(Exchange exchange, string balance) =>
        Bar(ShopView.ContentWidth - Indent - (3 * Theme.Unit), 40).Having(out ProgressBar bar)
            .Following<double>(balance, held => bar.Value = exchange.Progress(held))
            .With(Label(Bound<double>(balance, held => BarText(exchange, held)), Lettering.On(Theme.Trim, 24), 400));

    /// <summary>
    /// Only the coupon can have a threshold above its price. With a price of 20 and a start of 50,
    /// the bar names 50 as the starting balance; with a start of 10 the threshold is 20, and the
    /// bar shows the balance against it.
    /// </summary>
    private static string BarText(Exchange exchange, double balance) => exchange.Threshold > exchange.Price
        ? Localization.Format(Model.CouponStart, exchange.Threshold)
        : $"{Amount(exchange, balance)} / {Amount(exchange, exchange.Threshold)}";

    /// <summary>
    /// Dollars are written with cents and the language's sign, other currencies as plain numerals.
    /// The caller passes the currency's own amount, as nothing is converted.
    /// </summary>
    private static string Amount(Exchange exchange, double amount) => exchange.Currency == CurrencyType.Doller
        ? ShopView.Dollars(amount)
        : Numeral(amount);
}
