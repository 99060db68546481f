namespace Tolvane;

/// <summary>The hub of the whole run. It brings up the client mirrors, and carries what must outlast a scene.</summary>
public sealed class GlobalManager : Component
{
    /// <summary>Scene settings that nothing reads.</summary>
    public bool isPopDailyReward;
    public bool loadBannerAd;

    /// <summary>The open panels and message box, for the next scene to restore.</summary>
    public ScreenManagerEx.StateMemento StateMementtoSave = new();

    /// <summary>The scene that the loading scene loads.</summary>
    public string nextSceneName = "";
    public GameDataSourceModel dataSource = new();
    public LevelData? levelData;

    /// <summary>The endless level of a mode that this game does not have; nothing reads it.</summary>
    public string endlessLevelID = "";

    private static GlobalManager? instance;

    private readonly List<IDataModifier> modifierList = [];
    private GameDataSourceModel clonedDataSource = new();

    static GlobalManager() => Statics.Track(typeof(GlobalManager));

    /// <summary>The hub, created on first use. One that a scene brought along is not initialised.</summary>
    public static GlobalManager Instance => Stage.Locate(ref instance) ?? CreateHub();

    public void Init()
    {
        levelData = new LevelData();
        PlayerCharacter.Instance.CreateInstance();
        GameStateManager.Instance.CreateInstance();
        BagManager.Instance.CreateInstance();
    }

    public void Cleaner()
    {
        PlayerCharacter.Instance.ClearInstance();
        GameStateManager.Instance.ClearInstance();
        BagManager.Instance.ClearInstance();
    }

    /// <summary>Keeps the game parameters as they are now, for <see cref="LoadData"/> to return to.</summary>
    public void SaveData() => clonedDataSource = dataSource.Clone();

    public void LoadData()
    {
        dataSource.inGamePlay = false;
        dataSource.CopyClone(clonedDataSource);
    }

    public void AddModifier(IDataModifier modifier)
    {
        if (!modifierList.Contains(modifier))
        {
            modifierList.Add(modifier);
        }

        Refresh();
    }

    public void RemoveModifier(IDataModifier modifier)
    {
        modifierList.Remove(modifier);
        Refresh();
    }

    /// <summary>Works the game parameters out again from the kept ones and the modifiers.</summary>
    public void Refresh()
    {
        LoadData();
        modifierList.ForEach(modifier => modifier.Modify(dataSource));
    }

    protected override void OnCreate()
    {
        Clock.TargetFrameRate = GlobalStaticVariable.HighGameFrameRate;
        Stage.KeepAcrossScenes(Node);
        SaveData();
    }

    protected override void OnDisable()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static GlobalManager CreateHub()
    {
        // The mirrors make a model for each row, so the tables must be there first.
        GameDataSet.Instance.Init();
        instance = Stage.Add<GlobalManager>("GlobalManager");
        instance.Init();
        return instance;
    }

    /// <summary>How the last level ended, for the level map to show.</summary>
    public sealed class LevelData
    {
        public bool isNeedOpen;
        public bool isSuccess;
        public int lastLevelID = -1;
    }
}
