namespace Tolvane;

/// <summary>One step of the start-up, run by the start-up controller.</summary>
public interface ITask
{
    /// <summary>The step's own progress, from 0 to 1.</summary>
    float Progress { get; }

    bool IsDone { get; }

    /// <summary>Begins the step. Called once.</summary>
    void StartTask();
}
