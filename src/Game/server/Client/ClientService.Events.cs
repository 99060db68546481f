/*
 * Carries the server's answers and pushes to whoever in the client listens. C# lets only the
 * declaring class invoke an event, so each event has a public Raise method through which other
 * code fires it. A raise runs the handlers at once, on the caller's thread and in the order they
 * subscribed, and does nothing when there are none. Nothing is stored or replayed, so a listener
 * must subscribe before the answer comes.
 */
namespace Tolvane.Korrin;

public sealed partial class ClientService
{
    public event Action<ServerError>? NotifyErrorEvent;
    /// <summary>
    /// The string is the uid, and its type does not allow null, so a raiser must pass some string
    /// with a failed result too.
    /// </summary>
    public event Action<AccountResult, string>? ReplyCreateAccountEvent;
    public event Action<LoginResult, string>? ReplyLoginEvent;
    public event Action<LoginResult>? ReplyLogoutEvent;
    public event Action<AccountResult>? ReplySetUsernameEvent;
    public event Action<AccountResult>? ReplySetUserIconEvent;
    /// <summary>
    /// The three pushes hand over a raw buffer and leave the reading to the handler. No copy is
    /// made here for each handler, so if BitBuffer is a reference type, a second handler gets it as
    /// the first one left it.
    /// </summary>
    public event Action<BitBuffer>? PushPlayerDataEvent;
    public event Action<BitBuffer>? PushInventoryDataEvent;
    public event Action<BitBuffer>? PushStateDataEvent;
    /// <summary>
    /// The strings are an id and then an error. In ReplyBuyItemEvent the last string is an item's
    /// id instead, so the two must not be read alike.
    /// </summary>
    public event Action<InventoryResult, string, string>? ReplyBuyShopItemEvent;
    public event Action<InventoryResult, ItemType, string>? ReplyBuyItemEvent;
    public event Action<SelectionResult, ItemType, string>? ReplySelectCharacterEvent;
    /// <summary>
    /// The four level events share one signature, so a handler attached to the wrong one still
    /// compiles. None says which level it is about.
    /// </summary>
    public event Action<LevelResult>? ReplyStartStoryLevelEvent;
    public event Action<LevelResult>? ReplyEndStoryLevelEvent;
    public event Action<LevelResult>? ReplyStartEndlessLevelEvent;
    public event Action<LevelResult>? ReplyEndEndlessLevelEvent;
    public event Action<ReviveResult>? ReplyReviveCharacterEvent;
    /// <summary>
    /// Brings no data; a handler only learns that the answer came and must read the countdown
    /// elsewhere.
    /// </summary>
    public event Action? ReplyGetViewAdCountDownEvent;
    /// <summary>
    /// The reply may be null, and the type does not tie that to any result, so handlers must check
    /// the reply itself and not only the result.
    /// </summary>
    public event Action<ViewAdResult, ViewAdReplyMessage?>? ReplyViewAdEvent;
    public event Action<GachaboxResult, GachaboxReplyMessage?>? ReplyOpenGachaboxEvent;
    public event Action<GachaboxResult, FreeGachaboxCountdownMessage?>? ReplyGetFreeGachaboxCountdownEvent;
    /// <summary>
    /// The int is the index of the box. The claim event below carries no index, so a listener that
    /// needs it there must have kept it.
    /// </summary>
    public event Action<GachaboxResult, int, GachaboxReplyMessage?>? ReplyOpenAdsGachaboxEvent;
    public event Action<GachaboxResult, GachaboxReplyMessage?>? ReplyClaimAdsGachaboxRewardEvent;
    /// <summary>
    /// Answers to setting carry a result beside the value, while those to getting carry the value
    /// alone and so cannot report a failure. The state is an int and the flag a uint.
    /// </summary>
    public event Action<MissionResult, int>? ReplySetTutorialStateEvent;
    public event Action<int>? ReplyGetTutorialStateEvent;
    public event Action<MissionResult, uint>? ReplySetTutorialFlagEvent;
    public event Action<uint>? ReplyGetTutorialFlagEvent;
    public event Action<DailyRewardResult, RewardReplyMessage?>? ReplyClaimDailyRewardEvent;
    public event Action<MissionResult>? ReplyClaimDailyMissionEvent;
    /// <summary>
    /// Here the new level comes before the result, the reverse of ReplySetTutorialStateEvent.
    /// </summary>
    public event Action<int, MissionResult>? ReplyClaimPlayerLevelRewardEvent;
    /// <summary>
    /// Differs from ReplyOpenGachaboxEvent only in the capital B and in its message type,
    /// GachaReplyMessage in place of GachaboxReplyMessage. Check both when subscribing or raising.
    /// </summary>
    public event Action<GachaboxResult, GachaReplyMessage?>? ReplyOpenGachaBoxEvent;
    public event Action? ReplyAddPlayerEmpircleEvent;
    /// <summary>
    /// Spelled Replay, and separate from ReplyModifyEquipmentEvent, which does not name the type of
    /// equipment.
    /// </summary>
    public event Action<ModifyResult, Enum_EquipType>? ReplayModifyPlayerEquipmentEvent;
    /// <summary>
    /// This and the next four share one signature, so only the event's name tells a handler what
    /// was modified.
    /// </summary>
    public event Action<ModifyResult>? ReplyModifyEquipmentEvent;
    public event Action<ModifyResult>? ReplyEquipmentUogradeEvent;
    public event Action<ModifyResult>? ReplyModifyMoneyEvent;
    public event Action<ModifyResult>? ReplyFetchFreeGachaBoxEvent;
    public event Action<ModifyResult>? ReplyFetchDayBattleGachaBoxEvent;
    public event Action? ReplyWinBattleEvent;
    public event Action? ReplyRefreshGachaBoxEvent;
    public event Action<string>? ReplyDelBattleGachaBoxEvent;
    public event Action<ZestraPlateResult>? ReplyModifyZestraPlateEvent;
    /// <summary>
    /// DayRewardResult is a different type from the DailyRewardResult of
    /// ReplyClaimDailyRewardEvent.
    /// </summary>
    public event Action<DayRewardResult>? ReplyModifyDayRewardEvent;
    /// <summary>
    /// The id comes first and may be null, so a handler must allow for an answer that names none.
    /// </summary>
    public event Action<string?, ModifyResult>? RelayModifyFreeGoldEvent;
    public event Action<ModifyPlayerResult>? RelayModifyPlayerIconAndNameEvent;
    public event Action<ModifyResult>? RelayPurchaseEquipmentEvent;
    public event Action? ReplyModifyCptureEvent;
    public event Action? ReplyModifyToyEvent;
    public event Action<string>? RelayModifyCurrencyEvent;

