/*
 * Downloads a sound into memory and decodes it once all of it is there. GetAuidoAsync makes the
 * request and sorts failures into cancellation by the caller and network errors, while Receive
 * copies the body in chunks, enforces the size limit and reports progress.
 */
namespace Tolvane;

public static partial class AddressUtil
{
    private const int LargestSound = 16 << 20;
    private const int ChunkSize = 16 << 10;

    /// <summary>Downloads an Ogg Vorbis sound.</summary>
    /// <param name="progress">Hears the share that has arrived, from 0 to 1.</param>
    /// <param name="web">Takes the place of the network.</param>
    /// <exception cref="HttpRequestException">The file did not arrive.</exception>
    public static async Task<AudioClip> GetAuidoAsync(
        string url, CancellationToken cancellation, IProgress<float>? progress = null, HttpMessageHandler? web = null)
    {
        Log.Info("GetAudio " + url);
        byte[] file;
        try
        {
            // A handler passed in belongs to the caller and stays usable after the client is
            // disposed.
            using var client = web is null ? new HttpClient() : new HttpClient(web, disposeHandler: false);
            // Returning at the headers leaves the body to Receive, which can then report progress
            // and stop at the limit.
            using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancellation);
            file = await Receive(response.EnsureSuccessStatusCode().Content, progress, cancellation);
        }
        catch (OperationCanceledException error) when (cancellation.IsCancellationRequested)
        {
            throw new OperationCanceledException("Cancel By Token ", error, cancellation);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
            // A timeout of the client also arrives as OperationCanceledException, but without the
            // caller's token being cancelled, so it counts as a network error.
            throw new HttpRequestException("NetworkError or HttpError ", error);
        }

        Log.Info("DownloadHandlerAudioClipD");
        return OggFile.Decode(Path.GetFileNameWithoutExtension(url), file);
    }

    private static async Task<byte[]> Receive(HttpContent content, IProgress<float>? progress, CancellationToken cancellation)
    {
        // Without a stated length the share is measured against the limit of 16 MiB: 4 MiB
        // received reports 0.25, and the final report jumps to 1.
        var expected = content.Headers.ContentLength ?? LargestSound;
        using var body = await content.ReadAsStreamAsync(cancellation);
        using var file = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await body.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            // The size is checked before the chunk is written. Exactly 16 MiB still passes; one
            // byte more throws an IOException, which the caller sees as HttpRequestException.
            file.Write(chunk, 0, file.Length + count <= LargestSound ? count : throw new IOException("The sound is too large."));
            progress?.Report((float)file.Length / expected);
        }

        progress?.Report(1);
        return file.ToArray();
    }
}
