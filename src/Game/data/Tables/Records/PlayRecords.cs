// The reader fills these records, and a field that a row leaves out stays null.
#nullable disable

namespace Tolvane.Korrin;

/// <summary>The table "Common/EnglishName": the names of simulated opponents.</summary>
public sealed class AINameContainer
{
    public List<string> NameDataItems;
}

/// <summary>The table "Common/cardInfos". A deal is a list of piles.</summary>
public sealed class PokerContainer
{
    /// <summary>The hard deals, for a player on a winning streak.</summary>
    public List<List<List<PokerCardInfo>>> cardInfos;

    /// <summary>The friendly deals, which simple play wins.</summary>
    public List<List<List<PokerCardInfo>>> cardInfos_unlock;
}

/// <summary>The table "Common/EmojiData".</summary>
public sealed class EmojiContainer
{
    public List<EmojiItem> emojiItems;
}

/// <summary>An emoji that can be sent in a battle.</summary>
public sealed class EmojiItem
{
    public string id;
    public string icon;
    public string content;
    public string detail;
}

/// <summary>The table "Common/PlayerLevel".</summary>
public sealed class PlayerLevelContainer
{
    public List<Levels> levels;
}

/// <summary>One level of the player.</summary>
public sealed class Levels
{
    public int id;
    public int nextExp;
    public int totalExp;
    public int avatar;
}

/// <summary>The table "Common/RankLevlData". Its last band also takes every score that no band holds.</summary>
public sealed class RankLeveContainer
{
    public List<RankLeveItem> rankLevels;
}

/// <summary>A band of the rank score, both ends included.</summary>
public sealed class RankLeveItem
{
    public int rankLevel;
    public string name;
    public int scoreStart;
    public int scoreEnd;
    public float boxRewardExtra;
    public float winRate;
}
