namespace Tolvane.Korrin;

/// <summary>The platforms that a remote server tells apart.</summary>
public enum DevicePlatform
{
    Android,
    iOS,
}

/// <summary>What the client says of itself when it logs in to a remote server.</summary>
public sealed class PlatformInfo
{
    public DevicePlatform devicePlatform;
    public string? dataEyeID;
    public string? channelID;
    public int clientVersionCode;
}
