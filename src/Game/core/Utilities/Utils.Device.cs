namespace Tolvane;

public static partial class Utils
{
    private static readonly string[] FullScreenPhones =
        ["iPhone10,3", "iPhone10,6", "iPhone11,2", "iPhone11,4", "iPhone11,6", "iPhone11,8", "iPhone12,1", "iPhone12,3"];

    public static bool NetworkLinkState() => Device.IsNetworkReachable;

    /// <summary>Whether the device is a phone whose screen reaches its edges.</summary>
    public static bool IsiPhoneFullScreen() => FullScreenPhones.Contains(Device.Model);

    /// <summary>Keeps the display from going to sleep, or leaves that to the system's setting again.</summary>
    public static void ScreenSleepTimeOut(bool neverSleep) => Device.KeepsDisplayAwake = neverSleep;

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
