/*
 * Changes and fades sounds by running routines that move a source's volume frame by frame. Ramp is
 * the one step they all rest on, and CrossFade runs two ramps side by side. Names are turned into
 * units by Primary, and a name without one makes the fade methods do nothing. loopBgm holds the
 * current music, and pendingBgm marks a change that FadeBgm has under way, during which it refuses
 * another.
 */
namespace Game.UI;

// Changing the music, and the fades, which run on real time.
public sealed partial class GameAudioManager
{
    public const float bgmFadeInTime = 2;

    /// <summary>The music that is playing.</summary>
    public AudioSource? loopBgm;
    public List<AudioSource> bgms = [];
    public List<AudioSource> shopSounds = [];

    private const float BgmChangeTime = 3;

    private List<AudioSource> rangeBgms = [];
    private AudioSource? pendingBgm;

    public static string? previousBgm { get; private set; }

    public static float bgmPlayTime { get; private set; }

    public void PlayBgm() => PlayOneOf(bgms);

    public void PlayShopBgm() => PlayOneOf(shopSounds);

    public void FadeAudio(float duration, string fromName, string toName)
    {
        // Only the sound being left decides about muting: if its kind is muted, neither sound is
        // touched.
        if (Primary(fromName) is { } from && Primary(toName) is { } to && !IsMuted(from.isBgm))
        {
            StartRoutine(token => CrossFade(duration, from, to, token));
        }
    }

    /// <summary>Changes to the named music, unless it is playing or another change is under way.</summary>
    public void FadeBgm(float duration, string? name)
    {
        if (pendingBgm is not null || Primary(name) is not { } next || next.audio == loopBgm)
        {
            return;
        }

        // This must be read before loopBgm is filled below, or the first music would be
        // cross-faded with itself.
        var current = Primary(loopBgm?.Node.Name);
        pendingBgm = next.audio;
        // With no music before it, the new one counts as current from the start of its fade.
        // Otherwise the old one stays current until the fade ends.
        loopBgm ??= pendingBgm;
        Play(next, isBgm: true, loop: true);
        // Ramp starts from the volume it finds, so the music must be silent before the routine
        // begins.
        next.audio.Volume = 0;
        StartRoutine(async token =>
        {
            // The first music rises to soundVolume, while a later one rises to the level its
            // predecessor had.
            await (current is null ? Ramp(next.audio, soundVolume, duration, token) : CrossFade(duration, current, next, token));
            (loopBgm, pendingBgm) = (pendingBgm, null);
        });
    }

    public void FadeOutBgm()
    {
        if (loopBgm is { } music)
        {
            StartRoutine(async token =>
            {
                // The source was captured above, so a change of loopBgm during the fade does not
                // alter which one is stopped.
                await Ramp(music, 0, bgmFadeInTime, token);
                music.Stop();
            });
        }
    }

    /// <summary>Brings a sound up from silence, holds it for a while of game time, and fades it away.</summary>
    public void FadeInOutAudio(float inDuration, float outDuration, float waitTime, string name, bool isSound = false)
    {
        if (Primary(name) is not { } unit)
        {
            return;
        }

        StartRoutine(async token =>
        {
            StartIfSilent(unit, isSound, volume: 0);
            // A sound that was already playing is not restarted, so its volume has to be cleared
            // here as well.
            unit.audio.Volume = 0;
            await Ramp(unit.audio, VolumeOf(isSound), inDuration, token);
            await Wait.Seconds(waitTime, token);
            await Ramp(unit.audio, 0, outDuration, token);
            unit.audio.Stop();
        });
    }

    /// <summary>Lowers a sound, holds it there for a while of game time, and brings it back.</summary>
    public void FadeOutInAudio(float inDuration, float outDuration, float waitTime, float minVolume, string name)
    {
        if (Primary(name) is not { } unit)
        {
            return;
        }

        StartRoutine(async token =>
        {
            await Ramp(unit.audio, minVolume, outDuration, token);
            await Wait.Seconds(waitTime, token);
            // The sound may have ended during the hold, and is then started again at the low
            // level.
            StartIfSilent(unit, unit.isBgm, minVolume);
            await Ramp(unit.audio, effectVolume, inDuration, token);
        });
    }

    /// <summary>
    /// Without music this stores null and 0.
    /// </summary>
    public void StoreBgmState() => (previousBgm, bgmPlayTime) = (loopBgm?.Clip?.Name, loopBgm?.Time ?? 0);

    /// <summary>Takes the music switch from the preferences again.</summary>
    /// <returns>Whether there is music and it is muted.</returns>
    public bool UpdateSoundSetting()
    {
        SetSoundSwitch(IsOn(SoundSwitchString));
        return loopBgm is { Mute: true };
    }

    public void ResumeAudioPlay()
    {
        if (loopBgm is { Mute: false })
        {
            loopBgm.Resume();
        }
    }

    private static async Task Ramp(AudioSource source, float volume, float duration, CancellationToken token)
    {
        // Real time keeps a fade moving when game time stands still. A fade from 0.8 to 0 over 2
        // seconds is at 0.6 after half a second. A duration of zero skips the loop and sets the
        // volume at once.
        var (from, start) = (source.Volume, Clock.RealTime);
        while (Clock.RealTime - start < duration)
        {
            source.Volume = float.Lerp(from, volume, (float)(Clock.RealTime - start) / duration);
            await Wait.Frame(token);
        }

        // The last frame in the loop falls short of the full duration, so the exact target is set
        // here.
        source.Volume = volume;
    }

    private async Task CrossFade(float duration, MultipleAudioUnit from, MultipleAudioUnit to, CancellationToken token)
    {
        // Read before the ramps, since one of them takes this volume down to 0.
        var ceiling = from.audio.Volume;
        // A silent newcomer starts no louder than the sound it replaces, and one already playing
        // keeps its volume.
        StartIfSilent(to, from.isBgm, MathF.Min(to.audio.Volume, ceiling));
        await Task.WhenAll(Ramp(from.audio, 0, duration, token), Ramp(to.audio, ceiling, duration, token));
        from.audio.Stop();
    }

    private void StartIfSilent(MultipleAudioUnit unit, bool isBgm, float volume)
    {
        if (!unit.audio.IsPlaying)
        {
            // The source's own loop setting is passed on, so a restart does not change it.
            Play(unit, isBgm, unit.audio.Loop);
            unit.audio.Volume = volume;
        }
    }

    private void PlayOneOf(List<AudioSource> list)
    {
        // Music already taken from this list plays on, so repeated calls don't switch tracks.
        if (list.Count == 0 || (loopBgm is not null && list.Contains(loopBgm)))
        {
            return;
        }

        rangeBgms = list;
        var next = rangeBgms[Chance.Range(0, rangeBgms.Count)];
        Play(Primary(next.Node.Name), isBgm: true);
        if (loopBgm is { IsPlaying: true } && Primary(loopBgm.Node.Name) is { } from && Primary(next.Node.Name) is { } to)
        {
            StartRoutine(token => CrossFade(BgmChangeTime, from, to, token));
            loopBgm = next;
        }
    }
}
