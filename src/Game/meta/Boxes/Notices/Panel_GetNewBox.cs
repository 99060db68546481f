namespace Zestra.Meta;

/// <summary>The box that a Seven gives when there is none to unlock. It is never stored: every way out opens it.</summary>
[UIResPath("Panel/Panel_GetNewBox")]
public sealed class Panel_GetNewBox : DialogWindow
{
    public const string BindingName = "GetNewBoxViewModel";

    public Image boxImage = null!;

    private PendingReward? reward;

    public Panel_GetNewBox() => closeCommand = openCommand = new RelayCommand(Dismiss);

    public ICommand closeCommand { get; }

    public ICommand openCommand { get; }

    public BoxType boxType { get; private set => SetProperty(ref field, value); }

    public string TimeText { get; private set => SetProperty(ref field, value); } = "";

    public static BoxType Draw(IList<DropBox> dropBoxes) =>
        dropBoxes.GetRandomCfgWeight(drop => drop.dropRate)?.type ?? BoxType.WoodBox;

    protected override void OnInit()
    {
        BindUtility.AddSource(this, BindingName);
        boxType = Draw([.. GameDataSet.Instance.dropBoxDic.Values]);
        reward = PendingReward.Promise(this, Earning.Box(boxType));
        ShowArt().Forget();
    }

    protected override void Dismiss()
    {
        if (IsSettled)
        {
            Close();
            reward?.Grant();
        }
    }

    private async Task ShowArt()
    {
        if (await BoxConfig.LoadFor(this, boxType) is { } art)
        {
            boxImage.Sprite = art.lockImage;
            TimeText = GameDataSet.Instance.boxsDic.ContainsKey(boxType) ? Localization.Format("hours_short", 0) : "";
        }
    }
}
