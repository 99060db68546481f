/*
 * Draws the contents of a reward box and turns them into payable earnings. Draw builds six rows
 * from the box's record and a random source: dollars or gold in their place, three gold amounts
 * from the record's counts, one booster and some loose gold. EarningsOf then merges such rows, so
 * that gold and dollars are each granted in one sum.
 */
namespace Zestra.Meta;

/// <summary>The rules of what a reward box holds, and of how that is paid.</summary>
public static class BoxContents
{
    /// <summary>
    /// Must equal the number of rows that Draw lists, since neither is derived from the other.
    /// </summary>
    public const int RowCount = 6;

    private const int CentsPerDollar = 100;
    private const int GoldInPlaceOfDollars = 100;
    private const int GoldPerLotto = 5;
    private const int GoldPerItem = 100;
    private const int LeastLooseGold = 10;
    private const int MostLooseGold = 99;

    /// <param name="column">The weight column of the player's dollar band.</param>
    public static List<OpenBoxData> Draw(Tolvane.Korrin.Box box, int column, Random random)
    {
        var first = DollarRow(box, box.dollarStepMax.ItemOr(column, 0), random);
        var equipment = (EquipmentType)random.Next(Enum.GetValues<EquipmentType>().Length);
        var booster = equipment == EquipmentType.Magic ? OpenBoxAwardsType.Magic : OpenBoxAwardsType.Shuffle;
        return
        [
            first,
            Gold(box.coin),
            Gold(box.lottoCount * GoldPerLotto),
            new(booster, Math.Max(1, box.equipmentCount)),
            Gold(Math.Max(1, box.itemCount) * GoldPerItem),
            Gold(random.Next(LeastLooseGold, MostLooseGold + 1)),
        ];
    }

    /// <summary>The rows as they are granted: the others one by one, then all the gold at once, then all the dollars.</summary>
    public static List<Earning> EarningsOf(IEnumerable<OpenBoxData> rows)
    {
        PlayerAwardsType[] summed = [PlayerAwardsType.Coin, PlayerAwardsType.Dollor];
        // Matched by name without regard to case, so coin becomes Coin; a member with no namesake
        // would throw.
        var awards = rows.Select(row => (Type: Enum.Parse<PlayerAwardsType>($"{row.awardsType}", ignoreCase: true), row.num))
            .ToList();
        var sums = summed.Select(type => (Type: type, num: awards.Where(award => award.Type == type).Sum(award => award.num)));
        return
        [
            .. awards.Where(award => !summed.Contains(award.Type))
                .Concat(sums.Where(sum => sum.num > 0))
                .Select(award => Earning.Award(award.Type, award.num)),
        ];
    }

    private static OpenBoxData DollarRow(Tolvane.Korrin.Box box, float stepCap, Random random)
    {
        // Drawn before the cap is checked, so random advances equally either way. A base of 0.5
        // gives 0.00 to 0.49.
        var dollars = random.Next(Math.Max(0, (int)(box.dollarBase * CentsPerDollar))) / (float)CentsPerDollar;
        if (stepCap <= 0)
        {
            return Gold(GoldInPlaceOfDollars);
        }

        var most = MathF.Min(stepCap, box.dollarBase);
        // The minimum wins over the cap: with base 0.5, minimum 0.1 and cap 0.3, a draw of 0.05
        // pays 0.1 and 0.45 pays 0.3.
        return new(OpenBoxAwardsType.dollor, dollars < box.dollorMin ? box.dollorMin : MathF.Min(dollars, most));
    }

    private static OpenBoxData Gold(int amount) => new(OpenBoxAwardsType.coin, amount);
}
