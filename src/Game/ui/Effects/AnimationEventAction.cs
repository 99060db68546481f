namespace Game.UI;

/// <summary>Lets the events of an animation set off effects and sounds by key.</summary>
public sealed class AnimationEventAction : Component
{
    public EffectConfig[] configs = [];

    private Dictionary<string, EffectConfig> effectDictionary = [];

    public void PlayEffect(string key)
    {
        if (effectDictionary.TryGetValue(key, out var config))
        {
            Array.ForEach(config.fxs, ParticlePlayer.PlayFx);
            GameAudioManager.Instance?.PlaySingleAudio(config.audioName);
        }
    }

    protected override void OnFirstFrame() => effectDictionary = configs.ToDictionary(config => config.key);

    /// <summary>The sound and the effects of one key.</summary>
    public sealed record EffectConfig(string key, string? audioName, params ParticleEmitter[] fxs);
}

/// <summary>Lets the events of an animation call methods, by name, on another node.</summary>
public sealed class AnimationEventCodeAction : Component
{
    public Node? codeObject;

    public void AnimationCodeFunction(string key) => codeObject?.SendMessage(key);
}
