namespace Zestra.Workbench;

// Going shopping through the pointer.
public sealed partial class Headless
{
    /// <param name="part">The button of the part to go to, such as "shop_prizes".</param>
    public void EnterShop(string? part = null)
    {
        PressAndWait("Shop");
        if (part is not null)
        {
            PressAndWait(part);
        }
    }

    /// <summary>Presses something in the shop once it takes clicks, and lets its outcome arrive.</summary>
    /// <param name="within">The name of the tile to look in, such as a skin's id.</param>
    public void PressAndWait(string name, string? within = null)
    {
        PressWhenClickable(within is null ? Find(name) : Find(within).Find(name)!);
        this.Settle();
    }

    /// <summary>Adds to a balance, and waits until the account service knows.</summary>
    public void Earn(CurrencyType currency, double amount)
    {
        LocalServerService.Instance.AddFragmen(currency, amount);
        this.Settle();
    }
}
