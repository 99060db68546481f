namespace Zestra.Meta;

/// <summary>The row of a mission that unlocks a card back, which the row asks for once the mission is complete.</summary>
public sealed class AvatarMissionItemModel : BindableObject
{
    /// <summary>Keeps a sliver of the bar in sight.</summary>
    private const float LeastProgress = 0.0001f;

    /// <summary>The count is shown within its run of ten.</summary>
    private const int ShownRun = 10;

    private readonly AvatarMissionData? nestData;
    private readonly MissionMessage nestMissionMsg;

    public AvatarMissionItemModel(MissionMessage? message)
    {
        nestMissionMsg = message ?? new MissionMessage();
        if (message is not null)
        {
            nestData = GameDataSet.Instance.GetAvatarMissionData(message.MissionID);
            message.PropertyChanged += OnMissionChanged;
        }
    }

    public int ItemID => nestMissionMsg.MissionID;

    public string ItemDesc => string.Format(Localization.Instance.Get(TranslationID.Game_Empty) ?? "", ItemValue);

    /// <summary>The target.</summary>
    public int ItemValue => nestData?.TargetValue ?? 0;

    public int ItemCurrentValue => CurrentValue % ShownRun;

    public string CurrentProgressFormatDesc => $"{(IsDone ? ShownTarget : Math.Min(ItemCurrentValue, ItemValue))}/{ShownTarget}";

    public float Progress
    {
        get => CurrentValue == 0 || ItemValue == 0 ? LeastProgress : (float)CurrentValue / ItemValue;
        set { }
    }

    /// <summary>The progress over the last stretch only, which is as long as the target that is shown.</summary>
    public float RealProgress => ShownTarget == 0 ? 0 : 1 - ((float)(ItemValue - CurrentValue) / ShownTarget);

    public bool IsDone => nestMissionMsg.State != MissionState.Uncompleted;

    public bool CanClaim => nestMissionMsg.State == MissionState.Completed;

    private int CurrentValue => nestMissionMsg.CurrentValue;

    private int ShownTarget => nestData?.DisPlayTargetValue ?? 0;

    private void OnMissionChanged(object message, string? name)
    {
        if (name == nameof(MissionMessage.CurrentValue))
        {
            NotifyPropertyChanged(nameof(Progress));
            NotifyPropertyChanged(nameof(CurrentProgressFormatDesc));
        }
        else if (name == nameof(MissionMessage.State))
        {
            NotifyPropertyChanged(nameof(IsDone));
            NotifyPropertyChanged(nameof(CanClaim));
        }

        if (CanClaim && GameDataSet.Instance.GetCharacterByMissionId(ItemID) is { } cardBack)
        {
            // A purchase that counts as paid for by an ad is free.
            ClientService.Instance.ServerService.BuyItem(cardBack.ItemType, cardBack.ItemID, isViewAds: true);
        }
    }
}
