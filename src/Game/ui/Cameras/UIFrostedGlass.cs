namespace Game.UI;

/// <summary>An effect that is given each picture of the interface, while the interface's camera keeps one.</summary>
public abstract class BaseUIPostprocess : Component
{
    /// <summary>The window manager's, unless it is set.</summary>
    public UICamera? m_uiCamera;

    protected override void OnEnable()
    {
        m_uiCamera ??= UIManager.InstanceNotAutoCreate?.uiCamera ?? UICamera.Instance;
        m_uiCamera?.onPostprocessCallback += OnPostprocessing;
    }

    protected override void OnDisable() => m_uiCamera?.onPostprocessCallback -= OnPostprocessing;

    protected virtual void OnPostprocessing(RenderTexture texture)
    {
    }
}

/// <summary>
/// Turns a raw image into a pane that blurs what lies behind it. It needs <see cref="UICamera.usePostprocessRT"/>.
/// </summary>
public sealed class UIFrostedGlass : BaseUIPostprocess
{
    private const string ShaderName = "Game/UI/UIFrostedGlass";

    /// <summary>A blur has no detail to lose, and each of its pixels takes many samples.</summary>
    private const float Resolution = 0.2f;

    /// <summary>The one on this node, unless it is set.</summary>
    public RawImage? m_RawImage;

    private ShaderMaterial? m_RawImageMat;

    /// <summary>Complains unless the pane lies in a window of the layer that is meant for effects.</summary>
    public void CheckWindow()
    {
        if (Node.GetInParents<BaseWindow>() is not { } window)
        {
            Log.Error("UIFrostedGlass: can't find BaseWindow!");
        }
        else if (window.WindowProperty.windowType != UIWindowType.SpecialEffect)
        {
            Log.Error("UIFrostedGlass: windowType is not UIWindowType.SpecialEffect, "
                + $"you should set UIWindowType.SpecialEffect if use this effect!, window = {window.Node.Name}");
        }
    }

    protected override void OnCreate()
    {
        m_RawImageMat = ShaderMaterial.Create(ShaderName);
        if (m_RawImageMat is null)
        {
            Log.Error($"can't find shader named \"{ShaderName}\"");
            return;
        }

        m_RawImage ??= Node.Require<RawImage>();
        (m_RawImage.Material, m_RawImage.MaterialResolution) = (m_RawImageMat, Resolution);
    }

    protected override void OnDestroy()
    {
        m_RawImage?.Material = null;
        m_RawImageMat?.Dispose();
    }
}
