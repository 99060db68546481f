namespace Tolvane.DataBinding;

/// <summary>Chooses the model, and perhaps the material, of the model loader on its node.</summary>
public sealed class ModelLoaderHelperBinder() : WidgetBinder<ModelLoaderHelper>(nameof(ModelLoaderHelper))
{
    [PropertyNamePopup] public string path = "";

    /// <summary>May be empty.</summary>
    [PropertyNamePopup] public string materialPath = "";

    /// <summary>If set, the folder in which the bound names lie.</summary>
    public string assetRootPath = "";

    public object? ModelPath
    {
        set => Target.ModelName = string.IsNullOrEmpty(assetRootPath) || $"{value}" is ""
            ? $"{value}"
            : $"{assetRootPath}/{value}";
    }

    public object? ModelMaterialName { set => Target.MaterialName = $"{value}"; }

    protected override void BindWidget()
    {
        Bind(path, this, nameof(ModelPath));
        BindOptional(materialPath, this, nameof(ModelMaterialName));
    }
}

/// <summary>Chooses the model of the picture on its node, and has that picture taken again.</summary>
public sealed class UI3DModelItemBinder() : WidgetBinder<UI3DModelItem>("Text")
{
    [PropertyNamePopup] public string modelNamePath = "";
    [PropertyNamePopup] public string dirtyPath = "";

    public string? Text { set => Target.ModelAssetName = value; }

    public bool Dirty { set => Target.IsDirty = value; }

    protected override void BindWidget()
    {
        Bind(modelNamePath, this, nameof(Text));
        BindOptional(dirtyPath, this, nameof(Dirty));
    }
}

/// <summary>Fades a camera's background to each new colour.</summary>
public sealed class CameraColorBinder() : WidgetBinder<Camera>(nameof(Camera))
{
    private const float FadeSeconds = 0.5f;

    [PropertyNamePopup] public string path = "";

    /// <summary>The one on this node, unless it is set.</summary>
    public Camera? targetCamera;

    private Tween? fade;

    public Color SetCameraColor
    {
        set
        {
            fade?.Kill();
            fade = Tween.To(() => Target.BackgroundColor, color => Target.BackgroundColor = color, value, FadeSeconds, Color.Lerp)
                .Eased(Ease.Linear).OnComplete(() => fade = null);
        }
    }

    protected override Camera? FindWidget() => targetCamera ??= base.FindWidget();

    protected override void BindWidget() => Bind(path, this, nameof(SetCameraColor));

    protected override void ReleaseWidget() => fade?.Kill();
}
