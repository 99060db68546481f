/*
 * Drives the popup for a new player level and sees that the level box is paid out. Open promises
 * the box first and passes the promise to the window, which takes it up in OnBeforeShow and grants
 * it when the player continues. While the window lives it listens to the player's state and passes
 * changes on to its bound texts and bar.
 */
namespace Zestra.Meta;

/// <summary>Celebrates a new player level, and opens the level box when it is left.</summary>
[UIResPath("MessageBox/LevelUpMessageBox")]
public sealed class LevelUpMessageBoxModel() : PromotionWindow(BindingName, showcaseRewards: 1067)
{
    public const string BindingName = nameof(LevelUpMessageBoxModel);

    private const string RewardKey = "reward";

    private readonly PlayerStateMessage player = PlayerCharacter.Instance.PlayerStateMessageData;
    private PendingReward? reward;

    public string level => $"{player.Levels}";

    /// <summary>
    /// Empty when the table has no row for the current level, so no target is shown.
    /// </summary>
    public string currentExp => NextExp is { } next ? $"{player.CurrentExp}/{next}" : "";

    /// <summary>
    /// With 30 of 120 points this gives 0.25. A missing row makes the quotient null, which becomes
    /// 0. The setter drops what it is given, so a bound bar cannot alter the player's experience.
    /// </summary>
    public float levelSlider { get => (float)player.CurrentExp / NextExp ?? 0; set { } }

    private int? NextExp => GameDataSet.Instance.levelsDic.GetValueOrDefault(player.Levels)?.nextExp;

    /// <summary>To be called in the step that raises the level: the level box is owed from that step on.</summary>
    public static void Open()
    {
        // The promise is made before the window is requested, so the debt doesn't depend on the
        // window appearing.
        var reward = PendingReward.Promise(GameLogic.Instance, Earning.Box(BoxType.LevelBox));
        UIManager.Instance.ShowWindow<LevelUpMessageBoxModel>(new UIWindowContextData { [RewardKey] = reward }).Forget();
    }

    public override void OnClickContinue()
    {
        // Presses are ignored until the window has settled. It is then closed before the box is
        // granted.
        if (IsSettled)
        {
            Close();
            reward?.Grant();
        }
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        // Set after the base call so that this window type is the one that stands.
        property.windowType = UIWindowType.Popup5;
    }

    /// <summary>
    /// Takes over the promise from Open and ties its latest granting to this window. If the window
    /// was shown without one, it makes its own promise, so there is still a box to grant.
    /// </summary>
    protected override void OnBeforeShow(UIWindowContextData? showData) =>
        reward = (showData?[RewardKey] as PendingReward)?.GrantNoLaterThan(this)
            ?? PendingReward.Promise(this, Earning.Box(BoxType.LevelBox));

    protected override void OnStart()
    {
        base.OnStart();
        player.PropertyChanged += OnPlayerChanged;
        StatisticManager.SendFireBaseStatistic("level_up", level);
    }

    protected override void OnDestroyWindow()
    {
        base.OnDestroyWindow();
        // Undoes the subscription from OnStart. The player state is held by PlayerCharacter, and
        // would otherwise keep calling a destroyed window.
        player.PropertyChanged -= OnPlayerChanged;
    }

    private void OnPlayerChanged(object sender, string? name)
    {
        if (name is nameof(player.CurrentExp) or nameof(player.Levels))
        {
            // All three values are computed from experience and level and have no change signal of
            // their own, so each must be announced here.
            NotifyPropertyChanged(nameof(level));
            NotifyPropertyChanged(nameof(currentExp));
            NotifyPropertyChanged(nameof(levelSlider));
        }
    }
}
