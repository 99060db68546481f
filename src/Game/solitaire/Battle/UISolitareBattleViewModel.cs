/*
 * Holds what the battle's header and emoji picker are bound to, and runs the exchange of emoji.
 * Against packs the opponent into the context that OnBeforeShow unpacks, while OnAwake fills the
 * picker with entries whose command calls Send. Send shows the player's bubble, lets the opponent
 * reply through OnAISendHandle and starts the timer that hides the bubbles again. The rules of the
 * card game itself are left to the base class and CardController.
 */
namespace Zestra.Solitaire;

/// <summary>The window of a battle: a game against the clock and the simulated opponent, with whom emoji are exchanged.</summary>
[UIResPath("Solitaire/UISolitare_Battle")]
public sealed class UISolitareBattleViewModel : UISolitareBaseViewModel
{
    /// <summary>
    /// The cards of BattleEndView use this name too, to read the opponent's name, face and level
    /// from this window.
    /// </summary>
    public const string BindingName = "UISolitareBattle";
    public const float BattleSeconds = 300;

    private const float BubbleSeconds = 2;
    private const float HesitationSeconds = 1;

    private static UISolitareBattleViewModel? instance;

    private readonly Random random = Chance.NewGenerator();
    private Routine? hideTimer;

    static UISolitareBattleViewModel() => Statics.Track(typeof(UISolitareBattleViewModel));

    public UISolitareBattleViewModel() => EmojiOpenCommand = new RelayCommand(() => EmojiOpen = !EmojiOpen);

    public static UISolitareBattleViewModel? Instance =>
        Stage.Locate(ref instance, "Can not find UISolitareBattleViewModel instance");

    /// <summary>The name of the opponent's avatar.</summary>
    public string AIRoleIcon { get; set => SetProperty(ref field, value); } = "";

    public string AIName { get; set => SetProperty(ref field, value); } = "";

    public int AILevel { get; set => SetProperty(ref field, value); }

    public bool EmojiOpen { get; set => SetProperty(ref field, value); }

    public ObservableList<EmojiItemModel> EmojiItemsList { get; set => SetProperty(ref field, value); } = [];

    public string LocalPlayerEmoji { get; set => SetProperty(ref field, value); } = "";

    public bool LocalPlayerShowEmoji { get; set => SetProperty(ref field, value); }

    public string AIPlayerEmoji { get; set => SetProperty(ref field, value); } = "";

    public bool AIPlayerShowEmoji { get; set => SetProperty(ref field, value); }

    public RelayCommand EmojiOpenCommand { get; }

    protected override string bindName => BindingName;

    protected override GameMode gameMode => GameMode.Battle;

    /// <summary>What the window is opened with.</summary>
    public static UIWindowContextData Against(string spriteName, string name, int level) =>
        new() { ["spriteName"] = spriteName, ["name"] = name, ["level"] = level };

    /// <summary>The opponent has finished first.</summary>
    public void Lose()
    {
        CardController.Instance.Lose();
        ShowAutoCompleteBT = false;
    }

    /// <summary>Half of the time the opponent shows an emoji, at once or after a moment.</summary>
    public void OnAISendHandle() => StartRoutine(async token =>
    {
        if (TossCoin())
        {
            await Wait.Seconds(HesitationSeconds, token);
        }

        // A second toss, independent of the first: a quarter of the replies come at once, a
        // quarter after the pause, and half not at all. The count is checked because indexing an
        // empty list would throw.
        if (TossCoin() && EmojiItemsList.Count > 0)
        {
            AIPlayerShowEmoji = true;
            AIPlayerEmoji = EmojiItemsList[random.Next(EmojiItemsList.Count)].Icon;
            await Wait.Seconds(BubbleSeconds, token);
        }

        AIPlayerShowEmoji = false;
    });

    protected override void OnAwake()
    {
        base.OnAwake();
        instance = this;
        // Must come before emojiDic is read in the next step.
        GameDataSet.Instance.Init();
        EmojiItemsList.AddRange(GameDataSet.Instance.emojiDic.Values.Select(row => new EmojiItemModel(row, Send)));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // OnDisable clears the field, so a window that is shown again has to set it anew.
        instance = this;
        AIRoleIcon = showData?["spriteName"] as string ?? "";
        AIName = showData?["name"] as string ?? "";
        // Only a boxed int is accepted; a missing level or one of another type becomes 1.
        AILevel = showData?["level"] as int? ?? 1;
    }

    protected override void OnDisable() => instance = null;

    private bool TossCoin() => random.Next(2) == 1;

    private void Send(EmojiItemModel emoji)
    {
        EmojiOpen = false;
        LocalPlayerEmoji = emoji.Icon;
        LocalPlayerShowEmoji = true;
        OnAISendHandle();
        // An earlier timer would cut the new bubble short: with emoji sent at 0 and 1.5 seconds,
        // it would hide the second after half a second instead of two.
        hideTimer?.Stop();
        hideTimer = StartRoutine(async token =>
        {
            await Wait.Seconds(BubbleSeconds, token);
            LocalPlayerShowEmoji = AIPlayerShowEmoji = false;
        });
    }
}
