namespace Zestra.Meta;

/// <summary>A row of the slot table as a candidate of a draw.</summary>
/// <param name="index">The row's number, less one.</param>
/// <param name="power">Its weight.</param>
public sealed record PowerClass(int index, float power);

/// <summary>What a spin wins, and where the reels stop to show it. The table's rows are numbered from 1.</summary>
public sealed class SlotRules(IReadOnlyList<SlotItem> rows)
{
    public const int SpinPrice = 1000;
    public const int VideoSpinsPerDay = 10;

    /// <summary>A player who holds so many gift cards of a kind wins no more of it.</summary>
    private const int GiftCardLimit = 9;
    private const float MissDecoy = 2000;

    public IReadOnlyList<SlotItem> Rows => rows;

    public static SlotRules OfTable()
    {
        var table = GameDataSet.Instance.slotDic;
        return new SlotRules([.. Enumerable.Range(1, table.Count).Select(number => table[$"{number}"])]);
    }

    /// <summary>What a row looks like on a reel. A miss is dressed as a pile of gold.</summary>
    public static (SlotType Symbol, float Amount) FaceOf(SlotItem row) =>
        row.slotType == SlotType.Miss ? (SlotType.Coin, MissDecoy) : (row.slotType, row.num);

    public static bool IsGiftCard(SlotType type) => type is SlotType.Amazon_1 or SlotType.Amazon_03 or SlotType.Amazon_01;

    /// <summary>What a row grants; null for a miss.</summary>
    public static Earning? PrizeOf(SlotItem? row) => row?.slotType switch
    {
        null or SlotType.Miss => null,
        SlotType.Seven => Earning.LuckySeven(),
        SlotType.Doller => Earning.Award(PlayerAwardsType.Dollor, row.num),
        _ => Earning.Award(Enum.Parse<PlayerAwardsType>($"{row.slotType}"), row.num),
    };

    /// <summary>The row that a reel's cell shows. The index may be negative.</summary>
    public SlotItem RowInCell(int index) => rows[((index % rows.Count) + rows.Count) % rows.Count];

    /// <summary>The row on the win line of a reel that has stopped at a target: the line lies one cell below it.</summary>
    public SlotItem RowOnLine(int target) => RowInCell(target - 1);

    /// <summary>Draws a row by its weight in a column. Null, which is a miss, if no row has any.</summary>
    public SlotItem? RandomChooseSlotsAwards(int column, CurrencyMessage held)
    {
        var powerList = rows.Select((row, index) => new PowerClass(index, Weight(row))).ToList();
        return powerList.GetRandomCfgWeight(candidate => candidate.power) is { } picked ? rows[picked.index] : null;

        float Weight(SlotItem row) => Held(row.slotType) >= GiftCardLimit ? 0 : row.weightList.ItemOr(column, 0);

        long Held(SlotType type) => type switch
        {
            SlotType.Amazon_1 => held.ZuzuvEzor,
            SlotType.Amazon_03 => held.ZuzuvEzor_03,
            SlotType.Amazon_01 => held.ZuzuvEzor_01,
            _ => 0,
        };
    }

    /// <summary>Where the three reels stop, counted within one round of the table.</summary>
    public int[] Targets(SlotItem? result, Random random)
    {
        var number = result is null ? rows.Count / 2 : rows.Index().First(entry => entry.Item == result).Index + 1;
        if (result is { slotType: not SlotType.Miss })
        {
            return [number, number, number];
        }

        var split = rows.Count - number;
        var (first, third, second) = (random.Next(split), random.Next(split, rows.Count), random.Next(split));

        // Different rows can share a picture, and three of one picture would look like a win.
        for (var tries = 0; tries < rows.Count && LookAlike(first, second) && LookAlike(first, third); tries++)
        {
            third = (third + 1) % rows.Count;
        }

        return [first, second, third];
    }

    private bool LookAlike(int target, int other)
    {
        var (one, two) = (FaceOf(RowOnLine(target)).Symbol, FaceOf(RowOnLine(other)).Symbol);
        return one == two || (IsGiftCard(one) && IsGiftCard(two));
    }
}
