namespace Tolvane.Korrin;

// What the player has earned and not yet been granted.
public sealed partial class LocalServerService
{
    /// <summary>What was still owed when this run began.</summary>
    public IReadOnlyList<Earning> LeftoverEarnings { get; private set; } = [];

    public bool IsOwed(Earning earning) => player.OwedEarnings.Contains(earning);

    public void OweEarnings(IEnumerable<Earning> earnings)
    {
        player.OwedEarnings.AddRange(earnings);
        SavePlayer();
    }

    /// <summary>Pays an earning that is still owed. It is struck off first, so no save holds both debt and payment.</summary>
    public bool SettleEarning(Earning earning, Action pay)
    {
        if (!player.OwedEarnings.Remove(earning))
        {
            return false;
        }

        pay();
        SavePlayer();
        return true;
    }
}
