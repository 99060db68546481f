namespace Game.UI;

/// <summary>Keeps the scene bent while it is enabled, and steers the bend through an animator.</summary>
public sealed class RenderController : Component
{
    public required BendController bendController;

    /// <summary>Follows the integer "Horizontal": -1 for left, 1 for right, and else 0.</summary>
    public Animator? bendAnimator;

    private static RenderController? instance;

    private bool isBent;

    static RenderController() => Statics.Track(typeof(RenderController));

    public enum BendDirection
    {
        Down,
        Up,
        Left,
        Right,
        Center,
    }

    public static RenderController? Instance => Stage.Locate(ref instance, "Can not find RenderController instance");

    public void SetEnable(bool enable)
    {
        isBent = enable;
        if (enable)
        {
            bendController.EnableBend();
        }
        else
        {
            bendController.DisableBend();
        }
    }

    public void SetBendDirection(BendDirection direction) =>
        bendAnimator?.SetInt("Horizontal", direction switch { BendDirection.Left => -1, BendDirection.Right => 1, _ => 0 });

    /// <summary>A bend that was switched off stays off, however its values change.</summary>
    internal void UpdateBend()
    {
        if (isBent)
        {
            bendController.UpdateShader();
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnEnable() => SetEnable(true);

    protected override void OnFrame() => UpdateBend();

    protected override void OnDisable() => SetEnable(false);
}

/// <summary>Drives a <see cref="RenderController"/> that is not running itself, to try its bend out.</summary>
public sealed class DebugRenderController : Component
{
    public required RenderController controller;

    protected override void OnEnable() => controller.SetEnable(true);

    protected override void OnFrame() => controller.UpdateBend();

    protected override void OnDisable() => controller.SetEnable(false);
}
