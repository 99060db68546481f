/*
 * Fetches the server configuration as JSON and puts it into MasterServer's currentConfig.
 * StartTask runs Download and then Parse in a routine, and a null from either leaves the present
 * configuration in place. IsDone is set after success and failure alike, so a server that cannot
 * be reached does not hold up the start.
 */
using Newtonsoft.Json;

namespace Tolvane;

/// <summary>The start-up step that asks where the remote server is. If it fails, the configuration stays as it was.</summary>
public sealed class DownloadConfigTask : Component, ITask
{
    public string configUri = "config/serverConfig.json";

    private const int LargestFile = 1 << 20;

    private static readonly ILogger logger = new EngineLogger(typeof(DownloadConfigTask));
    /// <summary>
    /// Built on first use, inside the Task.Run of Download. A body above 1,048,576 bytes makes the
    /// request throw, which counts as a failed download.
    /// </summary>
    private static readonly Lazy<HttpClient> Web = new(() =>
        new HttpClient { Timeout = TimeSpan.FromSeconds(10), MaxResponseContentBufferSize = LargestFile });

    public float Progress => IsDone ? 1 : 0;

    public bool IsDone { get; private set; }

    public void StartTask() => StartRoutine(async stop =>
    {
        if (MasterServer.Instance is { } master && await Download($"{master.cdnUrl}/{configUri}", stop) is { } body)
        {
            master.currentConfig = Parse(body) ?? master.currentConfig;
        }

        IsDone = true;
    });

    private static async Task<string?> Download(string url, CancellationToken stop)
    {
        logger.Info("Download config from {0}", url);
        try
        {
            // Setting up the first connection takes longer than a frame.
            return await Task.Run(() => Web.Value.GetStringAsync(url, stop), stop);
        }
        catch (Exception) when (!stop.IsCancellationRequested)
        {
            // A timeout lands here too, since it does not cancel stop; when stop itself is
            // cancelled the exception passes on and IsDone stays false.
            logger.Warn("Failed to download config.");
            return null;
        }
    }

    private static MasterServer.Config? Parse(string body)
    {
        try
        {
            if (body.FromJson<MasterServer.Config>() is { } config)
            {
                logger.Info("Download config success. config={0}", config.ToJson());
                return config;
            }

            logger.Warn("Invalid config.");
        }
        catch (JsonException)
        {
            logger.Error("Invalid config.");
        }

        return null;
    }
}
