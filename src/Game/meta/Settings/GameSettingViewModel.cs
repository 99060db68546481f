/*
 * Backs the settings panel with three stored switches, the language, and commands that open
 * screens, links or mail. On the first frame it registers as a binding source and loads the
 * switches, taking them as on if no settings were ever stored. From then on a command flips a
 * property, whose setter passes the value on and writes it to the preferences through Store.
 * Disabling the component removes the source and clears the shared instance.
 */
namespace Zestra.Meta;

/// <summary>The settings: the switches that the preferences keep, the language, and the links to the outside.</summary>
public sealed class GameSettingViewModel : BindableComponent
{
    public const string BindingName = "SettingPanel";
    public const string SettingConfigString = "SettingConfig";
    /// <summary>
    /// Taken from the audio manager, so that both use the same preference key for a switch.
    /// </summary>
    public const string SoundSwitchString = GameAudioManager.SoundSwitchString;
    public const string EffectSwitchString = GameAudioManager.EffectSwitchString;
    public const string VibrationSwitchString = "VibrationSwitch";

    private static GameSettingViewModel? instance;

    /// <summary>
    /// A copy of the stored mark, loaded on the first frame, so that reading SettingConfig does not
    /// go to the preferences.
    /// </summary>
    private bool settingConfig;

    static GameSettingViewModel() => Statics.Track(typeof(GameSettingViewModel));

    public GameSettingViewModel()
    {
        // These three are made in the constructor because they use the instance, which a property
        // initializer cannot do.
        SwitchSoundCommand = new RelayCommand(() => SoundSwitch = !SoundSwitch);
        SwitchEffectCommand = new RelayCommand(() => EffectSwitch = !EffectSwitch);
        SwitchVibrationCommand = new RelayCommand(() => VibrationSwitch = !VibrationSwitch);
    }

    public static GameSettingViewModel? Instance => Stage.Locate(ref instance, "Can not find GameSettingViewModel instance");

    /// <summary>Whether the switches have ever been written. Writing it makes it true, whatever the value.</summary>
    public bool SettingConfig
    {
        get => settingConfig;
        set
        {
            settingConfig = true;
            Prefs.SetInt(SettingConfigString, 1);
            Prefs.Save();
        }
    }

    /// <summary>The music.</summary>
    public bool SoundSwitch
    {
        get;
        set
        {
            // A write of the same value does nothing. The field starts as false, so loading a
            // stored "off" neither calls the audio manager nor writes to the preferences, while
            // loading an "on" does both.
            if (SetProperty(ref field, value))
            {
                GameAudioManager.Instance?.SetSoundSwitch(value);
                Store(SoundSwitchString, value);
            }
        }
    }

    public bool EffectSwitch
    {
        get;
        set
        {
            // The result is not tested here, so the audio manager and the preferences get the
            // value on each write, including the one at loading.
            SetProperty(ref field, value);
            GameAudioManager.Instance?.SetEffectSwitch(value);
            Store(EffectSwitchString, value);
        }
    }

    public bool VibrationSwitch
    {
        get;
        set
        {
            // No manager is told of this one; the setter only announces and stores it.
            SetProperty(ref field, value);
            Store(VibrationSwitchString, value);
        }
    }

    public bool isDev => false;

    public Language CurLanguage
    {
        get => Localization.Instance.Language;
        // The value lives in Localization and not in this class. The current language is passed in
        // for the comparison, and the callback writes the new one only if it differs.
        set => SetProperty(CurLanguage, value, language => Localization.Instance.Language = language);
    }

    public string Platform { get; } = "Android";

    public ICommand CloseCommand { get; } = new RelayCommand(CloseBox);

    public ICommand SwitchSoundCommand { get; }

    public ICommand SwitchEffectCommand { get; }

    public ICommand SwitchVibrationCommand { get; }

    public ICommand SignCommand { get; } = new RelayCommand(() =>
    {
        ScreenManagerEx.Instance?.PushState(ScreenPanelsContainer.DailyRewardPanel);
        AnalyticsManager.Instance?.SendEvent("button_sign");
    });

    public ICommand RateCommand { get; } = new RelayCommand(() =>
    {
        Utils.OnOpenAppStore();
        AnalyticsManager.Instance?.SendEvent("button_rate");
    });

    public ICommand BackLevelCommand { get; } = new RelayCommand(() =>
    {
        // The box is told to close before the new state is announced, so listeners run after that.
        CloseBox();
        EventManager.Instance?.TriggerEvent(new GameStateChange(GameState.Level));
    });

    public ICommand TermsOfUseCommand { get; } = new RelayCommand(OpenTerms);

    public ICommand OfficialRulesCommand { get; } = new RelayCommand(OpenTerms);

    /// <summary>The privacy policy.</summary>
    public ICommand PricacyCommand { get; } = new RelayCommand(() => Utils.OpenUrl(LinkSettings.Current.PolicySite));

    public ICommand ContactUsCommand { get; } = new RelayCommand(() => Utils.OpenEmail(LinkSettings.Current.SupportMail));

    /// <summary>Deletes the player's folder. What is loaded stays as it is.</summary>
    public ICommand ClearDataCommand { get; } = new RelayCommand(() => DatabaseService.Instance.DeleteFolder());

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        BindUtility.AddSource(this, BindingName);
        settingConfig = IsStoredOn(SettingConfigString);
        // Must be taken before the switches are set. On a first start, setting SoundSwitch to true
        // stores it and turns settingConfig true, so testing that field again would send the other
        // two switches to their stored values instead of to on.
        var isFirstStart = !settingConfig;
        SoundSwitch = isFirstStart || IsStoredOn(SoundSwitchString);
        EffectSwitch = isFirstStart || IsStoredOn(EffectSwitchString);
        VibrationSwitch = isFirstStart || IsStoredOn(VibrationSwitchString);
    }

    protected override void OnDisable()
    {
        instance = null;
        BindUtility.RemoveSource(this);
    }

    /// <summary>
    /// Any number but 0 counts as on; Store writes 1 or 0.
    /// </summary>
    private static bool IsStoredOn(string key) => Prefs.GetInt(key) != 0;

    private static void CloseBox() => MessageBoxManager.Instance?.CloseCurrentMessagebox();

    /// <summary>
    /// The page's name is appended as it is, so PolicySite has to end in a slash.
    /// </summary>
    private static void OpenTerms() => Utils.OpenUrl(LinkSettings.Current.PolicySite + "terms.html");

    private void Store(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        // Comes last because its setter also saves the preferences, which takes in the value
        // written just above.
        SettingConfig = true;
    }
}
