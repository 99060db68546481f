namespace Tolvane;

/// <summary>A start-up step that only lets time pass, moving the bar in equal strides.</summary>
public sealed class DummyTask : Component, ITask
{
    public int stepNumber;
    public float duration;

    private float progress;
    private bool done;

    public float Progress => progress;

    public bool IsDone => done;

    public void StartTask() => StartRoutine(async token =>
    {
        for (var i = 0; i < stepNumber; i++)
        {
            progress = (float)i / stepNumber;
            await Wait.Seconds(duration / stepNumber, token);
        }

        progress = 1;
        done = true;
    });
}
