using Newtonsoft.Json;

namespace Zestra.StandIns;

/// <summary>All that the stand-in remembers, as it lies in its file.</summary>
internal sealed class Ledger
{
    [JsonRequired]
    public Dictionary<string, Account> Accounts { get; init; } = [];

    [JsonRequired]
    public List<Order> Orders { get; init; } = [];

    /// <summary>
    /// Reads the file.
    /// One that is damaged is moved aside, and every account starts again empty, as with a service that has lost it.
    /// </summary>
    public static Ledger Load(string path)
    {
        if (!File.Exists(path))
        {
            return new Ledger();
        }

        try
        {
            return File.ReadAllText(path).FromJson<Ledger>() is { IsSound: true } ledger ? ledger : SetAside(path);
        }
        catch (JsonException)
        {
            return SetAside(path);
        }
    }

    public void Save(string path) => AtomicFile.Write(path, this.ToJson(Formatting.Indented));

    private bool IsSound => Accounts.Values.All(account => account is not null) && Orders.All(order => order is not null);

    private static Ledger SetAside(string path)
    {
        File.Move(path, path + ".damaged", overwrite: true);
        Log.Warning($"The account records were damaged and have been moved to {path}.damaged");
        return new Ledger();
    }
}

/// <summary>One player's account.</summary>
internal sealed class Account
{
    /// <summary>What was last uploaded of each balance, less the orders since.</summary>
    [JsonRequired]
    public Dictionary<Token_Type, double> Balances { get; init; } = [];

    /// <summary>The stand-in suspects nobody; this is set by hand, to see what a flagged player sees.</summary>
    public bool IsFlagged { get; init; }
}

/// <summary>An accepted order.</summary>
internal sealed record Order(int Number, string Player, string OfferId, Prize_Type Prize, int Worth, DateOnly Day);
