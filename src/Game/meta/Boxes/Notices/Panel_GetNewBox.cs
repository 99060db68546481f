/*
 * Draws a box by weight, writes it into the save as owed, and shows it in a window until the
 * player leaves. Open passes the box and its promise through the window's context, and
 * OnBeforeShow reads them back or makes its own. Dismiss closes the window and grants the promise.
 */
namespace Zestra.Meta;

/// <summary>The box that a Seven gives when there is none to unlock. It is never stored: every way out opens it.</summary>
[UIResPath("Panel/Panel_GetNewBox")]
public sealed class Panel_GetNewBox : DialogWindow
{
    public const string BindingName = "GetNewBoxViewModel";

    private const string BoxKey = "boxType";
    private const string RewardKey = "reward";

    public Image boxImage = null!;

    private PendingReward? reward;

    public Panel_GetNewBox() => closeCommand = openCommand = new RelayCommand(Dismiss);

    public ICommand closeCommand { get; }

    public ICommand openCommand { get; }

    public BoxType boxType { get; private set => SetProperty(ref field, value); }

    public string TimeText { get; private set => SetProperty(ref field, value); } = "";

    public static BoxType Draw(IList<DropBox> dropBoxes) =>
        dropBoxes.GetRandomCfgWeight(drop => drop.dropRate)?.type ?? BoxType.WoodBox;

    /// <summary>Draws the box and owes it in the step that pays the Seven, then shows it.</summary>
    public static void Open()
    {
        var box = Draw([.. GameDataSet.Instance.dropBoxDic.Values]);
        // GameLogic is the first owner, so the box is owed before there is a window.
        var reward = PendingReward.Promise(GameLogic.Instance, Earning.Box(box));
        UIManager.Instance.ShowWindow<Panel_GetNewBox>(new() { [BoxKey] = box, [RewardKey] = reward }).Forget();
    }

    protected override void OnInit() => BindUtility.AddSource(this, BindingName);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        boxType = showData?[BoxKey] as BoxType? ?? Draw([.. GameDataSet.Instance.dropBoxDic.Values]);
        // A promise from Open gains this window as a second owner, and the end of either grants
        // it. An earning is settled once, so the later grant pays nothing.
        reward = (showData?[RewardKey] as PendingReward)?.GrantNoLaterThan(this)
            ?? PendingReward.Promise(this, Earning.Box(boxType));
        ShowArt().Forget();
    }

    protected override void Dismiss()
    {
        // A click before the window has settled is ignored.
        if (IsSettled)
        {
            Close();
            reward?.Grant();
        }
    }

    private async Task ShowArt()
    {
        // LoadFor throws if the window has ended meanwhile, so a destroyed picture is not touched.
        if (await BoxConfig.LoadFor(this, boxType) is { } art)
        {
            boxImage.Sprite = art.lockImage;
            TimeText = GameDataSet.Instance.boxsDic.ContainsKey(boxType) ? Localization.Format("hours_short", 0) : "";
        }
    }
}
