namespace Tolvane.Korrin;

/// <summary>One step of the migration chain: the save format of one version.</summary>
public interface IGameSave
{
    string VersionString { get; }

    void Load();

    /// <summary>Takes over the data of the version before.</summary>
    bool Update(IGameSave previous);

    /// <summary>Hands the migrated data to the game.</summary>
    void Setup();
}

/// <summary>Migrates a save version by version. The format has not changed yet, so the game's own chain is empty.</summary>
public sealed class GameSaveManager(params List<IGameSave> steps)
{
    public bool UpdateSave(string? version)
    {
        var first = steps.FindIndex(step => step.VersionString == version);
        if (first < 0)
        {
            return false;
        }

        steps[first].Load();
        foreach (var (previous, next) in steps.Zip(steps.Skip(1)).Skip(first))
        {
            if (!next.Update(previous))
            {
                Log.Error($"Update save failed. from {previous.VersionString} to {next.VersionString}");
                return false;
            }

            Log.Info($"Update save files. from {previous.VersionString} to {next.VersionString}");
        }

        steps[^1].Setup();
        return true;
    }
}
