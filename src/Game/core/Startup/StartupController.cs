namespace Tolvane;

/// <summary>Runs the start-up steps one after another, and publishes their progress for the loading screen.</summary>
public sealed class StartupController : BindableComponent
{
    public const string BindingName = "Startup";

    public List<TaskConfig> configs = [];
    public bool enableDebug = true;

    private readonly Queue<ITask> pendingList = [];
    private readonly Dictionary<ITask, TaskConfig> configDictionary = [];
    private ITask? currentTask;
    private float progress;
    private float doneProgress;
    private bool done;
    private string platform = Device.Model;
    private int progressText;

    public bool IsDone => done;

    public float Progress
    {
        get => progress;
        set
        {
            ProgressText = (int)(value * 100);
            SetProperty(ref progress, value, nameof(Progress));
        }
    }

    /// <summary>The progress in whole percent.</summary>
    public int ProgressText
    {
        get => progressText;
        set => SetProperty(ref progressText, value, nameof(ProgressText));
    }

    public string Platform
    {
        get => platform;
        set => SetProperty(ref platform, value, nameof(Platform));
    }

    protected override void OnCreate()
    {
        var total = configs.Sum(config => config.weight);
        foreach (var config in configs)
        {
            config.percentage = config.weight / total;
            if (config.worker.Get<ITask>() is { } task)
            {
                pendingList.Enqueue(task);
                configDictionary[task] = config;
            }
            else
            {
                Log.Warning($"Invalid worker {config.worker.Name}");
            }
        }

        StatisticManager.SendFireBaseStatisticLoadingTime(start: true);
    }

    protected override void OnFirstFrame()
    {
        StartNextTask();
        BindingManager.Instance.AddSource(this, BindingName);
    }

    protected override void OnFrame()
    {
        if (currentTask is Component { Fault: { } fault })
        {
            Refuse(currentTask, fault);
        }
        else if (currentTask is { IsDone: true })
        {
            StartNextTask();
        }
        else if (currentTask is not null)
        {
            Progress = doneProgress + (currentTask.Progress * configDictionary[currentTask].percentage);
            Clock.RequestFrame();
        }
    }

    protected override void OnDestroy() => BindingManager.Instance.RemoveSource(this);

    private void StartNextTask()
    {
        // A step that is done at once is seen so in the next frame, which need not wait for the beat.
        Clock.Hurry();
        if (!pendingList.TryDequeue(out var next))
        {
            Log.InfoIf(enableDebug, "All done");
            currentTask = null;
            Progress = 1;
            done = true;
            return;
        }

        if (currentTask is not null)
        {
            doneProgress += configDictionary[currentTask].percentage;
            Progress = doneProgress;
        }

        currentTask = next;
        Log.InfoIf(enableDebug, $"Start next task {configDictionary[next].worker.Name}");
        try
        {
            next.StartTask();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Refuse(next, error);
        }
    }

    /// <summary>Ends the game with the reason why a step failed, where the bar would otherwise stand still for good.</summary>
    private void Refuse(ITask step, Exception error)
    {
        currentTask = null;
        Device.Abort(Failure(configDictionary[step].worker.Name, error));
    }

    /// <summary>What ends the game when the step of that name fails so: a refusal of the step's own already says why.</summary>
    public static StartupException Failure(string step, Exception error) =>
        error as StartupException ?? new StartupException($"The start-up step {step} failed: {error.Message}", error);

    /// <summary>A step, by the node that carries it, and its weight in the progress bar.</summary>
    public sealed class TaskConfig(Node worker, float weight = 1)
    {
        public readonly Node worker = worker;
        public readonly float weight = weight;

        /// <summary>The step's share of the bar, from 0 to 1.</summary>
        public float percentage;
    }
}
