namespace Game.UI;

/// <summary>Places pooled effects in a scene.</summary>
public sealed class ParticlePool : Component
{
    public required ObjectPool fxPool;
    public bool enableDebug;

    private static ParticlePool? instance;

    static ParticlePool() => Statics.Track(typeof(ParticlePool));

    public static ParticlePool? Instance => Stage.Locate(ref instance, "Can not find ParticlePool instance");

    public void RegisterTemplate(Template template, int preloadNumber = 1, bool willGrow = true, int poolCapacity = 0) =>
        fxPool.RegisterTemplate(template, preloadNumber, willGrow, poolCapacity);

    public bool CheckHasTemplate(Template template) => fxPool.CheckTemplateInPool(template);

    /// <summary>An effect at a place in the world.</summary>
    public Node? CreateFx(Template template, Vector3 position, Quaternion rotation) => Place(template, null, fx =>
    {
        fx.Position = position;
        fx.LocalRotation = rotation;
    });

    /// <summary>An effect at the middle of a parent.</summary>
    public Node? CreateFx(Template template, Node parent) => Place(template, parent, fx =>
    {
        fx.LocalPosition = Vector3.Zero;
        fx.LocalRotation = Quaternion.Identity;
    });

    /// <summary>
    /// As <see cref="CreateFx(Template, Vector3, Quaternion)"/>, keeping every instance of a template that is new.
    /// </summary>
    public Node? CreateFxDynamic(Template template, Vector3 position, Quaternion rotation)
    {
        RegisterTemplate(template);
        return CreateFx(template, position, rotation);
    }

    /// <summary>An effect at a place in the world, at the top of the stage.</summary>
    public Node? CreateFxWithoutDynamicGroup(Template template, Vector3 position) =>
        CreateFx(template, position, Quaternion.Identity);

    /// <summary>An effect that shows off a skill, at the middle of a parent.</summary>
    public Node? SkillPreviewCreateFx(Template template, Node parent) => CreateFx(template, parent);

    public void RecycleFx(Node fx) => fxPool.SetFreeObject(fx);

    private Node? Place(Template template, Node? parent, Action<Node> pose)
    {
        Log.InfoIf(enableDebug, $"CreateFx {template.Name}");
        var fx = fxPool.GetFreeObject(template);
        fx?.SetParent(parent);
        fx?.Also(pose).SetActive(true);
        return fx;
    }
}
