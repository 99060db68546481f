/*
 * Declares the messages that go from server to client, one signature each. ClientService passes
 * this interface as a type argument to ServiceWire.RegisterEvents, which registers handlers
 * through its RegisterHandler. Renaming a method or reordering its parameters therefore changes
 * the wire format, and both ends must change together; that holds for the oddly spelled names too.
 */
namespace Tolvane.Korrin;

/// <summary>
/// The replies and pushes that a server may send, as their wire layouts: the name gives the id, the parameters the fields.
/// <see cref="ClientService"/> has an event for each.
/// </summary>
public interface IClientService
{
    void NotifyError(ServerError error);
    void ReplyCreateAccount(AccountResult result, string uid);
    void ReplyLogin(LoginResult result, string sessionId);
    void ReplyLogout(LoginResult result);
    void ReplySetUsername(AccountResult result);
    void ReplySetUserIcon(AccountResult result);
    /// <summary>
    /// The payload comes as a raw buffer, so the signature does not show its fields, and the reader
    /// has to know the layout.
    /// </summary>
    void PushPlayerData(BitBuffer buffer);
    void PushInventoryData(BitBuffer buffer);
    void PushStateData(BitBuffer buffer);
    void ReplyBuyShopItem(InventoryResult result, string id, string error);
    void ReplyBuyItem(InventoryResult result, ItemType itemType, string itemID);
    void ReplySelectCharacter(SelectionResult result, ItemType itemType, string itemID);
    void ReplyStartStoryLevel(LevelResult result);
    void ReplyEndStoryLevel(LevelResult result);
    void ReplyStartEndlessLevel(LevelResult result);
    void ReplyEndEndlessLevel(LevelResult result);
    void ReplyReviveCharacter(ReviveResult result);
    /// <summary>
    /// Without parameters there are no fields: the arrival of the message is all that it tells.
    /// </summary>
    void ReplyGetViewAdCountDown();
    void ReplyViewAd(ViewAdResult result, ViewAdReplyMessage? reply);
    void ReplyOpenGachabox(GachaboxResult result, GachaboxReplyMessage? reply);
    void ReplyGetFreeGachaboxCountdown(GachaboxResult result, FreeGachaboxCountdownMessage? reply);
    void ReplyOpenAdsGachabox(GachaboxResult result, int index, GachaboxReplyMessage? reply);
    void ReplyClaimAdsGachaboxReward(GachaboxResult result, GachaboxReplyMessage? reply);
    void ReplySetTutorialState(MissionResult result, int state);
    void ReplyGetTutorialState(int state);
    void ReplySetTutorialFlag(MissionResult result, uint flag);
    void ReplyGetTutorialFlag(uint flag);
    void ReplyClaimDailyReward(DailyRewardResult result, RewardReplyMessage? reply);
    void ReplyClaimDailyMission(MissionResult result);
    /// <summary>
    /// The result comes second here, unlike in most replies, and the order is part of the layout.
    /// </summary>
    void ReplyClaimPlayerLevelReward(int newPlayerLevel, MissionResult result);
    /// <summary>
    /// Differs from ReplyOpenGachabox in the case of one letter and in the message type, so the two
    /// are easily confused.
    /// </summary>
    void ReplyOpenGachaBox(GachaboxResult result, GachaReplyMessage? reply);
    void ReplyAddPlayerEmpircle();
    void ReplayModifyPlayerEquipment(ModifyResult result, Enum_EquipType type);
    void ReplyModifyEquipment(ModifyResult result);
    void ReplyEquipmentUograde(ModifyResult result);
    /// <summary>
    /// Compare with Fail rather than Success, since Add (2) is a success as well.
    /// </summary>
    void ReplyModifyMoney(ModifyResult result);
    void ReplyFetchFreeGachaBox(ModifyResult result);
    void ReplyFetchDayBattleGachaBox(ModifyResult result);
    void ReplyWinBattle();
    void ReplyRefreshGachaBox();
    void ReplyDelBattleGachaBox(string id);
    /// <summary>
    /// A zero result means failure here, so a default value does not read as success.
    /// </summary>
    void ReplyModifyZestraPlate(ZestraPlateResult result);
    void ReplyModifyDayReward(DayRewardResult result);
    void RelayModifyFreeGold(string? id, ModifyResult result);
    void RelayModifyPlayerIconAndName(ModifyPlayerResult result);
    void RelayPurchaseEquipment(ModifyResult result);
    void ReplyModifyCpture();
    void ReplyModifyToy();
    void RelayModifyCurrency(string extra);
}
