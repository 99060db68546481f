namespace Tolvane.Korrin;

/// <summary>Where the game's server runs.</summary>
public enum ServerMode
{
    RemoteServer = 0,
    LocalServer = 1,
}

/// <summary>A server, or the line to one, as the frame loop drives it.</summary>
public interface IServer
{
    void Init();

    void Update();

    void Shutdown();
}
