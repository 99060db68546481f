namespace Game.UI;

/// <summary>Loops a sound for as long as it is enabled.</summary>
public sealed class AudioAutoPlayer : Component
{
    [AudioName(AudioUsage.Common)]
    public string audioName = "";

    protected override void OnEnable() => GameAudioManager.Instance?.PlaySingleLoopAudio(audioName);

    protected override void OnDisable() => GameAudioManager.Instance?.StopSingleLoopAudio(audioName);
}
