namespace Zestra.Workbench;

/// <summary>Rows for the tables that the game does not ship, so that their screens can be seen and tested.</summary>
public static class SampleTables
{
    public static readonly string[] LevelNames =
        ["First Deal", "Red on Black", "The Empty Column", "Four Aces", "Deep Stock", "Kings' Road", "Last Card"];

    /// <summary>Starts the game with a week of sign-in rewards and a few levels.</summary>
    /// <param name="settings">A JSON object that is laid over the packaged settings.</param>
    public static Headless Start(string? settings = null)
    {
        var game = Headless.Launch(settings);
        Lay();
        game.FinishStartup();
        return game;
    }

    /// <summary>Quits and starts the game again with the same rows.</summary>
    /// <inheritdoc cref="Headless.Restart" path="/param"/>
    public static void Restart(Headless game, Action? meanwhile = null)
    {
        game.Relaunch(meanwhile);
        Lay();
        game.FinishStartup();
    }

    /// <summary>Puts the rows in the tables of a game that is launched and not yet started.</summary>
    public static void Lay()
    {
        var tables = GameDataSet.Instance;
        tables.dailyRewardDataDictionary = Enumerable.Range(1, 7).ToDictionary(day => day, SignInDay);
        tables.levelDataIndexKeyDictionary = tables.levelDataDictionary = LevelNames
            .Select((name, index) => new LevelData { LevelID = index + 1, LevelIndex = index + 1, detail = name })
            .ToDictionary(level => level.LevelID);
    }

    /// <summary>Day 4 gives diamonds, day 7 a card back, and any other a hundred coins for each day so far.</summary>
    private static DailyRewardData SignInDay(int day) => new()
    {
        Day = day,
        Title = $"sign_in_day_{day}",
        Rewards = day switch
        {
            4 => [new Reward(ItemType.Currency, "diamond", 5)],
            7 => [new Reward(ItemType.Character, "midnight", 1)],
            _ => [new Reward(ItemType.Currency, "gold", 100 * day)],
        },
    };
}
