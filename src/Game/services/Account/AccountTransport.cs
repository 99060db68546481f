using System.Net;
using System.Text;

namespace Quenby.GamePlay;

/// <summary>A signed request. The address is the service's base address followed by an endpoint's path.</summary>
public sealed record AccountRequest(HttpMethod Method, string Address, string Body, IReadOnlyDictionary<string, string> Headers);

/// <summary>The service's answer, whatever its status.</summary>
public sealed record AccountReply(int Status, string Body = "");

/// <summary>A request got no answer (a network error), or one with a status of 400 or more (an HTTP error).</summary>
public sealed class WebRequestException : OutageException
{
    public WebRequestException(string networkError, Exception? cause = null)
        : base(networkError, cause)
    {
    }

    public WebRequestException(long responseCode)
        : base($"HTTP {responseCode}") => ResponseCode = responseCode;

    /// <summary>The HTTP status; 0 after a network error.</summary>
    public long ResponseCode { get; }

    public bool IsNetworkError => ResponseCode == 0;

    public bool IsHttpError => !IsNetworkError;
}

/// <summary>A reply of the account service that the game will not take: one that cannot be read, or that cannot be true.</summary>
public sealed class AccountReplyException(string message, Exception? cause = null) : OutageException(message, cause);

/// <summary>
/// The game's HTTP client of the account service. It sends the very message that a service on the network gets, through
/// whatever handler it is given: the network's, or one that answers inside the process. Disposing of it ends the requests
/// still under way, which fail as the network's errors do; the handler stays its owner's.
/// </summary>
public sealed class AccountClient : IDisposable
{
    /// <summary>How many redirects a request follows; the answer after the last is the request's answer.</summary>
    internal const int MostRedirects = 3;

    private const int LongestReply = 4 << 20;

    private readonly HttpClient client;

    public AccountClient(HttpMessageHandler handler) =>
        client = new(handler, disposeHandler: false)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LongestReply,
        };

    /// <summary>Over the network. Redirects are not the handler's to follow: <see cref="Send"/> follows those within the service.</summary>
    public static HttpMessageHandler Network() =>
        new OffMainThread(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false });

    /// <summary>
    /// Sends a request, and follows the service where it moves the request within itself: to the same host, over the same
    /// scheme and port or from HTTP to HTTPS, with the same method, body and signature. A redirect anywhere else is the
    /// answer, so that the player's id, the body and a signature that could be sent again never leave the service.
    /// </summary>
    /// <exception cref="WebRequestException">The service cannot be reached, or the client was disposed of meanwhile.</exception>
    public async Task<AccountReply> Send(AccountRequest request, CancellationToken token)
    {
        // Nothing here needs the main thread, and a request that was given up must leave it nothing to run when it ends.
        try
        {
            var address = new Uri(request.Address, UriKind.RelativeOrAbsolute);
            for (var redirects = 0; ; redirects++)
            {
                using var message = ToMessage(request, address);
                using var response = await client.SendAsync(message, token).ConfigureAwait(false);
                if (redirects < MostRedirects && MovedWithinTheService(address, response) is { } moved)
                {
                    address = moved;
                    continue;
                }

                var body = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
                return new((int)response.StatusCode, Encoding.UTF8.GetString(body));
            }
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UriFormatException
            or NotSupportedException or InvalidOperationException
            || (error is OperationCanceledException && !token.IsCancellationRequested))
        {
            throw new WebRequestException(error.Message, error);
        }
    }

    public void Dispose() => client.Dispose();

    /// <returns>Where the request is redirected to, when that is the same service; else null.</returns>
    private static Uri? MovedWithinTheService(Uri from, HttpResponseMessage response)
    {
        // A redirect of these four sends the same request again; "see other" asks for something else.
        if (response.StatusCode is not (HttpStatusCode.MovedPermanently or HttpStatusCode.Found
                or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect)
            || response.Headers.Location is not { } location
            || !from.IsAbsoluteUri)
        {
            return null;
        }

        var to = new Uri(from, location);
        var isSameHost = string.Equals(to.IdnHost, from.IdnHost, StringComparison.OrdinalIgnoreCase);
        var isSameOrigin = to.Scheme == from.Scheme && to.Port == from.Port;
        var isUpgrade = from.Scheme == Uri.UriSchemeHttp && to.Scheme == Uri.UriSchemeHttps;
        return isSameHost && (isSameOrigin || isUpgrade) ? to : null;
    }

    private static HttpRequestMessage ToMessage(AccountRequest request, Uri address)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body));
        var message = new HttpRequestMessage(request.Method, address) { Content = content };
        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    /// <summary>Setting up the first connection takes longer than a frame, so not even that is done on the main thread.</summary>
    private sealed class OffMainThread(HttpMessageHandler network) : DelegatingHandler(network)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.Run(() => base.SendAsync(request, token), token);
    }
}
