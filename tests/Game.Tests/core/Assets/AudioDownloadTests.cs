/*
 * Runs the audio download against a message handler that answers from an embedded file, so no
 * network is touched. The task is finished through the headless host, once with a good status and
 * once with a refusal.
 */
using System.Net;

namespace Zestra.Tests.Core;

public sealed class AudioDownloadTests
{
    [Fact]
    public void A_stereo_file_becomes_a_clip_and_a_refusal_an_error()
    {
        using var host = new HeadlessHost();
        var clip = host.Finish(Download(HttpStatusCode.OK));
        // The tone lasts a quarter of a second and peaks near half of full scale, with room for
        // lossy coding.
        Assert.Equal(0.25f, clip.Length, 0.02f);
        Assert.InRange(clip.ReadAll().Max(), 0.4f * short.MaxValue, 0.6f * short.MaxValue);

        var refusal = Assert.Throws<HttpRequestException>(() => host.Finish(Download(HttpStatusCode.NotFound)));
        Assert.Equal("NetworkError or HttpError ", refusal.Message);

        static Task<AudioClip> Download(HttpStatusCode status) =>
            AddressUtil.GetAuidoAsync("https://example.com/tone.ogg", default, web: new ToneServer(status));
    }

    private sealed class ToneServer(HttpStatusCode status) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            using var file = new BinaryReader(GetType().Assembly.GetManifestResourceStream("tone.ogg")!);
            var content = new ByteArrayContent(file.ReadBytes((int)file.BaseStream.Length));
            // The body is the same for both statuses, so only the status can cause the refusal.
            return Task.FromResult(new HttpResponseMessage(status) { Content = content });
        }
    }
}
