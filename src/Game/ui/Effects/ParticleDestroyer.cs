namespace Game.UI;

/// <summary>Takes an effect away after a time: it is switched off, given back to its pool, or destroyed.</summary>
public sealed class ParticleDestroyer : Component
{
    public float duration;
    public bool onlyDisable;
    public bool realTime;

    /// <summary>Where an effect that is only switched off is put.</summary>
    public Node? parentNode;

    private Routine? currentRoutine;

    public IObjectPool? Pool { get; set; }

    /// <summary>Starts the wait, or starts it anew.</summary>
    public void InitInstance()
    {
        currentRoutine?.Stop();
        currentRoutine = StartRoutine(async token =>
        {
            await (realTime ? Wait.RealSeconds(duration, token) : Wait.Seconds(duration, token));
            Kill();
        });
    }

    public void Kill()
    {
        currentRoutine?.Stop();
        if (onlyDisable)
        {
            Node.SetActive(false);
            parentNode?.AddChild(Node);
        }
        else if (Pool is not null)
        {
            Pool.SetFreeObject(Node);
        }
        else
        {
            Node.Destroy();
        }
    }

    protected override void OnEnable()
    {
        if (onlyDisable)
        {
            InitInstance();
        }
    }
}
