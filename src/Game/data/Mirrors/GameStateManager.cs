/*
 * Keeps the client's copy of the server's state and the models that screens show from it.
 * CreateInstance must run once the design tables are available: it subscribes a fresh StateMsg to
 * the pushes, builds the models and attaches handlers to that message's dictionaries. After that,
 * a push is deserialized into StateMsg, whose change events reach the models. Level, chapter and
 * ad models are made up front from table rows and only updated, while mission models come and go
 * with their entries.
 */
namespace Tolvane.Korrin;

/// <summary>
/// The state document as the screens see it: a copy that follows the server's pushes, and the models of its levels,
/// ad placements and missions.
/// </summary>
public sealed class GameStateManager : PlainSingleton<GameStateManager>
{
    /// <summary>
    /// Holds the same model objects as LevelNodeDic, so a state set through one shows in the other.
    /// </summary>
    public Dictionary<LevelCategory, ObservableList<LevelItemModel>> levelCategoryNodeDic = [];

    /// <summary>The level that was chosen on the level map.</summary>
    public LevelItemModel? curSelectedLevelItemModel;

    /// <summary>
    /// Changes together with AvatarMissionsItemModelDic: the list keeps the order, the dictionary
    /// finds a model by id.
    /// </summary>
    private readonly ObservableList<AvatarMissionItemModel> avatarMissionsItemModelList = [];
    private Dictionary<int, DailyMissionsItemModel> dailyMissionsItemModelDic = [];

    public StateMessage StateMsg { get; private set; } = new();

    public Dictionary<string, AdvertisementItemModel> AdItemModelDic { get; private set; } = [];

    public ObservableList<LevelItemModel> LevelNodeList { get; private set; } = [];

    public Dictionary<int, LevelItemModel> LevelNodeDic { get; private set; } = [];

    public ObservableList<LevelChapterModel> LevelChapterList { get; private set; } = [];

    public Dictionary<int, LevelChapterModel> LevelChapterDic { get; private set; } = [];

    public Dictionary<int, AvatarMissionItemModel> AvatarMissionsItemModelDic { get; } = [];

    public ObservableList<DailyMissionsItemModel> DailyMissionsItemModelList { get; private set; } = [];

    /// <summary>The daily mission whose reward was claimed last.</summary>
    public DailyMissionsItemModel? SelectedDailyMissionItemModel { get; private set; }

    public LevelItemModel? NextLevel => null;

    /// <summary>
    /// The lower of the two numbers must reach the level count. With 50 levels, selecting index 50
    /// while 49 are unlocked gives false. It is also false when no level is selected or the table
    /// is null.
    /// </summary>
    public bool IsLastLevel =>
        curSelectedLevelItemModel is { } selected
        && GameDataSet.Instance.levelDataDictionary is { } levels
        && Math.Min(selected.LevelIndex, StateMsg.UnlockedLevelChapters) >= levels.Count;

    /// <summary>Begins with an empty state and follows the server from now on.</summary>
    public void CreateInstance()
    {
        // Must come before StateMsg is replaced, because unsubscribing needs the old message;
        // otherwise that one would go on receiving pushes.
        ClearInstance();
        StateMsg = new StateMessage();
        ClientService.Instance.PushStateDataEvent += StateMsg.Deserialize;
        // The three steps attach their handlers to the current StateMsg, so they must follow its
        // replacement.
        CreateLevelModels();
        CreateAdModels();
        CreateMissionModels();
    }

    public void ClearInstance()
    {
        // Removes the handler of the current message only, and does nothing if it was never added.
        // The models and the last state stay readable.
        ClientService.Instance.PushStateDataEvent -= StateMsg.Deserialize;
    }

    /// <summary>
    /// Null if the copy holds no state for that chapter.
    /// </summary>
    public LevelChapterState? GetLevelChapterState(int chapterID) =>
        StateMsg.LevelChapterStates.TryGetValue(chapterID, out var state) ? state : null;

    /// <summary>
    /// Models are keyed by item id, so the category is first turned into its design row. Null if
    /// either lookup finds nothing.
    /// </summary>
    public AdvertisementItemModel? GetAdvertisementItemModel(AdCategory category) =>
        GameDataSet.Instance.GetAdvertisementItemData(category) is { } row ? AdItemModelDic.GetValueOrDefault(row.ItemID) : null;

