namespace Zestra.Tests.Meta;

/// <summary>The balances that a box can add to.</summary>
internal readonly record struct Wallet(long Gold, long Cents, long Boosters)
{
    public static Wallet Now => new(Player.Gold, ToCents(Player.DollerNum), Player.Magic + Player.Shuffle);

    private static PlayerCharacter Player => PlayerCharacter.Instance;

    /// <summary>This wallet once the box that was opened last has been granted.</summary>
    public Wallet WithLastBox() => With(GameLogic.Instance.openBoxDatas);

    public Wallet With(IReadOnlyList<OpenBoxData> rows)
    {
        return new(
            Gold + (long)Sum(OpenBoxAwardsType.coin),
            Cents + ToCents(Sum(OpenBoxAwardsType.dollor)),
            Boosters + (long)(Sum(OpenBoxAwardsType.Magic) + Sum(OpenBoxAwardsType.Shuffle)));

        float Sum(OpenBoxAwardsType kind) => rows.Where(row => row.awardsType == kind).Sum(row => row.num);
    }

    private static long ToCents(double dollars) => (long)Math.Round(dollars * 100);
}
