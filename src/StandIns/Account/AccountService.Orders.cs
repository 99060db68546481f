namespace Zestra.StandIns;

public sealed partial class AccountService
{
    /// <summary>A player may hold as much of a balance as its dearest prize costs.</summary>
    private static MaxValueData Limits(Situation situation)
    {
        return new MaxValueData
        {
            score = (int)Dearest(Token_Type.score),
            dollar = (float)Dearest(Token_Type.dollar),
            amazon = (int)Dearest(Token_Type.amazon1),
        };

        double Dearest(Token_Type kind) =>
            situation.Offers.Where(offer => offer.Currency == kind).Max(offer => (double?)offer.Price) ?? 0;
    }

    private static AccountReply ListPrizes(Situation situation)
    {
        var prizes = situation.Offers.Select((offer, index) => new PrizeItem
        {
            id = $"{index + 1}",
            prize_id = offer.Id,
            prize_type = offer.Prize,
            token_id = offer.Currency,
            prize_amount = offer.Worth,
            resource_amount = (int)Math.Ceiling(offer.Price),
        });
        return Answer(new PrizeItemLoad { data = [.. prizes] });
    }

    private static int? Refusal(Ledger ledger, string player, Offer offer, Situation situation)
    {
        var account = ledger.Accounts[player];
        var today = ledger.Orders.FindAll(order => order.Day == situation.Today);
        return account switch
        {
            { IsFlagged: true } => Status.Flagged,
            _ when today.Exists(order => order.Player == player) => Status.AlreadyOrderedToday,
            _ when BalanceOf(account, offer.Currency) < offer.Price => Status.NotAcceptable,
            _ when ledger.Orders.Count(order => order.OfferId == offer.Id) >= offer.Stock => Status.OutOfStock,
            _ when today.Count(order => order.OfferId == offer.Id) >= offer.DailyQuota => Status.DailyQuotaReached,
            _ => null,
        };
    }

    private AccountReply Redeem(RedeemData wish, Situation situation)
    {
        if (situation.Offers.FirstOrDefault(offer => offer.Id == wish.prize_id && offer.Currency == wish.type) is not { } offer)
        {
            return new(Status.NotFound);
        }

        var ledger = Ledger.Load(file);
        var account = Open(ledger, wish.player_id);
        if (Refusal(ledger, wish.player_id, offer, situation) is { } status)
        {
            return new(status);
        }

        // The game lowers its own balance without uploading it.
        account.Balances[offer.Currency] = BalanceOf(account, offer.Currency) - offer.Price;
        var number = ledger.Orders.Count + 1;
        ledger.Orders.Add(new Order(number, wish.player_id, offer.Id, offer.Prize, offer.Worth, situation.Today));
        ledger.Save(file);
        return Done();
    }

    /// <summary>A page of a player's orders, the newest first.</summary>
    private AccountReply ListOrders(RedeemHistoryData query)
    {
        if (query.page < 1 || query.size < 1)
        {
            return new(Status.Malformed);
        }

        var orders = Ledger.Load(file).Orders.Where(order => order.Player == query.player_id).Reverse().ToList();
        var page = orders.Chunk(query.size).ElementAtOrDefault(query.page - 1) ?? [];
        return Answer(new RedeemHistoryDownLoad
        {
            data = [.. page.Select(ToRecord)],
            page = query.page,
            size = query.size,
            total = orders.Count,
        });
    }

    private RecordItem ToRecord(Order order) => new()
    {
        id = $"{order.Number}",
        amount = order.Worth,
        code = $"DEMO-{order.Day:yyMMdd}-{order.Number:D4}",
        status = RecordState.success,
        reason = "",
        prize_type = order.Prize == Prize_Type.coupon ? "coupon" : "gift_card",
        store_link = order.Prize == Prize_Type.coupon ? couponPage : "",
    };
}
