using System.Text;

namespace Quenby.GamePlay;

/// <summary>A signed request. The address is the service's base address followed by an endpoint's path.</summary>
public sealed record AccountRequest(HttpMethod Method, string Address, string Body, IReadOnlyDictionary<string, string> Headers);

/// <summary>The service's answer, whatever its status.</summary>
public sealed record AccountReply(int Status, string Body = "");

/// <summary>Carries requests to the account service.</summary>
public interface IAccountTransport
{
    /// <exception cref="WebRequestException">The service cannot be reached.</exception>
    Task<AccountReply> Send(AccountRequest request, CancellationToken token);
}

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

/// <summary>Reaches the account service over the network.</summary>
public sealed class HttpAccountTransport : IAccountTransport
{
    private const int LongestReply = 4 << 20;

    private static readonly Lazy<HttpClient> Client =
        new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LongestReply });

    // Setting up the first connection takes longer than a frame, so not even that is done on the main thread.
    public Task<AccountReply> Send(AccountRequest request, CancellationToken token) => Task.Run(() => Exchange(request, token));

    private static async Task<AccountReply> Exchange(AccountRequest request, CancellationToken token)
    {
        try
        {
            using var message = ToMessage(request);
            using var response = await Client.Value.SendAsync(message, token);
            return new((int)response.StatusCode, Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(token)));
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UriFormatException or NotSupportedException)
        {
            throw new WebRequestException(error.Message, error);
        }
    }

    private static HttpRequestMessage ToMessage(AccountRequest request)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body));
        var message = new HttpRequestMessage(request.Method, new Uri(request.Address)) { Content = content };
        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }
}