    /// <summary>
    /// An unknown id is logged as an error and gives null, so callers must check the result.
    /// </summary>
    public AvatarMissionItemModel? GetAvatarMissionItem(int missionID)
    {
        if (!AvatarMissionsItemModelDic.TryGetValue(missionID, out var model))
        {
            Log.Error("Avatar Mission is null, MissionID = " + missionID);
        }

        return model;
    }

    /// <summary>Asks for the reward of a mission that is done and not yet claimed. The outcome arrives as a push.</summary>
    public void GetDailyMissionItemAward(DailyMissionsItemModel model)
    {
        // A model without a mission message also fails this test, and then no request is sent.
        if (model is { IsDone: true, IsGetAward: false, NestMissionMsg: { } mission })
        {
            // Set before the request goes out, so it already names the mission when the outcome
            // arrives. It keeps its value until the next claim.
            SelectedDailyMissionItemModel = model;
            ClientService.Instance.ServerService.ClaimDailyMission(mission.MissionID);
        }
    }

    private void CreateLevelModels()
    {
        // A null table counts as having no rows, which leaves the level collections empty instead
        // of throwing.
        IEnumerable<LevelData> rows = GameDataSet.Instance.levelDataDictionary?.Values ?? Enumerable.Empty<LevelData>();
        LevelChapterList = [.. rows.Select(row => new LevelChapterModel(row.LevelID))];
        // Throws if two rows share a LevelID, so the ids in the table must be unique.
        LevelChapterDic = LevelChapterList.ToDictionary(model => model.LevelID);
        LevelNodeList = [.. rows.Select(row => new LevelItemModel(row))];
        LevelNodeDic = LevelNodeList.ToDictionary(model => model.LevelID);
        levelCategoryNodeDic = rows
            .GroupBy(row => row.levelCategory, row => LevelNodeDic[row.LevelID])
            .ToDictionary(group => group.Key, ObservableList<LevelItemModel> (group) => [.. group]);

        // The model is found by the state's own LevelID, not by the dictionary key. A state for a
        // level without a row is ignored.
        StateMsg.LevelStates.Follow((_, state) => LevelNodeDic.GetValueOrDefault(state.LevelID)?.SetStateMsg(state));
        // The chapter model is only told that something changed; the state itself is not passed
        // along, unlike for levels.
        StateMsg.LevelChapterStates.Follow((_, state) => LevelChapterDic.GetValueOrDefault(state.LevelChapterID)?.ModifyState());
    }

    private void CreateAdModels()
    {
        // Every ad row gets a model now, so a pushed state only has to be handed to it.
        AdItemModelDic = GameDataSet.Instance.advertisementItemDictionary.Keys
            .ToDictionary(id => id, id => new AdvertisementItemModel(id));
        StateMsg.AdItemStates.Follow((id, state) => AdItemModelDic.GetValueOrDefault(id)?.SetItemState(state));
    }

    private void CreateMissionModels()
    {
        // The daily collections are replaced by new objects, so a holder of the old list must read
        // the property again. The avatar collections are emptied in place.
        DailyMissionsItemModelList = [];
        dailyMissionsItemModelDic = [];
        ClearAvatarMissions();
        StateMsg.DailyMissions.Follow(AddDailyMission, id => Drop(id, dailyMissionsItemModelDic, DailyMissionsItemModelList));
        StateMsg.AvatarMissions.Follow(
            AddAvatarMission,
            id => Drop(id, AvatarMissionsItemModelDic, avatarMissionsItemModelList),
            ClearAvatarMissions);
    }

    private void AddDailyMission(int id, MissionMessage mission)
    {
        var model = new DailyMissionsItemModel(mission) { GoToTaskMenu = new RelayCommand(() => { }) };
        // Assigned after construction because the command has to capture the model it claims for.
        model.GetAwardCommand = new RelayCommand(() => GetDailyMissionItemAward(model));
        dailyMissionsItemModelDic[id] = model;
        DailyMissionsItemModelList.Add(model);
    }

    private void AddAvatarMission(int id, MissionMessage mission)
    {
        var model = new AvatarMissionItemModel(mission);
        AvatarMissionsItemModelDic[id] = model;
        avatarMissionsItemModelList.Add(model);
    }

    private void ClearAvatarMissions()
    {
        avatarMissionsItemModelList.Clear();
        AvatarMissionsItemModelDic.Clear();
    }

    private static void Drop<T>(int id, Dictionary<int, T> models, ObservableList<T> list)
    {
        // The list is searched by model, not by id, so the dictionary must yield the model first.
        // An unknown id changes neither collection.
        if (models.Remove(id, out var model))
        {
            list.Remove(model);
        }
    }
}
