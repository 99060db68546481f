/*
 * Sounds are looked up in a dictionary that OnCreate fills from the child nodes; each name maps to
 * a list whose first unit is the child's own source and whose later ones are copies made for
 * overlapping plays. The public play methods differ in which unit they pick and what they do when
 * it is busy, then hand it to Play, which sets mute, volume, loop and pitch before starting it.
 * Switches, advertisements and volume changes update shared fields and then go over the existing
 * units. OnCreate has to run before OnEnable, which restores the stored switches and starts the
 * looping music.
 */
namespace Game.UI;

/// <summary>
/// Plays every sound by name: each child node carries one source and is named after its sound. The "sound" switch is the
/// music's and the "effect" switch that of all else; both are kept in the preferences.
/// </summary>
public sealed partial class GameAudioManager : BindableComponent
{
    public const string BindingName = "GameAudioManager";
    public const string SoundSwitchString = "SoundSwitch";
    public const string EffectSwitchString = "EffectSwitch";

    /// <summary>The most sources that one name may have.</summary>
    public int maxAudioCount = 10;
    public Template baseAudioTemplate = new("Audio", () => new Node().With(new AudioSource()));

    private static GameAudioManager? instance;

    private readonly Dictionary<string, List<MultipleAudioUnit>> mutipleAudioDictionary = [];
    /// <summary>
    /// The mute flags are what is heard, while soundSwitch and effectSwitch are what the player
    /// chose. MuteAllAudio changes only the flags, so SoundSwitch can still read true while the
    /// music is mute.
    /// </summary>
    private bool isSoundMute;
    private bool isEffectMute;
    private bool isAdPlaying;
    private float soundVolume = 0.5f;
    private float effectVolume = 1;
    private bool soundSwitch;
    private bool effectSwitch;

    static GameAudioManager() => Statics.Track(typeof(GameAudioManager));

    public GameAudioManager()
    {
        SoundSwitchCommand = new RelayCommand(() => SoundSwitch = !SoundSwitch);
        EffectSwitchCommand = new RelayCommand(() => EffectSwitch = !EffectSwitch);
        BackCommand = new RelayCommand(() => MessageBoxManager.Instance?.CloseCurrentMessagebox());
    }

    public static GameAudioManager? Instance => Stage.Locate(ref instance);

    public ICommand SoundSwitchCommand { get; }

    public ICommand EffectSwitchCommand { get; }

    public ICommand BackCommand { get; }

    public bool SoundSwitch
    {
        get => soundSwitch;
        set
        {
            SetProperty(ref soundSwitch, value, nameof(SoundSwitch));
            // Runs even if the value is unchanged, so setting the switch to true again lifts a
            // mute left by MuteAllAudio.
            SetSoundSwitch(value);
            Store(SoundSwitchString, value);
        }
    }

    public bool EffectSwitch
    {
        get => effectSwitch;
        set
        {
            SetProperty(ref effectSwitch, value, nameof(EffectSwitch));
            SetEffectSwitch(value);
            Store(EffectSwitchString, value);
        }
    }

    private IEnumerable<MultipleAudioUnit> Units => mutipleAudioDictionary.Values.SelectMany(units => units);

    /// <summary>Applies the music switch without storing it.</summary>
    public void SetSoundSwitch(bool on) => ChangeMute(ref isSoundMute, !on);

    /// <summary>Applies the effects switch without storing it.</summary>
    public void SetEffectSwitch(bool on) => ChangeMute(ref isEffectMute, !on);

    public void MuteAllAudio()
    {
        SetSoundSwitch(false);
        SetEffectSwitch(false);
    }

    /// <summary>Does not undo <see cref="MuteAllAudio"/>: only the switches bring the sound back.</summary>
    public void ResumeAllAudio()
    {
    }

    /// <summary>Silences everything, also what starts later, until the advertisement has ended.</summary>
    public void ADMuteAllAudio() => ChangeMute(ref isAdPlaying, true);

    public void ADOpenAllAudio() => ChangeMute(ref isAdPlaying, false);

    /// <summary>
    /// The argument also stores the volume in its field, so sounds started later get it too, not
    /// just the units that exist now.
    /// </summary>
    public void SetSoundVolume(float volume) => ChangeVolume(isBgm: true, soundVolume = volume);

    public void SetEffectVolume(float volume) => ChangeVolume(isBgm: false, effectVolume = volume);

    /// <summary>Plays a sound once, from its start.</summary>
    public void PlaySingleAudio(string? name, bool isBgm = false) => Play(Primary(name), isBgm);

    public void InterruptPlaySingleAudio(string? name) => PlaySingleAudio(name);

    /// <summary>Plays a sound unless it is playing.</summary>
    public void PlayAudioIgnorePause(string? name, bool isBgm = false) => Play(IdlePrimary(name), isBgm);

    /// <summary>
    /// Pitch is drawn between 0.5 and 1, so the sound is only ever lowered or left as it is. The
    /// next play through another method sets it back to 1.
    /// </summary>
    public void PlayRandomPitchAudio(string? name) => Play(IdlePrimary(name), isBgm: false, pitch: Chance.Range(0.5f, 1f));

    public void PlaySingleLoopAudio(string? name, bool isBgm = false)
    {
        if (IdlePrimary(name) is { } unit)
        {
            // Remembers the music that loops now, so that the next OnEnable starts this one. A
            // sound that is already playing never gets here and leaves loopBgm as it was.
            loopBgm = isBgm ? unit.audio : loopBgm;
            Play(unit, isBgm, loop: true);
        }
    }

