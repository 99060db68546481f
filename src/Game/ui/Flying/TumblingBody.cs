namespace Game.UI;

/// <summary>As much of a physical body as a tumbling icon needs: torque sets it spinning, and it spins on.</summary>
public sealed class TumblingBody : Component
{
    /// <summary>In radians a second.</summary>
    private const float FastestSpin = 7;

    private Vector3 spin;

    /// <summary>A kinematic body is moved only by others.</summary>
    public bool IsKinematic { get; set; } = true;

    /// <summary>Applies a torque for one fixed step.</summary>
    public void AddTorque(Vector3 torque)
    {
        spin += torque * Clock.FixedDeltaTime;
        spin = spin.Length() > FastestSpin ? Vector3.Normalize(spin) * FastestSpin : spin;
    }

    protected override void OnFrame()
    {
        if (IsKinematic)
        {
            spin = Vector3.Zero;
        }
        else
        {
            Node.Rotate(Vector3.RadiansToDegrees(spin * Clock.DeltaTime));
        }
    }
}
