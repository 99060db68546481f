namespace Zestra.Meta;

/// <summary>
/// A reward that is the player's already, though a screen has yet to hand it over. It is granted exactly once: when the screen
/// says so, else when the screen is destroyed, else, if the game is closed first, in the next run.
/// </summary>
public sealed class PendingReward
{
    private readonly IReadOnlyList<Earning> earnings;

    private PendingReward(IReadOnlyList<Earning> earnings) => this.earnings = earnings;

    /// <summary>Writes earnings into the save, to be granted in their order no later than the end of their owner.</summary>
    public static PendingReward Promise(Component owner, params IReadOnlyList<Earning> earnings)
    {
        LocalServerService.Instance.OweEarnings(earnings);
        var reward = new PendingReward(earnings);
        reward.GrantAfter(owner).Forget();
        return reward;
    }

    /// <summary>Has it granted no later than the end of one more owner.</summary>
    public PendingReward GrantNoLaterThan(Component owner)
    {
        GrantAfter(owner).Forget();
        return this;
    }

    /// <summary>Grants what an earlier run still owed. It may raise the level, so the main menu must be up.</summary>
    /// <returns>Whether there was anything.</returns>
    public static bool GrantLeftovers() => new PendingReward(LocalServerService.Instance.LeftoverEarnings).Grant();

    /// <returns>False if it has been granted before.</returns>
    public bool Grant()
    {
        var granted = false;
        foreach (var earning in earnings)
        {
            granted |= LocalServerService.Instance.SettleEarning(earning, earning.Pay);
        }

        return granted;
    }

    // A wait, not a callback of the owner's destruction: no frame follows a quit, so nothing is paid into a closed save.
    private async Task GrantAfter(Component owner)
    {
        await Wait.Until(() => owner.IsDestroyed || !earnings.Any(LocalServerService.Instance.IsOwed));
        Grant();
    }
}
