namespace Game.UI;

/// <summary>Lends out nodes made from templates, and takes them back.</summary>
public interface IObjectPool
{
    void SetFreeObject(Node instance);

    /// <summary>A node that is still switched off, or null if none is idle and the pool may not grow.</summary>
    Node? GetFreeObject(Template template);
}

/// <summary>Something that puts itself away when it is given to a pool that did not make it.</summary>
public interface IRecyclableInstance
{
    Node Node { get; }

    void ActiveInstance();

    void DeActiveInstance();
}

/// <summary>A pool with one queue of idle nodes for each template.</summary>
public sealed class ObjectPool : Component, IObjectPool
{
    public List<TemplateConfig> templateConfigList = [];

    /// <summary>Under which the idle nodes are parked, if not under the pool.</summary>
    public Node? freeNode;

    private const int UnregisteredCapacity = 3;

    private readonly Queue<Node> releaseQueue = [];
    private readonly Dictionary<Node, TemplateConfig> instanceDictionary = [];
    private readonly Dictionary<Template, TemplateConfig> templateDictionary = [];

    public bool CheckTemplateInPool(Template template) => templateDictionary.ContainsKey(template);

    public void RegisterTemplate(Template template, int preloadNumber, bool willGrow, int poolCapacity) =>
        Register(new(template) { preloadNumber = preloadNumber, willGrow = willGrow, poolCapacity = poolCapacity });

    public Node? GetFreeObject(Template template)
    {
        if (!CheckTemplateInPool(template))
        {
            RegisterTemplate(template, preloadNumber: 1, willGrow: true, UnregisteredCapacity);
        }

        var config = templateDictionary[template];
        if (!config.freeQueue.TryDequeue(out var instance) && config.willGrow)
        {
            instance = Create(config);
        }

        instance?.SetParent(null);
        return instance;
    }

    public void SetFreeObject(Node instance)
    {
        if (!instanceDictionary.TryGetValue(instance, out var config))
        {
            PutAwayForeign(instance);
        }
        else if (!config.freeQueue.Contains(instance))
        {
            Park(instance, config);
        }
    }

    /// <summary>Forgets a template. Its idle nodes are destroyed, one a frame.</summary>
    public void ReleaseInstance(Template template)
    {
        if (templateDictionary.Remove(template, out var config))
        {
            config.hasCleared = true;
            while (config.freeQueue.TryDequeue(out var idle))
            {
                releaseQueue.Enqueue(idle);
            }
        }
    }

    protected override void OnCreate() => templateConfigList.ForEach(Register);

    protected override void OnFrame()
    {
        if (releaseQueue.TryDequeue(out var instance))
        {
            Discard(instance);
            Clock.RequestFrame();
        }
    }

    private static void PutAwayForeign(Node instance)
    {
        var parts = instance.GetAllInChildren<IRecyclableInstance>(includeInactive: true);
        parts.ForEach(part => part.DeActiveInstance());
        if (parts.Count == 0)
        {
            instance.Destroy();
        }
    }

    private void Register(TemplateConfig config)
    {
        if (!templateDictionary.TryAdd(config.template, config))
        {
            return;
        }

        config.parentNode = (freeNode ?? Node).AddChild(new Node(config.template.Name));
        for (var i = 0; i < config.preloadNumber; i++)
        {
            Park(Create(config), config);
        }
    }

    private Node Create(TemplateConfig config)
    {
        var instance = config.template.Build().Inactive();
        instanceDictionary[instance] = config;
        return instance;
    }

    private void Park(Node instance, TemplateConfig config)
    {
        instance.SetActive(false);
        if (config.hasCleared || (config.poolCapacity != 0 && config.freeQueue.Count >= config.poolCapacity))
        {
            Discard(instance);
            return;
        }

        instance.SetParent(config.parentNode);
        instance.LocalPosition = Vector3.Zero;
        config.freeQueue.Enqueue(instance);
    }

    private void Discard(Node instance)
    {
        instanceDictionary.Remove(instance);
        instance.Destroy();
    }

    /// <summary>How one template is pooled.</summary>
    public sealed class TemplateConfig(Template template)
    {
        public readonly Template template = template;
        public int preloadNumber = 20;
        public bool willGrow = true;

        /// <summary>The most idle nodes that are kept; 0 keeps all.</summary>
        public int poolCapacity;

        internal readonly Queue<Node> freeQueue = [];
        internal Node? parentNode;
        internal bool hasCleared;
    }
}
