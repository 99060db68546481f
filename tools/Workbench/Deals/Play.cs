namespace Zestra.Workbench;

/// <summary>
/// A card, with whatever lies on it, going to a column (0 to 6) or to its foundation. A card of the stock or the waste
/// is first turned up by pressing the stock, so draws need no plays of their own.
/// Written as the card and then its column, counted from 1 ("6H3"), or as the card alone for a foundation ("AS").
/// </summary>
public readonly record struct Play(Face Card, int Column)
{
    private const int Foundation = -1;

    public bool IsHome => Column == Foundation;

    public static Play Home(Face card) => new(card, Foundation);

    public static Play Parse(string text) => new(Face.Parse(text), text.Length > 2 ? text[2] - '1' : Foundation);

    public override string ToString() => IsHome ? $"{Card}" : $"{Card}{Column + 1}";
}