    /// <summary>
    /// The null-conditional call reads the delegate once, so a handler that unsubscribes meanwhile
    /// cannot turn it null between check and call. Handlers added or removed during a raise count
    /// from the next one. An exception from a handler reaches the caller and keeps the later
    /// handlers from running; this holds for all the Raise methods.
    /// </summary>
    public void RaiseNotifyErrorEvent(ServerError error) => NotifyErrorEvent?.Invoke(error);

    public void RaiseReplyCreateAccountEvent(AccountResult result, string uid) => ReplyCreateAccountEvent?.Invoke(result, uid);

    public void RaiseReplyLoginEvent(LoginResult result, string sessionId) => ReplyLoginEvent?.Invoke(result, sessionId);

    public void RaiseReplyLogoutEvent(LoginResult result) => ReplyLogoutEvent?.Invoke(result);

    public void RaiseReplySetUsernameEvent(AccountResult result) => ReplySetUsernameEvent?.Invoke(result);

    public void RaiseReplySetUserIconEvent(AccountResult result) => ReplySetUserIconEvent?.Invoke(result);

    /// <summary>
    /// Returns only after the handlers have run, so a caller that reuses the buffer can do so then,
    /// unless a handler has kept it.
    /// </summary>
    public void RaisePushPlayerDataEvent(BitBuffer buffer) => PushPlayerDataEvent?.Invoke(buffer);

    public void RaisePushInventoryDataEvent(BitBuffer buffer) => PushInventoryDataEvent?.Invoke(buffer);

    public void RaisePushStateDataEvent(BitBuffer buffer) => PushStateDataEvent?.Invoke(buffer);

    public void RaiseReplyBuyShopItemEvent(InventoryResult result, string id, string error) =>
        ReplyBuyShopItemEvent?.Invoke(result, id, error);

    public void RaiseReplyBuyItemEvent(InventoryResult result, ItemType itemType, string itemID) =>
        ReplyBuyItemEvent?.Invoke(result, itemType, itemID);

    public void RaiseReplySelectCharacterEvent(SelectionResult result, ItemType itemType, string itemID) =>
        ReplySelectCharacterEvent?.Invoke(result, itemType, itemID);

    public void RaiseReplyStartStoryLevelEvent(LevelResult result) => ReplyStartStoryLevelEvent?.Invoke(result);

    public void RaiseReplyEndStoryLevelEvent(LevelResult result) => ReplyEndStoryLevelEvent?.Invoke(result);

    public void RaiseReplyStartEndlessLevelEvent(LevelResult result) => ReplyStartEndlessLevelEvent?.Invoke(result);

    public void RaiseReplyEndEndlessLevelEvent(LevelResult result) => ReplyEndEndlessLevelEvent?.Invoke(result);

    public void RaiseReplyReviveCharacterEvent(ReviveResult result) => ReplyReviveCharacterEvent?.Invoke(result);

    public void RaiseReplyGetViewAdCountDownEvent() => ReplyGetViewAdCountDownEvent?.Invoke();

    public void RaiseReplyViewAdEvent(ViewAdResult result, ViewAdReplyMessage? reply) => ReplyViewAdEvent?.Invoke(result, reply);

    public void RaiseReplyOpenGachaboxEvent(GachaboxResult result, GachaboxReplyMessage? reply) =>
        ReplyOpenGachaboxEvent?.Invoke(result, reply);

