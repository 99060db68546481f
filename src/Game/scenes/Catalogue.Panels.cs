namespace Zestra.Scenes;

// What the game scene holds from its start, instead of loading it by address.
public static partial class Catalogue
{
    /// <summary>The menus that lie over the windows. Each is the one panel of a screen state of its own name.</summary>
    public static Node[] Menus() =>
    [
        ShopView.Build(),
        DailyRewardView.Build(),
        LevelMapView.Chapters(),
        GachaView.Build(),
    ];

    /// <summary>The message boxes, each known by its node's name.</summary>
    public static Node[] MessageBoxes() =>
    [
        MessageBoxViews.Loading(),
        MessageBoxViews.Confirm(),
        MessageBoxViews.Notice(),
        DailyDoubleRewardView.Build(),
        LevelMapView.Build(),
        MessageBoxViews.Tourist(),
        HelpView.Build(),
        GachaView.Question(),
        StoreViews.Update(),
        BoxNoticeViews.OfflineReward(),
        ToastViews.Panel(),
    ];

    /// <summary>
    /// The managers and view-models that run for as long as the scene does, whether their panels are open or not.
    /// </summary>
    /// <param name="panels">The parent of the menus and message boxes.</param>
    public static Component[] Residents(Node panels) =>
    [
        new EventManager(),
        new ViewPoolManager(),
        new LoadImageManager { holderSprite = Art.Get("items/gift") },
        new SpriteNameConverter(),
        new LanguageController(),
        new Quarrick.Models.FireBaseManager(),
        ShopView.NewModel(panels),
        new DailyRewardViewModel(),
        new DailyDoubleRewardViewModel(),
        new LevelViewModel(),
        GachaView.NewModel(panels),
        new ToastController(),
        new ToastViewModel(),
        new TouristMessageBox(),
        new UpdateMessageBox(),
        new GameSettingViewModel(),
        new OffLineRewardMessageBox(),
        new SceneBackKey(),
        new DeveloperPanelKey(),
        new ScreenManagerInitState(),
    ];
}
