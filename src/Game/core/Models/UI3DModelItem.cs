namespace Tolvane;

/// <summary>Shows a picture of a model, taken by the <see cref="UI3DController"/>, in a raw image.</summary>
public sealed class UI3DModelItem : Component
{
    private const int TextureSide = 100;

    /// <summary>The one on this node, unless it is set.</summary>
    public RawImage? target;

    private string? modelAssetName;
    private UI3DController? controller;

    public RenderTexture sourceTexture { get; } = new(TextureSide, TextureSide);

    /// <summary>The model in the studio, once it is loaded.</summary>
    public Node? targetItem { get; internal set; }

    /// <summary>The model's name below the controller's base path.</summary>
    public string? ModelAssetName
    {
        get => modelAssetName;
        set
        {
            if (modelAssetName != value)
            {
                (modelAssetName, IsDirty) = (value, true);
                controller?.RegisterItem(this);
            }
        }
    }

    /// <summary>Whether the picture is to be taken again.</summary>
    public bool IsDirty { get; set; }

    protected override void OnCreate()
    {
        target ??= Node.Require<RawImage>();
        (target.Texture, IsDirty) = (sourceTexture, true);
        controller = UI3DController.Instance;
        controller?.RegisterItem(this);
    }

    protected override void OnDestroy()
    {
        controller?.UnregisterItem(this);
        sourceTexture.Dispose();
    }
}

/// <summary>Lets a model sway from side to side along a curve, again and again.</summary>
public sealed class UI3DModelFloat : Component
{
    public float duration = 0.5f;

    /// <summary>In world units.</summary>
    public float xOffset = 1;

    /// <summary>Over one round, from time 0 to 1.</summary>
    public required Curve curve;

    private Timer timer;

    protected override void OnFirstFrame() => timer = new Timer(duration);

    protected override void OnFrame()
    {
        timer.Update();
        if (timer.IsEnd)
        {
            timer.Reset();
        }

        Node.SetLocalPositionX(curve.Evaluate(timer.NormalizedTime) * xOffset * Stage.WorldUnit);
    }
}