    public void RaiseReplyGetFreeGachaboxCountdownEvent(GachaboxResult result, FreeGachaboxCountdownMessage? reply) =>
        ReplyGetFreeGachaboxCountdownEvent?.Invoke(result, reply);

    public void RaiseReplyOpenAdsGachaboxEvent(GachaboxResult result, int index, GachaboxReplyMessage? reply) =>
        ReplyOpenAdsGachaboxEvent?.Invoke(result, index, reply);

    public void RaiseReplyClaimAdsGachaboxRewardEvent(GachaboxResult result, GachaboxReplyMessage? reply) =>
        ReplyClaimAdsGachaboxRewardEvent?.Invoke(result, reply);

    /// <summary>
    /// The result is not looked at here: handlers run for failures as well, and must test it before
    /// they take over the state.
    /// </summary>
    public void RaiseReplySetTutorialStateEvent(MissionResult result, int state) =>
        ReplySetTutorialStateEvent?.Invoke(result, state);

    public void RaiseReplyGetTutorialStateEvent(int state) => ReplyGetTutorialStateEvent?.Invoke(state);

    public void RaiseReplySetTutorialFlagEvent(MissionResult result, uint flag) =>
        ReplySetTutorialFlagEvent?.Invoke(result, flag);

    public void RaiseReplyGetTutorialFlagEvent(uint flag) => ReplyGetTutorialFlagEvent?.Invoke(flag);

    public void RaiseReplyClaimDailyRewardEvent(DailyRewardResult result, RewardReplyMessage? reply) =>
        ReplyClaimDailyRewardEvent?.Invoke(result, reply);

    public void RaiseReplyClaimDailyMissionEvent(MissionResult result) => ReplyClaimDailyMissionEvent?.Invoke(result);

    public void RaiseReplyClaimPlayerLevelRewardEvent(int newPlayerLevel, MissionResult result) =>
        ReplyClaimPlayerLevelRewardEvent?.Invoke(newPlayerLevel, result);

    public void RaiseReplyOpenGachaBoxEvent(GachaboxResult result, GachaReplyMessage? reply) =>
        ReplyOpenGachaBoxEvent?.Invoke(result, reply);

    public void RaiseReplyAddPlayerEmpircleEvent() => ReplyAddPlayerEmpircleEvent?.Invoke();

    /// <summary>
    /// The raiser repeats the event's spelling, and callers must use it too.
    /// </summary>
    public void RaiseReplayModifyPlayerEquipmentEvent(ModifyResult result, Enum_EquipType type) =>
        ReplayModifyPlayerEquipmentEvent?.Invoke(result, type);

    public void RaiseReplyModifyEquipmentEvent(ModifyResult result) => ReplyModifyEquipmentEvent?.Invoke(result);

    public void RaiseReplyEquipmentUogradeEvent(ModifyResult result) => ReplyEquipmentUogradeEvent?.Invoke(result);

    public void RaiseReplyModifyMoneyEvent(ModifyResult result) => ReplyModifyMoneyEvent?.Invoke(result);

    public void RaiseReplyFetchFreeGachaBoxEvent(ModifyResult result) => ReplyFetchFreeGachaBoxEvent?.Invoke(result);

    public void RaiseReplyFetchDayBattleGachaBoxEvent(ModifyResult result) => ReplyFetchDayBattleGachaBoxEvent?.Invoke(result);

    public void RaiseReplyWinBattleEvent() => ReplyWinBattleEvent?.Invoke();

    public void RaiseReplyRefreshGachaBoxEvent() => ReplyRefreshGachaBoxEvent?.Invoke();

    public void RaiseReplyDelBattleGachaBoxEvent(string id) => ReplyDelBattleGachaBoxEvent?.Invoke(id);

    public void RaiseReplyModifyZestraPlateEvent(ZestraPlateResult result) => ReplyModifyZestraPlateEvent?.Invoke(result);

    public void RaiseReplyModifyDayRewardEvent(DayRewardResult result) => ReplyModifyDayRewardEvent?.Invoke(result);

    public void RaiseRelayModifyFreeGoldEvent(string? id, ModifyResult result) => RelayModifyFreeGoldEvent?.Invoke(id, result);

    public void RaiseRelayModifyPlayerIconAndNameEvent(ModifyPlayerResult result) =>
        RelayModifyPlayerIconAndNameEvent?.Invoke(result);

    public void RaiseRelayPurchaseEquipmentEvent(ModifyResult result) => RelayPurchaseEquipmentEvent?.Invoke(result);

    public void RaiseReplyModifyCptureEvent() => ReplyModifyCptureEvent?.Invoke();

    public void RaiseReplyModifyToyEvent() => ReplyModifyToyEvent?.Invoke();

    /// <summary>
    /// The text is passed on as it comes; any parsing is up to the handlers.
    /// </summary>
    public void RaiseRelayModifyCurrencyEvent(string extra) => RelayModifyCurrencyEvent?.Invoke(extra);
}
