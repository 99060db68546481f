using System.Globalization;

namespace Tolvane;

/// <summary>Writes one class's messages to the engine's log, behind their level and the class's name.</summary>
public sealed class EngineLogger(Type type) : ILogger
{
    /// <summary>The lowest level that is written.</summary>
    public static LogLevel logLevel = LogLevel.Error;

    /// <summary>When not empty, only the loggers whose type name contains it write.</summary>
    public static string typeFilter = "";

    private readonly string typeName = type.FullName ?? type.Name;

    static EngineLogger() => Statics.Track(typeof(EngineLogger));

    public void Trace(string format, params object?[] args) => Write(LogLevel.Trace, Log.Info, format, args);

    public void Info(string format, params object?[] args) => Write(LogLevel.Info, Log.Info, format, args);

    public void Debug(string format, params object?[] args) => Write(LogLevel.Debug, Log.Info, format, args);

    public void Warn(string format, params object?[] args) => Write(LogLevel.Warn, Log.Warning, format, args);

    public void Error(string format, params object?[] args) => Write(LogLevel.Error, Log.Error, format, args);

    public void Fatal(string format, params object?[] args) => Write(LogLevel.Fatal, Log.Error, format, args);

    public void Error(Exception exception) => Write(LogLevel.Error, exception);

    public void Fatal(Exception exception) => Write(LogLevel.Fatal, exception);

    private bool Passes(LogLevel level) => level >= logLevel && typeName.Contains(typeFilter, StringComparison.Ordinal);

    private void Write(LogLevel level, Action<string> sink, string format, object?[] args)
    {
        if (Passes(level))
        {
            // A message without arguments may quote JSON, whose braces are no placeholders.
            var message = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
            sink(string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}", level, typeName, message));
        }
    }

    private void Write(LogLevel level, Exception exception)
    {
        if (Passes(level))
        {
            Log.Exception(exception);
        }
    }
}
