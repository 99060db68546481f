/*
 * AttachCamera finds or adds the camera once, when a pre-render listener is added, currentCamera
 * is read or usePostprocessRT is switched on. From then on, OnRendering runs the listeners and
 * makes sure the texture fits the stage, and OnRendered hands the finished picture to the
 * callbacks and to shaders. DropTexture undoes this when the picture is no longer wanted, its size
 * changes or the component is destroyed.
 */
namespace Game.UI;

/// <summary>
/// Stands for the view through which the interface is seen, and on request keeps a picture of it for effects to read.
/// The stage is drawn without a camera, so there is none until something asks for it.
/// </summary>
#pragma warning disable CA1001 // A component's life ends in OnDestroy, which disposes of the texture.
public sealed class UICamera : Component
#pragma warning restore CA1001
{
    /// <summary>The name under which shaders find the picture.</summary>
    public const string PostprocessTexture = "_UIPostprocessTex";

    private Camera? m_CurrentCamera;
    private RenderTexture? m_CameraRT;
    private bool m_UsePostprocessRT;
    private Action<UICamera>? preRenderListeners;

    static UICamera() => Statics.Track(typeof(UICamera));

    public event Action<UICamera>? onPreRenderCallback
    {
        add
        {
            // Listeners are called from the camera's Rendering event, so adding one must also
            // bring the camera into being.
            preRenderListeners += value;
            AttachCamera();
        }

        remove => preRenderListeners -= value;
    }

    /// <summary>
    /// Raised only while a texture is kept; subscribing does not switch usePostprocessRT on.
    /// </summary>
    public event Action<RenderTexture>? onPostprocessCallback;

    public static UICamera? Instance { get => field.Alive(); private set; }

    public Camera currentCamera => AttachCamera();

    public bool usePostprocessRT
    {
        get => m_UsePostprocessRT;
        set
        {
            m_UsePostprocessRT = value;
            if (value)
            {
                AttachCamera();
            }
            else
            {
                DropTexture();
            }
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy() => DropTexture();

    private Camera AttachCamera()
    {
        if (m_CurrentCamera is null)
        {
            m_CurrentCamera = Node.Get<Camera>() ?? Node.Add(new Camera { SeesInterface = true });
            m_CurrentCamera.Rendering += OnRendering;
            m_CurrentCamera.Rendered += OnRendered;
        }

        return m_CurrentCamera;
    }

    private void OnRendering()
    {
        preRenderListeners?.Invoke(this);
        // With no texture yet, the left side is null and differs from any size, so this one test
        // covers both the first picture and a resize.
        if (m_UsePostprocessRT && m_CameraRT?.Size != Screen.StageArea.Size)
        {
            DropTexture();
            currentCamera.TargetTexture = m_CameraRT = new RenderTexture(Screen.Width, Screen.Height);
        }
    }

    private void OnRendered()
    {
        if (m_CameraRT is not null)
        {
            onPostprocessCallback?.Invoke(m_CameraRT);
            ShaderGlobals.SetTexture(PostprocessTexture, m_CameraRT);
        }
    }

    private void DropTexture()
    {
        if (m_CameraRT is not null)
        {
            // Shaders must let go of the texture before it is disposed of.
            ShaderGlobals.SetTexture(PostprocessTexture, null);
            m_CameraRT.Dispose();
            // Reading currentCamera adds no new camera here, since a texture is only made while
            // one is rendering.
            currentCamera.TargetTexture = m_CameraRT = null;
        }
    }
}
