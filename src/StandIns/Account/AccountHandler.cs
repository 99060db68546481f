using System.Net;
using System.Text;

namespace Zestra.StandIns;

/// <summary>
/// Answers, inside the process, the HTTP messages that the game's client sends to the account service: it reads them as a
/// service on the network would, from the method, the address, the headers and the bytes of the body, and answers
/// with a status and the bytes of a body.
/// </summary>
public abstract class AccountHandler : HttpMessageHandler
{
    /// <exception cref="HttpRequestException">The service cannot be reached.</exception>
    public abstract Task<AccountReply> Answer(AccountRequest request, CancellationToken token);

    protected sealed override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // As with a service on the network, a request that the client gives up on ends at once, whatever comes of it later.
        var response = new TaskCompletionSource<HttpResponseMessage>();
        cancellationToken.Register(() => HandOver(() => response.TrySetCanceled(cancellationToken)));
        _ = Respond(request, response, cancellationToken);
        return response.Task;
    }

    private static async Task<AccountRequest> Read(HttpRequestMessage message, CancellationToken token)
    {
        var body = message.Content is { } content ? await content.ReadAsByteArrayAsync(token) : [];
        var headers = message.Headers.Concat(message.Content?.Headers ?? Enumerable.Empty<KeyValuePair<string, IEnumerable<string>>>())
            .ToDictionary(header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
        return new(message.Method, message.RequestUri?.AbsoluteUri ?? "", Encoding.UTF8.GetString(body), headers);
    }

    /// <summary>
    /// The HTTP client goes on from the response without the main thread's context, and .NET lets such code run in place
    /// only where no context is in force: anywhere else it is sent to the thread pool, which brings the reply back at a
    /// frame that depends on the wall clock, and a fast headless run can pass the request's time-out meanwhile. So the
    /// response is handed over with the context lifted, and the reply reaches the game in the next frame, every time.
    /// </summary>
    private static void HandOver(Action settle)
    {
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            settle();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    private async Task Respond(HttpRequestMessage message, TaskCompletionSource<HttpResponseMessage> response, CancellationToken token)
    {
        try
        {
            var reply = await Answer(await Read(message, token), token);
            var answer = new HttpResponseMessage((HttpStatusCode)reply.Status)
            {
                RequestMessage = message,
                Content = new ByteArrayContent(Encoding.UTF8.GetBytes(reply.Body)),
            };
            HandOver(() => response.TrySetResult(answer));
        }
        catch (Exception error)
        {
            HandOver(() => response.TrySetException(error));
        }
    }
}
