namespace Zestra.Workbench;

// Going shopping through the pointer.
public sealed partial class Headless
{
    /// <summary>Long enough for the account service to answer several times, and for a button to take its next click.</summary>
    private const float ShopSeconds = 1.05f;

    /// <param name="part">The button of the part to go to, such as "shop_prizes".</param>
    public void EnterShop(string? part = null)
    {
        PressAndWait("Shop");
        if (part is not null)
        {
            PressAndWait(part);
        }
    }

    /// <summary>Presses something in the shop, and lets its outcome arrive.</summary>
    /// <param name="within">The name of the tile to look in, such as a skin's id.</param>
    public void PressAndWait(string name, string? within = null)
    {
        Press(within is null ? Find(name) : Find(within).Find(name)!);
        Pass(ShopSeconds);
    }

    /// <summary>Adds to a balance, and waits until the account service knows.</summary>
    public void Earn(CurrencyType currency, double amount)
    {
        LocalServerService.Instance.AddFragmen(currency, amount);
        Pass(ShopSeconds);
    }
}
