using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Vexo.Sdk;

/// <summary>One message of the SDK, such as the answer to a login, on its way to the main thread.</summary>
public class MessageCallBackSession(string action, string resultJson, int errorCode, string errorMessage)
{
    public string action { get; } = action;

    public string resultJson { get; } = resultJson;

    /// <summary>The entries of <see cref="resultJson"/>; empty if it cannot be read.</summary>
    public Dictionary<string, string> result { get; } = Parse(resultJson);

    public int errorCode { get; } = errorCode;

    public string errorMessage { get; } = errorMessage;

    protected string Entry(string key) => result.GetValueOrDefault(key) ?? "";

    private static Dictionary<string, string> Parse(string? json)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(json ?? "") ?? [];
        }
        catch (JsonException error)
        {
            Log.Info("ParseMessageCallBack:" + error.Message);
            return [];
        }
    }
}

/// <summary>The answer to <see cref="ISupport.FacebookLogin"/>.</summary>
public sealed class FbLoginResult(string action, string resultJson, int errorCode, string errorMessage)
    : MessageCallBackSession(action, resultJson, errorCode, errorMessage)
{
    public string uid => Entry("uid");

    public string name => Entry("name");

    public string email => Entry("email");

    public string picUrl => Entry("picUrl");
}

/// <summary>The answer to <see cref="ISupport.AppleLogin"/>.</summary>
public sealed class AppleLoginResult(string action, string resultJson, int errorCode, string errorMessage)
    : MessageCallBackSession(action, resultJson, errorCode, errorMessage)
{
    public string uid => Entry("uid");

    public string name => Entry("name");

    public string email => Entry("email");
}

/// <summary>The messages that wait for a handler, and the handler that waits for the next message.</summary>
public static class SupportHelper
{
    private static ConcurrentQueue<MessageCallBackSession>? queue;

    static SupportHelper() => Statics.Track(typeof(SupportHelper));

    public static ConcurrentQueue<MessageCallBackSession> messageCallQueue => queue ??= new();

    /// <summary>Receives the oldest message, whatever its action, and is then forgotten.</summary>
    public static Action<MessageCallBackSession>? messageCallDelegate { get; set; }
}

/// <summary>Takes the SDK's messages on its threads, and only queues them.</summary>
internal sealed class MessageListener(ConcurrentQueue<MessageCallBackSession> queue) : INativeMessageListener
{
    public void onResult(string action, string resultJson, int errorCode, string errorMessage)
    {
        Log.Info("LogMessageCallback action" + action + "resultJson:" + resultJson);
        queue.Enqueue(action == "facebookLogin"
            ? new FbLoginResult(action, resultJson, errorCode, errorMessage)
            : new MessageCallBackSession(action, resultJson, errorCode, errorMessage));
        Device.Wake();
    }
}
