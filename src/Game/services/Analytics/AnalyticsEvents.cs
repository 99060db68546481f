namespace Zestra.Services;

/// <summary>A day's sign-in reward was claimed.</summary>
public record struct SignDay(int day);

/// <summary>A skin was bought or granted.</summary>
public record struct ShopPay(string shopId);

/// <summary>The ad gate showed an ad of the named category.</summary>
public record struct AdsPlay(string clickId);

/// <summary>A level was won.</summary>
public record struct LevelComplete(int levelId, float levelTime);

/// <summary>A level was skipped.</summary>
public record struct PassLevel(int passID);

/// <summary>A level was played again.</summary>
public record struct ReplayLevel(int replayID);

/// <summary>A level was won without a fault.</summary>
public record struct LevelAce(int LevelId);

/// <summary>A level was lost.</summary>
public record struct LevelLose(int levelId, float levelTime);
