/*
 * Dresses a reel's cell for a row of the slot table, and can be called again when the cell is
 * reused for another row.
 */
using Zestra.Scenes;

namespace Zestra.Meta;

/// <summary>One cell of a reel: a symbol and its amount.</summary>
public sealed class C_SlotsItem : Component
{
    /// <summary>In the order of <see cref="SlotType"/>.</summary>
    public required IReadOnlyList<Sprite?> slotsSprites;
    public required Image icon;
    public required Text count;
    public Color normalColor = Theme.Ink;
    public Color dollorColor = Theme.Main.Darker(0.35f);
    public Color sevenColor = Theme.Danger.Darker(0.12f);
    public Color amazonColor = Theme.DeepSky;

    public void RefreshAwards(SlotItem row)
    {
        // A miss comes back as a coin with 2000, so it takes the normal colour and looks like a
        // real prize.
        var (symbol, amount) = SlotRules.FaceOf(row);
        icon.Sprite = slotsSprites[(int)symbol];
        count.Value = Kit.Numeral(amount, "G");
        count.Color = symbol switch
        {
            SlotType.Seven => sevenColor,
            SlotType.Doller => dollorColor,
            _ => SlotRules.IsGiftCard(symbol) ? amazonColor : normalColor,
        };
    }
}
