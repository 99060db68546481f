/*
 * Vibrates the device through one shared check, so neither pattern plays unless the settings model
 * exists and its switch is on.
 */
namespace Tolvane;

public static partial class Utils
{
    public static void Vibrate() => VibrateIfSwitchedOn(Vibration.RigidImpact);

    public static void LongVibrate() => VibrateIfSwitchedOn(Vibration.Long);

    private static void VibrateIfSwitchedOn(Vibration pattern)
    {
        if (GameSettingViewModel.Instance is { VibrationSwitch: true })
        {
            Device.Vibrate(pattern);
        }
    }
}
