namespace Tolvane.Korrin;

/// <summary>Stands for a service of the remote server: each call is sent as a message, and nothing is waited for.</summary>
/// <typeparam name="TService">The interface that lists the requests with their fields.</typeparam>
/// <param name="relay">Makes the relay of the service's requests.</param>
public abstract class ServiceProxy<TService>(NetworkClient client, Func<Action<Request>, TService> relay)
    where TService : class
{
    private MessageCodec? codec;

    public TService Requests => field ??= relay(Send);

    private void Send(Request request)
    {
        var message = ServiceWire.Write(request);
        codec ??= new MessageCodec();
        codec.EncodeMessage(message);
        client.Send(message);
    }
}

/// <summary>Sends the game's requests.</summary>
public sealed class ServerServiceProxy(NetworkClient client)
    : ServiceProxy<IServerService>(client, send => new ServerServiceRelay(send));

/// <summary>Sends the requests of the account and session service.</summary>
public sealed class ServerNetworkServiceProxy(NetworkClient client)
    : ServiceProxy<IServerNetworkService>(client, send => new ServerNetworkServiceRelay(send));
