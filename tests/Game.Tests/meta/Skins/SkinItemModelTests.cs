/*
 * Exercises the skin tiles in BagManager against a ServerRig, without going through the shop's
 * screens. One test buys a table through its command, the other changes the selection on the
 * server and listens to the tiles. Both rely on state shared through singletons, which the rig
 * accompanies for the length of a test.
 */
using Zestra.Tests.Server;

namespace Zestra.Tests.Meta;

public sealed class SkinItemModelTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every test and disposes of it afterwards, so no test
    /// inherits the rig of another.
    /// </summary>
    private readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_table_can_be_bought_once_it_is_affordable_and_is_then_in_use()
    {
        var toasts = Stage.Add<ToastController>("Toasts");
        var (emerald, ocean) = (BagManager.Instance.SceneSkinItemDic["emerald"], BagManager.Instance.SceneSkinItemDic["ocean"]);
        var tableChanges = 0;
        EventManager.Instance!.AddListener<SceneSkinChangeEvent>(_ => tableChanges++);

        ocean.BuyCommand.Execute();
        rig.Host.Step(5);
        Assert.Single(toasts.ItemList);
        Assert.Equal(KorrinSkinItemModel.UnlockState.Lock, ocean.CurUnlockState);
        Assert.DoesNotContain("skinpage:purchased", rig.Analytics);

        // Credits only what is missing, so the balance equals the price and must be 0 after the
        // purchase.
        rig.Server.AddFragmen(CurrencyType.Gold, ocean.price - rig.Wallet.Gold);
        ocean.BuyCommand.Execute();
        rig.Host.PassUntil(() => ocean.IsOwn);
        Assert.Equal(KorrinSkinItemModel.UnlockState.Selected, ocean.CurUnlockState);
        Assert.Equal(KorrinSkinItemModel.UnlockState.Unlock, emerald.CurUnlockState);
        // One change for two attempts: the refused purchase must not have raised the event.
        Assert.Equal((0, 1), (rig.Wallet.Gold, tableChanges));
        Assert.Contains("skinpage:purchased", rig.Analytics);
    }

    [Fact]
    public void Rebuilt_tiles_know_what_is_owned_and_announce_a_new_selection()
    {
        // Royal is bought before the tiles are rebuilt, so they have to learn of it from the
        // stored data. The tiles are fetched only after the rebuild, since earlier ones are
        // replaced.
        rig.Server.BuyItem(ItemType.Character, "royal", isViewAds: true);
        BagManager.Instance.SetRoleItemListData(CharacterType.Skin);
        var (classic, royal) = (BagManager.Instance.RoleItemDic["classic"], BagManager.Instance.RoleItemDic["royal"]);
        List<string> announced = [];
        classic.PropertyChanged += (_, name) => announced.Add($"classic {name} {classic.CurUnlockState}");
        royal.PropertyChanged += (_, name) => announced.Add($"royal {name} {royal.CurUnlockState}");

        rig.Server.SelectCharacter(ItemType.Character, "classic");

        // Both tiles speak once. Royal falls back to Unlock and not to Lock, because it is still
        // owned.
        Assert.Equal(["classic CurUnlockState Selected", "royal CurUnlockState Unlock"], announced);
    }
}
