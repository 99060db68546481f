namespace Zestra.Meta;

/// <summary>The name labels that float over the characters of a scene. They show from the moment that the game runs.</summary>
public sealed class PlayerNameControl : Component
{
    /// <summary>Has a <see cref="NameItem"/> on its top node, and a pool of its own.</summary>
    public required Template nameItemView;

    public required CanvasGroup canvasGroup;

    private const string LocalPlayerColor = "FFDB1EFF";

    private static PlayerNameControl? instance;

    private readonly Dictionary<string, NameItem> nameDictionary = [];
    private ViewPool? viewPool;
    private string lastName = "";
    private EventManager? eventManager;

    static PlayerNameControl() => Statics.Track(typeof(PlayerNameControl));

    public static PlayerNameControl? Instance => Stage.Locate(ref instance);

    /// <summary>Gives a character a label, which its follower then keeps over it.</summary>
    public void AddName(UIFollow follow, string name, bool isPlayer)
    {
        viewPool ??= ViewPoolManager.Instance?.GetPool(nameItemView);
        var label = viewPool?.GetViewItem() ?? nameItemView.Build();
        label.SetActive(true);
        follow.target = Node.AddChild(label);

        var item = nameDictionary[name] = label.Require<NameItem>();
        item.playerName.Color = isPlayer ? Hex2ColorHelp.HexToColor(LocalPlayerColor) : Color.White;
        item.playerName.Value = name;
        item.SetMarkVisible(isPlayer);
    }

    /// <summary>Moves the leader's marker to a name.</summary>
    public void RefreshRank(string name, bool show)
    {
        nameDictionary.GetValueOrDefault(lastName)?.SetFirstRank(false);
        lastName = name;
        nameDictionary.GetValueOrDefault(name)?.SetFirstRank(show);
    }

    public void Remove(string name) => nameDictionary.GetValueOrDefault(name)?.Node.SetActive(false);

    public void RefreshTrainSteps(string name, int steps) => nameDictionary.GetValueOrDefault(name)?.SetTrainSteps(steps);

    protected override void OnCreate()
    {
        instance = this;
        canvasGroup.Alpha = 0;
        eventManager = EventManager.Instance;
        eventManager?.AddListener<GameStateChange>(OnGameStateChange);
    }

    protected override void OnDestroy() => eventManager?.RemoveListener<GameStateChange>(OnGameStateChange);

    private void OnGameStateChange(GameStateChange change)
    {
        if (change.gameState == GameState.Run)
        {
            canvasGroup.Alpha = 1;
        }
    }
}

/// <summary>One floating name label.</summary>
public sealed class NameItem : Component
{
    public required Text playerName;
    public required Text trainStep;

    /// <summary>Marks the leader.</summary>
    public required Node rank;

    /// <summary>Marks the local player.</summary>
    public required Node mark;

    public void SetTrainSteps(int steps) => trainStep.Value = $"{steps}";

    public void SetFirstRank(bool isFirst) => rank.SetActive(isFirst);

    public void SetMarkVisible(bool visible) => mark.SetActive(visible);
}
