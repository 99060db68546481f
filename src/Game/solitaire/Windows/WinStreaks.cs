namespace Zestra.Solitaire;

/// <summary>Every third win in a row earns a box, and the boxes grow with the streak.</summary>
public static class WinStreaks
{
    public const int WinsForABox = 3;

    private static readonly BoxType[] Boxes =
        [BoxType.WinningStreakBox_One, BoxType.WinningStreakBox_Two, BoxType.WinningStreakBox_Three];

    /// <summary>The box that the streak's latest win has earned, if any.</summary>
    public static BoxType? DueBox =>
        PlayerCharacter.Instance.WinStreakStep == WinsForABox ? Boxes[PlayerCharacter.Instance.WinStreakLevel - 1] : null;

    /// <summary>The box that a streak of some level is on its way to.</summary>
    public static BoxType NextBox(int streakLevel) => Boxes[Math.Min(streakLevel, Boxes.Length - 1)];
}
