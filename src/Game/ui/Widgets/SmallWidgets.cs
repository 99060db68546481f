namespace Game.UI;

/// <summary>A progress bar whose foreground slides along under a mask.</summary>
public sealed class UIMaskClipProgressBar : Component
{
    public required Node foreground;
    public required Node progressStartPos;
    public required Node progressEndPos;

    private float m_ProgressValue;

    public float value
    {
        get => m_ProgressValue;
        set
        {
            m_ProgressValue = Maths.Clamp01(value);
            foreground.Position = Vector3.Lerp(progressStartPos.Position, progressEndPos.Position, m_ProgressValue);
        }
    }
}

/// <summary>Lays its node out on its first frame, and once more when that frame has ended.</summary>
public sealed class AutoLayout : Component
{
    protected override void OnFirstFrame() => StartRoutine(async token =>
    {
        Layout.Rebuild(Node);
        await Wait.EndOfFrame(token);
        Layout.Rebuild(Node);
    });
}

/// <summary>An area that shows nothing and still takes the pointer.</summary>
public sealed class EmptyImage : HitArea;

/// <summary>A palette to draw from.</summary>
public sealed class ColorConfig
{
    public List<Color> colors = [];

    public Color RandomColor() => Utils.RandomOne(colors);
}
