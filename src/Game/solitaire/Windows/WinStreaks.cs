namespace Zestra.Solitaire;

/// <summary>Every third win in a row earns a box, and the boxes grow with the streak.</summary>
public static class WinStreaks
{
    private const int WinsForABox = 3;

    private static readonly BoxType[] Boxes = [BoxType.WinningStreakBox_One, BoxType.WinningStreakBox_Two, BoxType.WinningStreakBox_Three];

    /// <summary>To be called once for a win that the streak already counts.</summary>
    public static void OpenBoxIfDue()
    {
        if (PlayerCharacter.Instance.WinStreakStep == WinsForABox)
        {
            GameLogic.Instance!.ShowOpenBoxPanel(Boxes[PlayerCharacter.Instance.WinStreakLevel - 1]);
        }
    }
}
