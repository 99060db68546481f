namespace Tolvane.Korrin;

/// <summary>The section "server" of the settings: whether the game uses a remote server, and how it reaches one.</summary>
public sealed class ServerSettings
{
    public static ServerSettings Current => Settings.Section<ServerSettings>("server");

    public ServerMode Mode { get; init; } = ServerMode.LocalServer;

    /// <summary>A numeric IPv4 or IPv6 address. Names are not looked up.</summary>
    public string Host { get; init; } = "";

    public int Port { get; init; }

    /// <summary>Addresses with their ports. If there are any, the player chooses among them instead.</summary>
    public IReadOnlyList<string> ServerList { get; init; } = [];

    /// <summary>If given, the configuration found here holds over <see cref="Host"/> and <see cref="Port"/>.</summary>
    public string CdnUrl { get; init; } = "";

    /// <summary>The version code that the server must report.</summary>
    public int ClientVersion { get; init; }

    /// <inheritdoc cref="MessageCodec.PublicKey"/>
    public string KeyWord { get; init; } = "";
}
