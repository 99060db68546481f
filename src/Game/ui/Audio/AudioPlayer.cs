namespace Game.UI;

/// <summary>Plays a sound when the button on its node is clicked, and another if the button refuses the click.</summary>
public sealed class AudioPlayer : Component, IPressHandler, IClickHandler
{
    [AudioName(AudioUsage.Common)]
    public string audioName = AudioName.Click;

    [AudioName(AudioUsage.Common)]
    public string disabledAudioName = "";

    private Button? relateButton;
    private bool wasInteractable;

    // Noted at the press, since the click itself may switch the button off.
    public void OnPointerDown(PointerEvent pointer) => wasInteractable = relateButton is { Interactable: true };

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (relateButton is not null && !wasInteractable)
        {
            GameAudioManager.Instance?.PlaySingleAudio(disabledAudioName);
        }
    }

    protected override void OnCreate()
    {
        relateButton = Node.Get<Button>();
        relateButton?.Clicked += () => GameAudioManager.Instance?.PlaySingleAudio(audioName);
    }
}
