namespace Zestra.Tests.Services;

/// <summary>A native side that only notes calls, so that a test can play the SDK's callbacks by hand.</summary>
internal sealed class FakeNativeSide : INativePlatform, INativeObject
{
    public List<(string Method, object?[] Arguments)> Calls { get; } = [];

    public Action<string>? OnCall { get; set; }

    public INativeObject CurrentActivity => this;

    /// <summary>Starts the SDK gateway over a new fake.</summary>
    public static FakeNativeSide Start()
    {
        var side = new FakeNativeSide();
        Native.Platform = side;
        ServiceObjects.Start();
        return side;
    }

    public T Listener<T>() => Calls.SelectMany(call => call.Arguments).OfType<T>().Single();

    public int Count(string method) => Calls.Count(call => call.Method == method);

    public INativeObject CallStatic(string className, string method, params object?[] arguments) => this;

    public INativeObject New(string className) => this;

    public object? Call(string method, params object?[] arguments)
    {
        Calls.Add((method, arguments));
        OnCall?.Invoke(method);
        return method.StartsWith("is", StringComparison.Ordinal) ? true : "";
    }
}
