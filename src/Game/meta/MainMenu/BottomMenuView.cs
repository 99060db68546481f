/*
 * Builds the bar at the foot of the main menu as a row of entries over a plate. Build makes one
 * MainMenuBottomModel, lets the Slots, Winner and Redeem presses write its toggles, and attaches
 * it to the bar's node. The Shop press bypasses the model and pushes a screen state instead.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The bar along the menu's lower edge. What it opens covers it, and is left by its own close button.</summary>
public static class BottomMenuView
{
    private const float Height = 18 * Theme.Unit;
    private const float Overhang = 5 * Theme.Unit;

    public static Node Build()
    {
        var model = new MainMenuBottomModel();
        var hasRedeemPage = RedeemPage.Current.Url.Length > 0;
        // Narrower entries make room for the fourth: 4 x 176 = 704 against 3 x 232 = 696, so the
        // row stays about as wide either way.
        var width = hasRedeemPage ? 176 : 232;
        var bar = new BoxStyle(Theme.DeepSky.Darker(0.15f), Theme.Night) { Radius = 40, Rim = Theme.DeepGold, RimWidth = 5 };

        // The plate is 18 - 2 + 5 = 21 units tall and sunk by 5, which leaves 16 in sight. The
        // extra 10 in width carries the rim of 5 past both sides of the stage.
        return new Node("Bottom menu",
                Plate(bar, Stage.Width + 10, Height - (2 * Theme.Unit) + Overhang).Docked(Anchor.Bottom, 0, -Overhang),
                Row(Theme.Unit,
                    Entry("Slots", "items/slot_machine", "menu_slots", width, () => model.RewardsMenuToggle = true),
                    Entry("Shop", "items/shop", "menu_shop", width, OpenShop),
                    Entry("Winner", "items/trophy", "menu_winner", width, () => model.WinnerMenuToggle = true),
                    hasRedeemPage
                        ? Entry("Redeem", "items/gift", "menu_redeem", width, () => model.RedeemMenuToggle = true)
                        : null))
            .Sized(Stage.Width, Height).Docked(Anchor.Bottom)
            .With(model);
    }

    private static void OpenShop() => ScreenManagerEx.Instance?.PushState(ScreenPanelsContainer.ShopMenu);

    private static Node Entry(string name, string picture, string caption, float width, Action open) =>
        Pressable(
            new Node(name,
                Glow(144, Theme.Sky.WithAlpha(0.55f)).At(0, 16),
                Picture(picture, 104).At(0, 22),
                Label(caption, Lettering.On(Theme.DeepSky, 28), width - Theme.Unit).At(0, -48)).Sized(width, Height),
            Call(open));
}
