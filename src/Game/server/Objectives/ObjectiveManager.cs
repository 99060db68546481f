namespace Tolvane.Korrin;

/// <summary>Feeds game statistics to the open missions, and retires those that they complete.</summary>
public sealed class ObjectiveManager
{
    private readonly List<IObjective> objectiveList = [];

    /// <summary>Raised once after an event that completed any objective.</summary>
    public event Action? ObjectiveStateChanged;

    public void Reset() => objectiveList.Clear();

    public void AddObjective(IObjective mission) => objectiveList.Add(mission);

    public void RemoveObjective(IObjective? mission)
    {
        var index = objectiveList.FindIndex(objective => ReferenceEquals(objective, mission));
        if (index >= 0)
        {
            objectiveList.RemoveAt(index);
        }
    }

    public IObjective? FindWithTag(object? tag) => objectiveList.Find(objective => ReferenceEquals(objective.Tag, tag));

    public void PostEvent(KPIType type, int value)
    {
        // Completions wait until the walk is over, because their handlers may add and remove objectives.
        List<IObjective> completed = [];
        List<ILevelObjective> levelCompleted = [];
        foreach (var objective in objectiveList)
        {
            objective.ReceiveEvent(type, value);
            if (objective.Completed)
            {
                completed.Add(objective);
            }

            if (objective is ILevelObjective { CurrentLevelCompleted: true } levelled)
            {
                levelCompleted.Add(levelled);
            }
        }

        levelCompleted.ForEach(objective => objective.OnCurrentComplete());
        if (completed.Count > 0)
        {
            completed.ForEach(RemoveObjective);
            completed.ForEach(objective => objective.OnComplete());
            ObjectiveStateChanged?.Invoke();
        }
    }
}
