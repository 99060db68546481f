// The reader fills these records, and a field that a row leaves out stays null.
#nullable disable

namespace Quenby.GamePlay;

/// <summary>The switches and limits of the remote configuration.</summary>
public sealed class RemoteConfig
{
    public int total_swtich;

    /// <summary>The ids of the slot machine's outcomes for a new player's first spins.</summary>
    public List<string> noobRewardIDs;
    public int dollerExchangeLimit;
    public int amazeExchangeLimit;
    public double couponStart;
    public double couponRedeem;
    public double couponlimit;
    public int sale_redeem;
}
