namespace Game.UI;

/// <summary>Stretches lengths of the design to a screen of another shape.</summary>
public static class ScreenAdaptUtil
{
    public const float width_designed = Stage.Width;
    public const float height_designed = Stage.Height;

    /// <summary>Width over height of the part of the window that shows the game.</summary>
    public static float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>An upright length, longer on a screen that is taller than the design.</summary>
    public static float LengthFromHeight(float length) => length * MathF.Max(1, width_designed / height_designed / Aspect);

    /// <summary>A level length, longer on a screen that is wider than the design.</summary>
    public static float LengthFromWidth(float length) => length * MathF.Max(1, height_designed / width_designed * Aspect);

    public static int LengthFromHeight(int length) => (int)MathF.Round(LengthFromHeight((float)length));

    public static int LengthFromWidth(int length) => (int)MathF.Round(LengthFromWidth((float)length));
}
