namespace Zestra.Meta;

/// <summary>What the popups for a new level and a new rank share: an emblem that breathes between rising arrows.</summary>
public abstract class PromotionWindow(string bindingName, float showcaseRewards) : DialogWindow
{
    public Text tapToContinue = null!;
    public Node arrowObj = null!;
    public Node iconObj = null!;

    private const int ShowcaseNumber = 10;
    private const float BreathSeconds = 2;
    private const float IconSwell = 1.2f;
    private const float ArrowRise = 30;

    public ICommand continueCommand => field ??= new RelayCommand(OnClickContinue);

    /// <summary>A fixed figure for a view to show, as <see cref="Rewards"/> is. Neither is granted.</summary>
    public int Number { get; set => SetProperty(ref field, value); }

    public float Rewards
    {
        get;
        set
        {
            SetProperty(ref field, value);
            RewardsText = (int)value;
        }
    }

    public int RewardsText { get; set => SetProperty(ref field, value); }

    public abstract void OnClickContinue();

    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        UITweenHelper.PopupOpen2(bg, onComplete);

    public override void ExitAnimation(UIWindowContextData? hideData, Action onComplete) =>
        UITweenHelper.PopupClose2(bg, BgMask, onComplete);

    /// <summary>Only its own buttons close it.</summary>
    protected sealed override void Dismiss()
    {
    }

    protected override void OnStart()
    {
        BindUtility.AddSource(this, bindingName);
        (Number, Rewards) = (ShowcaseNumber, showcaseRewards);

        var moveY = arrowObj.LocalPosition.Y;
        Tween.Sequence().Looped().TiedTo(this)
            .Append(iconObj.ScaleTo(IconSwell, BreathSeconds).Eased(Ease.InOutSine))
            .Join(arrowObj.MoveLocalYTo(moveY + ArrowRise, BreathSeconds).Eased(Ease.InOutSine))
            .Append(iconObj.ScaleTo(1, BreathSeconds).Eased(Ease.InOutSine))
            .Join(arrowObj.MoveLocalYTo(moveY, BreathSeconds).Eased(Ease.InOutSine));
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.LevelUp);
    }
}
