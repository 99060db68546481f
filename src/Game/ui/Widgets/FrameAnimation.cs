namespace KelpFramework.UI;

/// <summary>Shows a row of sprites one after another, each time it is enabled.</summary>
public sealed class FrameAnimation : Component
{
    public List<Sprite> animationSprites = [];
    public bool autoHide = true;

    /// <summary>Seconds of game time for each sprite.</summary>
    public float space = 0.03f;

    /// <summary>The image, if not the one on this node.</summary>
    public Image? m_Image;

    public int AnimationAmount => animationSprites.Count;

    public void PlayAnimation()
    {
        Node.SetActive(true);
        StopRoutines();
        StartRoutine(async token =>
        {
            foreach (var sprite in animationSprites)
            {
                (m_Image ??= Node.Require<Image>()).Sprite = sprite;
                await Wait.Seconds(space, token);
            }

            Node.SetActive(!autoHide);
        });
    }

    protected override void OnEnable() => PlayAnimation();
}
