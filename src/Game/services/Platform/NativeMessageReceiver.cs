namespace Tolvane.Platform;

/// <summary>What the native side sends to a <c>NotifyCallback</c> entry.</summary>
public sealed record JavaMessage(string? method, string? args);

/// <summary>A component that the native side reaches with messages, each naming a handler.</summary>
public abstract class NativeMessageReceiver : Component
{
    public bool enableDebug = true;

    protected Dictionary<string, Action<string>> messageHandlers { get; } = [];

    public void NotifyCallback(string json)
    {
        var message = json.FromJson<JavaMessage>();
        if (messageHandlers.TryGetValue(message?.method ?? "", out var handler))
        {
            handler(message?.args ?? "");
        }
        else if (enableDebug)
        {
            Log.Warning(string.Format("Unhandled message, method={0}, args={1}", message?.method, message?.args));
        }
    }

    protected void Trace(string line)
    {
        if (enableDebug)
        {
            Log.Info(line);
        }
    }
}
