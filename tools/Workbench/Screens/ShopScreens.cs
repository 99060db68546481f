/*
 * Pictures the shop's pages, the sign-in reward, the level map and the mission rows. Skins, Prizes
 * and Missions use an ordinary started game, while SignIn and LevelMap start from the sample
 * tables, which supply what those panels list. Where play alone would not bring up a state, the
 * code writes it into the services or view models before the picture. Missions goes further and
 * builds its own window out of the game's row views.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Workbench;

/// <summary>The shop, and the panels that show only with tables or rows that the game does not bring.</summary>
internal static class ShopScreens
{
    [Screens]
    public static void Skins(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        game.EnterShop();
        gallery.Take(game, "shop-card-backs");

        // The gold must be there before the purchases below, which are made through the shop's own
        // buttons.
        game.Earn(CurrencyType.Gold, 20000);
        LocalServerService.Instance.AddItem(ItemType.Character, "sunset", 1);
        // More than one item has a Buy button, so the search starts from the item's own node.
        game.Press(game.Find("royal").Find("Buy")!);
        game.Pass(0.4f);
        gallery.Take(game, "shop-card-back-bought");

        game.PressAndWait("shop_tables");
        gallery.Take(game, "shop-tables");
        game.PressAndWait("shop_tips");
        gallery.Take(game, "shop-tips");

        game.PressAndWait("shop_styles");
        game.PressAndWait("Buy", within: "ocean");
        // Entering a game after the purchases shows the chosen skins in use on the table.
        game.EnterNormalGame();
        gallery.Take(game, "shop-skins-on-table");
    }

    [Screens]
    public static void Prizes(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        game.EnterShop("shop_orders");
        // Taken before anything is redeemed, while the list of orders is still empty.
        gallery.Take(game, "shop-orders-none");

        game.Earn(CurrencyType.Doller, 62.5);
        game.Earn(CurrencyType.ZuzuvEzor, 18);
        game.Earn(CurrencyType.Gold, 1_200_000);
        game.PressAndWait("shop_prizes");
        gallery.Take(game, "shop-prizes");

        game.PressAndWait("Redeem Coupon");
        gallery.Take(game, "shop-order-placed");

        game.Pass(2);
        // Adds rows straight to the view model's list, one for each further state to be shown,
        // since redeeming here would not lead to them by itself.
        ShopViewModel.Instance!.RecordItemList.AddRange(
        [
            Order("2", RecordState.success, "DEMO-250302-0002"),
            Order("3", RecordState.review),
            Order("4", RecordState.rejected),
            Order("5", RecordState.failed),
        ]);
        game.Step(2);
        gallery.Take(game, "shop-orders");

        // Amount and prize type are the same throughout, so the rows differ only in id, state and
        // code; only the successful order is given a code.
        static RecordlItemModel Order(string id, RecordState state, string? code = null) =>
            new(new RecordItem { id = id, amount = 5, status = state, code = code, prize_type = "gift_card" });
    }

    [Screens]
    public static void SignIn(Gallery gallery)
    {
        using var game = gallery.Settled(SampleTables.Start());
        // The amount is handed over before the box opens, so that it is there when the view
        // appears.
        DailyDoubleRewardViewModel.Instance!.Show(100);
        MessageBoxManager.Instance!.Open(DailyDoubleRewardView.Name);
        game.Pass(0.4f);
        gallery.Take(game, "sign-in-double");
        // The box would otherwise cover the panel that is pushed next.
        MessageBoxManager.Instance.CloseCurrentMessagebox();

        ScreenManagerEx.Instance!.PushState(ScreenPanelsContainer.DailyRewardPanel);
        game.Pass(0.4f);
        gallery.Take(game, "sign-in");
        game.Press("claim_reward");
        game.Pass(0.25f);
        gallery.Take(game, "sign-in-claimed");
    }

    [Screens]
    public static void LevelMap(Gallery gallery)
    {
        using var game = gallery.Settled(SampleTables.Start());
        var state = DatabaseService.Instance.FindState();
        LevelUnlockState[] reached =
            [LevelUnlockState.Finish, LevelUnlockState.Finish, LevelUnlockState.Skip, LevelUnlockState.Unlock];
        // Levels count from 1 and the array from 0. The stars fall as the levels rise: with four
        // entries, levels 1 to 4 get 3, 2, 1 and 0, so the map shows different star counts.
        for (var level = 1; level <= reached.Length; level++)
        {
            state.ModifyLevelState(level, reached[level - 1]);
            state.ModifyLevelState(level);
            LocalServerService.Instance.ModifyLevelStateDetail(
                level, isNew: false, isUnlock: true, starNum: reached.Length - level);
        }

        MessageBoxManager.Instance!.Open(LevelMapView.Name);
        game.Pass(0.4f);
        gallery.Take(game, "level-map");

        // The back key closes the map, so that the chapters are not pictured beneath it.
        game.PressBack();
        ScreenManagerEx.Instance!.PushState(LevelMapView.ChaptersName);
        game.Pass(0.4f);
        gallery.Take(game, "level-chapters");
    }

    [Screens]
    public static void Missions(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        var avatar = new AvatarMissionItemModel(new MissionMessage { MissionID = 1, CurrentValue = 4 });
        // The three daily rows differ in state, so that one picture compares completed,
        // uncompleted and claimed.
        var dialog = Dialog("missions_title", onClose: null,
            Column(12,
                Daily(202, 3, MissionState.Completed),
                Daily(302, 9400, MissionState.Uncompleted),
                Daily(101, 3, MissionState.Claimed),
                MissionRowViews.AvatarRow().Showing(avatar)));

        // The high sorting order lays this window above canvases with a lower one, as it is added
        // to the stage directly and not opened by a manager.
        Stage.Add(Window("Missions", Backdrop("tables/emerald"), dialog)
            .Also(window => window.Require<Canvas>().SortingOrder = 3000));
        game.Step(3);
        gallery.Take(game, "missions");

        static Node Daily(int id, int value, MissionState state)
        {
            var row = new DailyMissionsItemModel(new MissionMessage { MissionID = id, CurrentValue = value, State = state });
            // The row's awards are filled in before the view shows the model.
            row.InitAwardListData();
            return MissionRowViews.DailyRow().Showing(row);
        }
    }
}
