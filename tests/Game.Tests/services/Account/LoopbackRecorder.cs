/*
 * Listens on a free loopback port, answers each HTTP request with one fixed answer and keeps a
 * record of what was asked. The constructor opens the port and starts Serve on the thread pool;
 * Serve hands each connection to a Respond of its own, which adds TLS if there is a certificate,
 * reads one request through Read, queues it and writes the answer. The queue is shared between
 * those tasks and the test, so it has to be a concurrent one. A request is queued before its
 * answer goes out, so a client that holds the answer finds its request in the record.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Zestra.Tests.Services;

/// <summary>
/// A port on 127.0.0.1 that notes every request that reaches it, whatever host the request names, and gives each the same
/// answer: over HTTPS with a certificate of its own, which only <see cref="Trusting"/> accepts, or over plain HTTP.
/// </summary>
internal sealed class LoopbackRecorder : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; the real number is known once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2? certificate;
    private readonly LoopbackService.Answer answer;
    private readonly ConcurrentQueue<AccountRequest> heard = new();

    public LoopbackRecorder(LoopbackService.Answer answer, bool isHttps = false)
    {
        this.answer = answer;
        // Set before Serve starts, because Respond takes a null certificate to mean plain HTTP.
        certificate = isHttps ? SelfSigned() : null;
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>
    /// A copy taken at the time of the call: requests that come later show up in the next read.
    /// </summary>
    public IReadOnlyList<AccountRequest> Requests => [.. heard];

    /// <summary>The address of an endpoint here, under a host name of the caller's choice.</summary>
    public string At(string path, string host = "127.0.0.1") =>
        $"{(certificate is null ? "http" : "https")}://{host}:{Port}/prod{path}";

    /// <summary>A handler for the game's client that reaches the network as the game's own does, and trusts this port's certificate.</summary>
    public HttpMessageHandler Trusting() => new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, presented, _, _) =>
                presented is not null && certificate is not null && presented.GetCertHashString() == certificate.GetCertHashString(),
        },
    };

    public void Dispose()
    {
        // Stopping the listener makes the pending accept in Serve throw, and that ends its loop.
        listener.Stop();
        certificate?.Dispose();
    }

    private static X509Certificate2 SelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Exporting and loading again gives a certificate that carries its own private key, so it
        // outlives the key and the first certificate, both disposed on return.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), password: null);
    }

    private async Task Serve()
    {
        while (true)
        {
            TcpClient connection;
            try
            {
                connection = await listener.AcceptTcpClientAsync();
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // The port was closed.
                return;
            }

            _ = Task.Run(() => Respond(connection));
        }
    }

    private async Task Respond(TcpClient connection)
    {
        using (connection)
        {
            Stream stream = connection.GetStream();
            if (certificate is not null)
            {
                var tls = new SslStream(stream);
                await tls.AuthenticateAsServerAsync(certificate);
                stream = tls;
            }

            await using (stream)
            {
                heard.Enqueue(await Read(stream));
                // The length counts UTF-8 bytes and not characters: a body of "é" is one character
                // but two bytes.
                var head = $"HTTP/1.1 {answer.Status} Answer\r\nContent-Length: {Encoding.UTF8.GetByteCount(answer.Body)}\r\n"
                    + (answer.Location is null ? "" : $"Location: {answer.Location}\r\n")
                    + "Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.UTF8.GetBytes(head + answer.Body));
            }
        }
    }

    private static async Task<AccountRequest> Read(Stream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // One byte at a time, so that reading stops right after the blank line and the body is
        // still in the stream. A closed connection reads 0 bytes and ends the loop too.
        while (!head.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()) && await stream.ReadAsync(one) == 1)
        {
            head.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        var headers = lines.Skip(1)
            .Select(line => line.Split(':', 2))
            .ToDictionary(pair => pair[0], pair => pair[1].Trim(), StringComparer.OrdinalIgnoreCase);
        // Without a Content-Length the body is taken as empty; with one, a connection that ends
        // early throws.
        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), System.Globalization.CultureInfo.InvariantCulture)];
        await stream.ReadExactlyAsync(body);
        return new AccountRequest(new HttpMethod(start[0]), start[1], Encoding.UTF8.GetString(body), headers);
    }
}
