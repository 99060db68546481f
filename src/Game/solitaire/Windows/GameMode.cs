namespace Tolvane.Korrin;

/// <summary>How a card game is played. The windows that need to know are told it by member name.</summary>
public enum GameMode
{
    Normal = 0,
    Battle = 1,
}
