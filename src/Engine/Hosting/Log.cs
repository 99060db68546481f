namespace Zestra.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One message of the log. Only an exception has a stack trace.</summary>
public sealed record LogEntry(LogKind Kind, string Message, string StackTrace = "")
{
    public bool IsError => Kind >= LogKind.Error;

    public override string ToString() => $"{Kind}: {Message}\n{StackTrace}".TrimEnd();
}

/// <summary>
/// Something outside the game failed. That is no fault of the program, so it is logged as an error of one line.
/// </summary>
public abstract class OutageException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The engine's log. It keeps nothing itself: hosts and the game listen to it.</summary>
public static class Log
{
    static Log() => Statics.Track(typeof(Log));

    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogKind.Info, message));

    /// <summary>For what is written only while a component's debug switch is on.</summary>
    public static void InfoIf(bool wanted, string message)
    {
        if (wanted)
        {
            Info(message);
        }
    }

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogKind.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogKind.Error, message));

    /// <summary>Reports what a callback or task threw. A cancelled wait is no fault; a failed start ends the game.</summary>
    public static void Exception(Exception error)
    {
        if (error is OperationCanceledException)
        {
            return;
        }

        if (error is StartupException fatal)
        {
            Device.Abort(fatal);
        }

        var message = $"{error.GetType().Name}: {error.Message}";
        Written?.Invoke(error is OutageException
            ? new(LogKind.Error, message)
            : new(LogKind.Exception, message, error.ToString()));
    }

    /// <summary>Runs foreign code; if it throws, that is logged and the caller goes on.</summary>
    public static void Guard(Action? action) => Guard(action, static run => run?.Invoke());

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
