namespace Game.UI;

/// <summary>The binding source of one message box: the texts that it was opened with, and its two answers.</summary>
public sealed class MessageBoxViewModel : BindableObject
{
    public Action<object?, MessageBoxResult>? ClosingCallback;
    public Func<bool>? VerifyConfirm;
    public object? owner;

    /// <summary>The sound of a confirmation. The buttons play their own, so nothing plays this.</summary>
    public string audioName = "Comfirm";

    public MessageBoxViewModel()
    {
        YesCommand = new RelayCommand(() =>
        {
            if (VerifyIsCanClick())
            {
                ClickYes();
            }
        });
        NoCommand = new RelayCommand(ClickNo);
    }

    public string? TitleText { get; set => SetProperty(ref field, value, nameof(TitleText)); }

    public string? MessageText { get; set => SetProperty(ref field, value, nameof(MessageText)); }

    public string? YesText { get; set => SetProperty(ref field, value, nameof(YesText)); }

    public string? NoText { get; set => SetProperty(ref field, value, nameof(NoText)); }

    public string? FrameBgName { get; set => SetProperty(ref field, value, nameof(FrameBgName)); }

    public string? IconBgName { get; set => SetProperty(ref field, value, nameof(IconBgName)); }

    public string? IconName { get; set => SetProperty(ref field, value, nameof(IconName)); }

    public string? Level { get; set => SetProperty(ref field, value, nameof(Level)); }

    public string? Count { get; set => SetProperty(ref field, value, nameof(Count)); }

    public string? IconObjectName { get; set => SetProperty(ref field, value, nameof(IconObjectName)); }

    public string? IconObjectDesc { get; set => SetProperty(ref field, value, nameof(IconObjectDesc)); }

    /// <summary>Goes up and back to 0 on each Yes: a pulse for the view.</summary>
    public int ClickYesButton { get; set => SetProperty(ref field, value, nameof(ClickYesButton)); }

    public ICommand YesCommand { get; }

    public ICommand NoCommand { get; }

    public bool VerifyIsCanClick() => VerifyConfirm?.Invoke() ?? true;

    public void ClickYes()
    {
        ClickYesButton++;
        ClickYesButton = 0;
        ClosingCallback?.Invoke(owner, MessageBoxResult.Yes);
    }

    public void ClickNo() => ClosingCallback?.Invoke(owner, MessageBoxResult.No);

    /// <summary>Silent: the Yes button plays its own click.</summary>
    public void PlayConfirmAudio()
    {
    }

    /// <summary>Silent: the No button plays its own click.</summary>
    public void PlayExitAudio()
    {
    }

    internal void Show(MessageBoxManager.MessageBoxArgs args)
    {
        TitleText = args.titleText;
        MessageText = args.messageText;
        YesText = args.yesText;
        NoText = args.noText;
        FrameBgName = args.frameBgName;
        IconBgName = args.iconBgName;
        IconName = args.iconName;
        Level = args.level;
        Count = args.count;
        IconObjectName = args.iconObjectName;
        IconObjectDesc = args.iconObjectDesc;
        VerifyConfirm = args.VerifyConfirm;
    }
}
