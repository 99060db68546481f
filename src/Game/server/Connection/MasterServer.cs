namespace Tolvane.Korrin;

/// <summary>Knows where the remote server is, and where to ask for that.</summary>
public sealed class MasterServer : Component
{
    public string cdnUrl = "";
    public Config currentConfig = new();

    private static MasterServer? instance;

    static MasterServer() => Statics.Track(typeof(MasterServer));

    public static MasterServer? Instance => Stage.Locate(ref instance, "Can not find MasterServer instance");

    /// <summary>The server configuration, in the form in which it is downloaded.</summary>
    public sealed class Config
    {
        public bool enableGameServer;
        public string? gameServer;
        public int gameServerPort;
        public bool enablePatchServer;
        public object[]? patchVersions;
    }
}
