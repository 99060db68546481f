namespace Zestra.Engine;

/// <summary>
/// Plays one clip at a time, and stops when it is switched off. Whether it plays and how far it has come
/// follow real time on the engine's clock, so they are the same with and without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private bool isStarted;
    private bool isPaused;
    private double markedPosition;
    private double markedAt;

    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public bool PlayOnEnable { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => Adjust(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>The speed of playing; 2 is an octave up.</summary>
    public float Pitch { get; set => Adjust(ref field, MathF.Max(value, 0)); } = 1;

    public bool Loop { get; set => Adjust(ref field, value); }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set => Adjust(ref field, value); }

    public bool IsPlaying => !isPaused && !IsOver;

    /// <summary>Seconds into the clip. Set on a silent source, it is where the next play begins.</summary>
    public float Time
    {
        get => (float)(!isStarted ? markedPosition : IsOver ? 0 : Position % Clip!.Length);
        set
        {
            Mark();
            markedPosition = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (isStarted)
            {
                StartVoice();
            }
        }
    }

    private double Position => markedPosition + (isPaused ? 0 : (Mixer.Time - markedAt) * Pitch);

    private bool IsOver => !isStarted || (!Loop && Position >= Clip!.Length);

    /// <summary>Plays the clip from its start, also if it is playing; a paused one goes on.</summary>
    public void Play()
    {
        if (Clip is not { Length: > 0 } || !Enabled || Node is not { IsActive: true })
        {
            return;
        }

        markedPosition = isStarted && !isPaused ? 0 : Time;
        (isStarted, isPaused, markedAt) = (true, false, Mixer.Time);
        StartVoice();
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        (isStarted, isPaused, markedPosition) = (false, false, 0);
        Mixer.Replace(voice, null);
        voice = null;
    }

    public void Pause() => Adjust(ref isPaused, !IsOver);

    public void Resume() => Adjust(ref isPaused, false);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Settles the position so far, before something changes how it advances.</summary>
    private void Mark() => (markedPosition, isStarted, markedAt) = (Time, !IsOver, Mixer.Time);

    private void Adjust<T>(ref T setting, T value)
    {
        Mark();
        setting = value;
        Tune(voice);
    }

    private void StartVoice()
    {
        var next = new Voice(Clip!, markedPosition);
        Tune(next);
        Mixer.Replace(voice, next);
        voice = next;
    }

    private void Tune(Voice? heard) => heard?.Tune(Mute ? 0 : Volume, isPaused ? 0 : Pitch, Loop);
}
