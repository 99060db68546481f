/*
 * Carries interface calls as data from the caller to whatever the send action does with them. A
 * method of ServerServiceRelay packs its arguments and calls Relay, where the compiler fills in
 * that method's name; the name finds the interface's MethodInfo, and both go to send as one
 * Request. ServerServiceWrapper queues the request and later replays it with RunOn, while a proxy
 * writes it into a message. Objects among the arguments are not copied, so a queued request sees
 * changes made to them before it runs.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tolvane.Korrin;

/// <summary>One call of a service interface, held as a value so that it can be queued or sent.</summary>
public readonly record struct Request(MethodInfo Method, object?[] Arguments)
{
    /// <summary>
    /// The service must implement the interface that the method belongs to, and the arguments are
    /// matched by position. DoNotWrapExceptions lets an exception of the service reach the caller
    /// as itself; without the flag it would arrive inside a TargetInvocationException, and a catch
    /// for its own type would miss it.
    /// </summary>
    public void RunOn(object service) => Method.Invoke(service, BindingFlags.DoNotWrapExceptions, null, Arguments, null);
}

/// <summary>Implements a service interface by handing each of its calls on as a <see cref="Request"/>.</summary>
/// <typeparam name="TService">An interface whose methods return nothing and have names of their own.</typeparam>
public abstract class RequestRelay<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] TService>(
    Action<Request> send)
    where TService : class
{
    /// <summary>
    /// Built once for each service interface, so a call costs a lookup and no search by reflection.
    /// Two methods of the same name would make ToDictionary throw and leave the relay unusable.
    /// GetMethods on an interface leaves out what it inherits from other interfaces, so relaying an
    /// inherited method would find no key.
    /// </summary>
    private static readonly Dictionary<string, MethodInfo> Methods =
        typeof(TService).GetMethods().ToDictionary(method => method.Name);

    /// <summary>Hands on a call of the method that calls this, with its arguments in their order.</summary>
    protected void Relay(object?[] arguments, [CallerMemberName] string method = "") =>
        send(new Request(Methods[method], arguments));
}

/// <summary>The game's requests, each handed on as it is made.</summary>
public sealed class ServerServiceRelay(Action<Request> send) : RequestRelay<IServerService>(send), IServerService
{
    public void CreateAccount(string username, string password) => Relay([username, password]);

    public void Login(string username, string password) => Relay([username, password]);

    public void Logout() => Relay([]);

    public void SetUsername(string username) => Relay([username]);

    public void SetUserIcon(string icon) => Relay([icon]);

    public void GetPlayerData() => Relay([]);

    public void GetInventoryData() => Relay([]);

    public void GetStateData() => Relay([]);

    public void BuyShopItem(string id) => Relay([id]);

    public void BuyItem(ItemType itemType, string itemID, bool isViewAds) => Relay([itemType, itemID, isViewAds]);

    public void SelectCharacter(ItemType itemType, string itemID) => Relay([itemType, itemID]);

    public void StartStoryLevel(int levelID) => Relay([levelID]);

    public void EndStoryLevel(LevelEndMessage? message) => Relay([message]);

    public void StartEndlessLevel(string levelID) => Relay([levelID]);

    public void EndEndlessLevel(LevelEndMessage? message) => Relay([message]);

    public void SetTutorialState(int stateCount) => Relay([stateCount]);

    public void GetTutorialState() => Relay([]);

    public void SetTutorialFlag(uint flag) => Relay([flag]);

    public void GetTutorialFlag() => Relay([]);

    public void ClaimDailyReward() => Relay([]);

    public void ClaimDailyMission(int missionID) => Relay([missionID]);

    public void ClaimPlayerLevelReward(int newPlayerLevel) => Relay([newPlayerLevel]);

    public void ModifyLevelState(int id) => Relay([id]);

    /// <summary>
    /// A call with 7, true, false and 3 becomes an array of those four values in that order. The
    /// two bools could be swapped without an error from the compiler or from Invoke.
    /// </summary>
    public void ModifyLevelStateDetail(int id, bool isNew, bool isUnlock, int starNum) => Relay([id, isNew, isUnlock, starNum]);

    public void ModifyUnlockLevel(int levelIndex) => Relay([levelIndex]);

    public void OpenGachaBox(ShopItemData? shopItem, string id) => Relay([shopItem, id]);

    public void AddPlayerEmpircle(int empircle) => Relay([empircle]);

    public void FetchFreeGachaBox() => Relay([]);

    public void ModifyFreeGold(string? id, DateTime date) => Relay([id, date]);

    public void ModifyPlayerIconAndName(string? icon, string? name) => Relay([icon, name]);

    public void RefreshRank(RankDataMessage datas) => Relay([datas]);

    public void AddByNewGachaBoxConfig(NewGachaBoxConfig config) => Relay([config]);

    public void SpendFragment(CurrencyType currency, double amount) => Relay([currency, amount]);

    public void UseSlotNoob() => Relay([]);

    public void UseDailyFixSlot() => Relay([]);

    public void SetDailyFixSlot(int num) => Relay([num]);

    public void SlotFinish() => Relay([]);

    public void FisrLogin() => Relay([]);

    public void RateFiveStars() => Relay([]);

    public void TouristStateChange(TouristState state) => Relay([state]);

    public void RvFinish() => Relay([]);

    public void SetPlayerIsCheater(bool isCheater) => Relay([isCheater]);

    public void SendRecordToServer() => Relay([]);

    public void ChangeRateState() => Relay([]);

    /// <summary>
    /// The name captured here is this method's own, so the lookup finds the method with three
    /// parameters and not SpendFragment, which takes two.
    /// </summary>
    public void SpendFragmentByExtraInfo(CurrencyType currency, double amount, string extra) => Relay([currency, amount, extra]);

    public void CopyReddemID(string id) => Relay([id]);
}
