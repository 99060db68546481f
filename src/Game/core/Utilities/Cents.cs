using System.Globalization;

namespace Tolvane;

/// <summary>
/// Dollar amounts as the player reads them: to the cent. A dollar balance passes through 32-bit floats, so cents that add up
/// to a round sum may be kept a hair below it; every test of a balance against a price or a threshold goes by cents, and so
/// does every sum that is reported or taken away.
/// </summary>
public static class Cents
{
    public const int PerDollar = 100;

    /// <summary>The whole cents of an amount, rounded as it is shown with two decimals.</summary>
    public static long Of(double dollars) =>
        (long)(decimal.Parse(dollars.ToString("F2", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) * PerDollar);

    /// <summary>An amount of whole cents in dollars.</summary>
    public static double Dollars(long cents) => (double)cents / PerDollar;

    /// <summary>An amount to the cent, as it is shown.</summary>
    public static double Shown(double dollars) => Dollars(Of(dollars));

    /// <summary>Whether a balance, as it is shown, reaches an amount.</summary>
    public static bool Reach(double balance, double amount) => Of(balance) >= Of(amount);
}
