using System.Reflection;

namespace Tolvane.Korrin;

/// <summary>One call of a service interface, held as a value so that it can be queued or sent.</summary>
public readonly record struct Request(MethodInfo Method, object?[] Arguments)
{
    public void RunOn(object service) => Method.Invoke(service, BindingFlags.DoNotWrapExceptions, null, Arguments, null);
}

/// <summary>Implements a whole service interface at once, by handing each of its calls on as a <see cref="Request"/>.</summary>
public class RequestRelay : DispatchProxy
{
    private Action<Request> send = null!;

    /// <typeparam name="TService">An interface whose methods return nothing.</typeparam>
    public static TService To<TService>(Action<Request> send)
        where TService : class
    {
        var service = Create<TService, RequestRelay>();
        ((RequestRelay)(object)service).send = send;
        return service;
    }

    /// <summary>Makes the relay's type for a service on another thread, so that the first relay made for it need not.</summary>
    public static void Prepare<TService>()
        where TService : class => Task.Run(() => Create<TService, RequestRelay>());

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        send(new Request(targetMethod!, args ?? []));
        return null;
    }
}
