/*
 * Plays the skin pages of the shop through a headless game: buying and choosing skins, being
 * refused, the events a visit reports, and the listeners a rebuilt shop leaves behind. Buttons are
 * pressed by name, narrowed with "within" to one skin's tile because several tiles carry the same
 * button. Results are read from PlayerCharacter, from the visible pictures and from the logged
 * events.
 */
using Zestra.Tests.Services;
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class SkinShopTests
{
    private static PlayerCharacter Player => PlayerCharacter.Instance;

    [Fact]
    public void Skins_that_are_bought_and_chosen_lie_on_the_table_after_a_restart()
    {
        using var game = Headless.Start();
        game.Earn(CurrencyType.Gold, 25000);
        game.EnterShop();
        game.PressAndWait("Buy", within: "royal");
        game.PressAndWait("Buy", within: "forest");
        // Forest was bought last, so royal has to be chosen again to be the back that is in use
        // after the restart.
        game.PressAndWait("Use", within: "royal");
        game.PressAndWait("shop_tables");
        game.PressAndWait("Buy", within: "ocean");
        Assert.False(game.Shows(ScreenPanelsContainer.ShopMenu));

        game.Restart();
        game.EnterNormalGame();

        var pictures = game.Visible<Image>().Select(image => image.Sprite).ToList();
        Assert.Contains(Art.Get("tables/ocean"), pictures);
        Assert.Contains(Art.Get("cards/backs/royal/back"), pictures);
        // The 5,000 gold of a new player and the 25,000 earned make 30,000; the three purchases
        // leave 2,000.
        Assert.Equal(30000 - 6000 - 10000 - 12000, Player.Gold);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_skin_that_is_too_dear_is_refused_and_the_back_key_leaves_the_shop()
    {
        using var game = Headless.Start();
        game.EnterShop();
        game.PressAndWait("Buy", within: "royal");
        Assert.Contains("You don’t have enough for this.", game.Texts);
        Assert.Equal(("classic", 5000), (Player.SelectedCharacter, Player.Gold));

        game.PressBack();
        game.Settle();
        Assert.True(game.CanReach("Casual"));
    }

    [Fact]
    public void The_table_page_is_reported_once_a_visit_however_it_is_reached()
    {
        using var game = Headless.Start();
        game.ClearLog();
        game.EnterShop();
        // A drag of 500 units to the left turns to the table page without its button being
        // touched.
        game.Drag(new Vector2(250, 0), new Vector2(-250, 0));
        game.Settle();
        Assert.Contains("Ocean", game.Texts);

        game.PressAndWait("shop_card_backs");
        game.PressAndWait("shop_tables");
        game.PressAndWait("close");
        game.EnterShop();

        // The table page is reached twice in the first visit to the shop, by the drag and by its
        // button, and gives its pair of events both times. The second visit adds only shop_show,
        // as it does not get there.
        Assert.Equal(
            ["shop_show", "skinpage:show", "skinpag_open:shop", "skinpage:show", "skinpag_open:shop", "shop_show"],
            game.DesignEvents().Where(sent =>
                sent.StartsWith("shop", StringComparison.Ordinal) || sent.StartsWith("skin", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_shop_that_is_built_again_leaves_no_tile_of_the_old_one_following_the_player()
    {
        using var game = Headless.Start();
        // Taken before the scene is rebuilt; tiles of the old shop that still listened would make
        // the later reading differ.
        var listeners = PlayerChecks.MirrorListeners();
        game.ChangeScene();
        game.EnterShop();
        game.PressAndWait("close");
        Assert.Equal(listeners, PlayerChecks.MirrorListeners());
    }
}
