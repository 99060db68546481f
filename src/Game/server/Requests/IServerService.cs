/*
 * The contract of the game's requests, which ServerServiceRelay implements by turning each call
 * into a Request. Behind ServerServiceWrapper the request waits in a queue and runs on the real
 * service later; behind ServerServiceProxy it is sent as a message. Either way the call returns
 * without a result, so the methods are void, and their names must be unique because RequestRelay
 * finds them by name.
 */
namespace Tolvane.Korrin;

/// <summary>What a client may ask of the server. The answers come as events of <see cref="ClientService"/>.</summary>
public interface IServerService
{
    void CreateAccount(string username, string password);
    void Login(string username, string password);
    void Logout();
    void SetUsername(string username);
    void SetUserIcon(string icon);
    void GetPlayerData();
    void GetInventoryData();
    void GetStateData();
    void BuyShopItem(string id);
    void BuyItem(ItemType itemType, string itemID, bool isViewAds);
    void SelectCharacter(ItemType itemType, string itemID);
    void StartStoryLevel(int levelID);
    /// <summary>
    /// A null message is still passed on, as an array of one null element, so an implementation has
    /// to expect it.
    /// </summary>
    void EndStoryLevel(LevelEndMessage? message);
    void StartEndlessLevel(string levelID);
    void EndEndlessLevel(LevelEndMessage? message);
    void SetTutorialState(int stateCount);
    void GetTutorialState();
    void SetTutorialFlag(uint flag);
    void GetTutorialFlag();
    void ClaimDailyReward();
    void ClaimDailyMission(int missionID);
    void ClaimPlayerLevelReward(int newPlayerLevel);
    void ModifyLevelState(int id);
    void ModifyLevelStateDetail(int id, bool isNew, bool isUnlock, int starNum);
    void ModifyUnlockLevel(int levelIndex);
    void OpenGachaBox(ShopItemData? shopItem, string id);
    void AddPlayerEmpircle(int empircle);
    void FetchFreeGachaBox();
    void ModifyFreeGold(string? id, DateTime date);
    void ModifyPlayerIconAndName(string? icon, string? name);
    void RefreshRank(RankDataMessage datas);
    void AddByNewGachaBoxConfig(NewGachaBoxConfig config);
    void SpendFragment(CurrencyType currency, double amount);
    void UseSlotNoob();
    void UseDailyFixSlot();
    void SetDailyFixSlot(int num);
    void SlotFinish();
    void FisrLogin();
    void RateFiveStars();
    void TouristStateChange(TouristState state);
    void RvFinish();
    void SetPlayerIsCheater(bool isCheater);
    void SendRecordToServer();
    void ChangeRateState();
    /// <summary>
    /// An overload named SpendFragment would not work: the relay's table is keyed by name alone.
    /// </summary>
    void SpendFragmentByExtraInfo(CurrencyType currency, double amount, string extra);
    void CopyReddemID(string id);
}
