namespace Zestra.Services;

/// <summary>An object on the native side, whose methods are called by name.</summary>
public interface INativeObject
{
    /// <exception cref="MissingMethodException">The object has no method of that name.</exception>
    object? Call(string method, params object?[] arguments);
}

/// <summary>The native side of the game: the SDK's two bridges, the utility class and the store plugin.</summary>
public interface INativePlatform
{
    /// <summary>The activity that the game runs in.</summary>
    INativeObject CurrentActivity { get; }

    /// <summary>Calls a static method that answers with an object.</summary>
    INativeObject CallStatic(string className, string method, params object?[] arguments);

    /// <summary>Builds an object of a class whose constructor takes nothing.</summary>
    INativeObject New(string className);
}

/// <summary>Where the host plugs in the native side, and the way by which that side reaches the scene.</summary>
public static class Native
{
    private static INativePlatform? platform;

    static Native() => Statics.Track(typeof(Native));

    public static INativePlatform Platform
    {
        get => platform ?? throw new InvalidOperationException("No native side is plugged in.");
        set => platform = value;
    }

    public static T Call<T>(this INativeObject target, string method, params object?[] arguments) =>
        (T)target.Call(method, arguments)!;

    /// <summary>Hands a text to an entry of the named scene object. Main thread only.</summary>
    public static void SendMessage(string objectName, string entry, string text)
    {
        if (Stage.Find(objectName)?.SendMessage(entry, text) != true)
        {
            Log.Warning($"Nothing receives the native message {objectName}.{entry}");
        }
    }
}

/// <summary>The classes that the game expects on the native side.</summary>
public static class NativeClasses
{
    public const string AdsBridge = "com.tirn.sdk.AdsBridge";
    public const string SdkBridge = "com.tirn.sdk.TirnBridge";
    public const string Utility = "com.zorvatic.minigame.common.AndroidUtility";
    public const string Appstore = "com.quillfern.nativeappstore.NativeAppstore";
}
