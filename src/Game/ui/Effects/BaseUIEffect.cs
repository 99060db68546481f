namespace Game.UI;

/// <summary>Plays, pauses and retires the particles and animations below a node as one effect.</summary>
public class BaseUIEffect : Component
{
    public bool useRenderInfo;
    public RenderInfo renderInfo;

    /// <summary>
    /// Whether the effect stops by itself: after its lifetime or, without one, when nothing in it moves any more.
    /// </summary>
    public bool checkDisable;

    private float m_LifeTimeMax;
    private float m_LifeTimer;
    private List<ParticleEmitter> m_ParticleSystems = [];
    private List<Animator> m_Animations = [];
    private bool m_IsPlaying;

    public bool IsPlaying => m_IsPlaying;

    private bool IsSpent => m_LifeTimeMax > 0
        ? m_LifeTimer >= m_LifeTimeMax
        : !m_ParticleSystems.Exists(static fx => fx.IsAlive) && !m_Animations.Exists(static animation => animation.IsPlaying);

    public void SetLifeTimeMax(float seconds) => m_LifeTimeMax = seconds;

    public void Play()
    {
        Node.SetActive(true);
        (m_LifeTimer, m_IsPlaying) = (0, true);
        m_ParticleSystems.ForEach(fx => fx.Play());
        foreach (var animation in m_Animations.Where(animation => animation.Clips.Count > 0))
        {
            animation.Speed = 1;
            if (!animation.IsPlaying)
            {
                animation.Play(animation.Clips[0].Name);
            }
        }
    }

    public void Pause()
    {
        m_IsPlaying = false;
        m_ParticleSystems.ForEach(fx => fx.Pause());
        m_Animations.ForEach(animation => animation.Speed = 0);
    }

    /// <summary>Switches the node off, which stops and clears all that is in it.</summary>
    public void Stop()
    {
        (m_LifeTimer, m_IsPlaying) = (0, false);
        Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        UITools.SetLayer(Node, "UI");
        m_ParticleSystems = Node.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        m_Animations = Node.GetAllInChildren<Animator>(includeInactive: true);
        if (useRenderInfo)
        {
            Node.GetOrAdd<Canvas>().SortingOrder = renderInfo.sortingOrder;
        }
    }

    protected override void OnFrame()
    {
        if (checkDisable && m_IsPlaying)
        {
            m_LifeTimer += Clock.DeltaTime;
            if (IsSpent)
            {
                Stop();
            }
            else
            {
                Clock.RequestFrame();
            }
        }
    }

    protected override void OnDisable()
    {
        if (m_IsPlaying)
        {
            Stop();
        }
    }

    /// <summary>Where the effect lies in the order of drawing.</summary>
    public readonly record struct RenderInfo(int sortingOrder);
}