    /// <summary>Plays a sound over its own earlier plays. One play too many is dropped.</summary>
    public void PlayMultipleAudio(string? name, object? owner = null, bool isBgm = false)
    {
        // A muted sound is dropped here, while the other play methods start it silently and it can
        // become audible midway once the mute is lifted.
        if (IsMuted(isBgm) || !mutipleAudioDictionary.TryGetValue(name ?? "", out var units))
        {
            return;
        }

        // Reuses an idle unit, searching from the newest, before making a copy. Null means that
        // the limit is reached and all units are busy; Play then does nothing.
        var unit = units.FindLast(static unit => !unit.audio.IsPlaying) ?? AddCopy(units);
        unit?.owner = owner;
        Play(unit, isBgm);
    }

    public void StopSingleAudio(string? name) => Primary(name)?.audio.Stop();

    public void StopSingleLoopAudio(string? name)
    {
        Primary(name)?.audio.Loop = false;
        StopSingleAudio(name);
    }

    /// <summary>
    /// Stops just the plays whose last owner is the given one. A null owner matches units that were
    /// played without an owner or never given one.
    /// </summary>
    public void StopMultipleAudio(string name, object? owner) =>
        mutipleAudioDictionary.GetValueOrDefault(name)?.FindAll(unit => unit.owner == owner).ForEach(unit => unit.audio.Stop());

    public AudioClip? GetAudioClip(string? name) => Primary(name)?.audio.Clip;

    protected override void OnCreate()
    {
        foreach (var source in Node.Children.Select(child => child.Get<AudioSource>()).OfType<AudioSource>())
        {
            // Sounds must start through Play, which applies the switches first; a source starting
            // by itself would bypass them.
            source.PlayOnEnable = false;
            // Sorted before any play, because mute and volume changes pick units by this flag.
            // Each play then overwrites it with its own argument.
            var isBgm = source == loopBgm || bgms.Contains(source) || shopSounds.Contains(source);
            // If two children share a name, the first is kept and the second cannot be played by
            // name.
            mutipleAudioDictionary.TryAdd(source.Node.Name, [new MultipleAudioUnit(source.Node.Name, source) { isBgm = isBgm }]);
        }

        Mixer.Paused = false;
        instance = this;
    }

    protected override void OnEnable()
    {
        rangeBgms = bgms;
        // The setters apply the stored switches before the music below starts, and write the same
        // values back to the preferences.
        SoundSwitch = IsOn(SoundSwitchString);
        EffectSwitch = IsOn(EffectSwitchString);
        PlaySingleLoopAudio(loopBgm?.Node.Name, isBgm: true);
    }

    protected override void OnFirstFrame() => BindingManager.Instance.AddSource(this, BindingName);

    protected override void OnDisable() => instance = null;

    protected override void OnDestroy() => BindingManager.Instance.RemoveSource(this);

    /// <summary>
    /// A switch that was never stored counts as on.
    /// </summary>
    private static bool IsOn(string key) => Prefs.GetInt(key, 1) != 0;

    private static void Store(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Save();
    }

    private bool IsMuted(bool isBgm) => isAdPlaying || (isBgm ? isSoundMute : isEffectMute);

    private float VolumeOf(bool isBgm) => isBgm ? soundVolume : effectVolume;

    /// <summary>
    /// Index 0 is safe to read because each list is created with one unit and units are only ever
    /// added.
    /// </summary>
    private MultipleAudioUnit? Primary(string? name) => mutipleAudioDictionary.GetValueOrDefault(name ?? "")?[0];

    private MultipleAudioUnit? IdlePrimary(string? name) => Primary(name) is { audio.IsPlaying: false } unit ? unit : null;

    /// <summary>Every sound starts here, so none escapes its switch.</summary>
    private void Play(MultipleAudioUnit? unit, bool isBgm, bool loop = false, float pitch = 1)
    {
        if (unit is null)
        {
            return;
        }

        unit.isBgm = isBgm;
        var source = unit.audio;
        (source.Mute, source.Volume, source.Loop, source.Pitch) = (IsMuted(isBgm), VolumeOf(isBgm), loop, pitch);
        source.Play();
    }

    private MultipleAudioUnit? AddCopy(List<MultipleAudioUnit> units)
    {
        // The limit counts the child's own source too: with 10, there are at most nine copies, and
        // an eleventh simultaneous play gets null.
        if (units.Count >= maxAudioCount)
        {
            return null;
        }

        var primary = units[0];
        var source = baseAudioTemplate.Instantiate(primary.audio.Node).Named(primary.audioName).Require<AudioSource>();
        source.Clip = primary.audio.Clip;
        units.Add(new MultipleAudioUnit(primary.audioName, source));
        return units[^1];
    }

    /// <summary>
    /// Sets one reason for silence, then works out each unit's mute from all of them. If the music
    /// switch is off when an advertisement ends, effects are heard again but music stays mute.
    /// </summary>
    private void ChangeMute(ref bool reason, bool mute)
    {
        reason = mute;
        foreach (var unit in Units)
        {
            unit.audio.Mute = IsMuted(unit.isBgm);
        }
    }

    private void ChangeVolume(bool isBgm, float volume)
    {
        foreach (var unit in Units.Where(unit => unit.isBgm == isBgm))
        {
            unit.audio.Volume = volume;
        }
    }

    /// <summary>One source of a sound, with who last asked for it and whether as music.</summary>
    private sealed class MultipleAudioUnit(string audioName, AudioSource audio)
    {
        public readonly string audioName = audioName;
        public readonly AudioSource audio = audio;
        public object? owner;
        public bool isBgm;
    }
}
