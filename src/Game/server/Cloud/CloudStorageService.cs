namespace Tolvane.Korrin;

/// <summary>
/// Copies the device's save to the remote server's cloud storage, once it is given <see cref="Init"/>. No scene holds it.
/// Patches are made on a thread of its own, against the last save that the server has confirmed.
/// </summary>
public sealed class CloudStorageService : Component
{
    public SyncMode mode = SyncMode.Diff;

    /// <summary>The seconds from one synchronisation to the next.</summary>
    public float period = 60;

    /// <summary>How often a refused upload is repeated before the next period is waited for.</summary>
    public int uploadRetry = 3;

    private readonly ClientNetworkService account = ClientNetworkService.Instance;
    private WorkerThread? worker;
    private CloudDocumentPackage? confirmed;
    private CloudDocumentPackage? underWay;
    private PatchJob? job;
    private double nextSync;
    private int retries;

    public enum SyncMode
    {
        Full = 0,
        Diff = 1,
    }

    /// <summary>Starts the periodic work. The save must be loaded.</summary>
    public void Init()
    {
        if (worker is null)
        {
            worker = new WorkerThread(() => Volatile.Read(ref job)?.Run());
            worker.Start();
            account.ReplyUploadCloudDocumentEvent += OnReply;
            account.ReplySyncCloudDocumentEvent += OnReply;
        }
    }

    protected override void OnFrame()
    {
        if (job?.Patches is { } patches)
        {
            job = null;
            account.ServerService.SyncCloudDocument(patches);
        }

        if (worker is not null && Clock.RealTime >= nextSync)
        {
            (nextSync, retries) = (Clock.RealTime + period, 0);
            Sync();
        }

        if (worker is not null)
        {
            Clock.RequestFrame(nextSync - Clock.RealTime, realTime: true);
        }
    }

    protected override void OnDestroy()
    {
        account.ReplyUploadCloudDocumentEvent -= OnReply;
        account.ReplySyncCloudDocumentEvent -= OnReply;
        worker?.Stop();
    }

    private void Sync()
    {
        // After an upload that was refused or never answered, nobody knows what the server holds.
        var basis = underWay is null && mode == SyncMode.Diff ? confirmed : null;
        underWay = DatabaseService.Instance.CreateDocumentPackage();
        Volatile.Write(ref job, basis is null ? null : new PatchJob(basis, underWay));
        if (job is null)
        {
            account.ServerService.UploadCloudDocument(underWay);
        }
        else
        {
            worker?.DoWork();
        }
    }

    private void OnReply(CloudStorageResult result)
    {
        if (underWay is null)
        {
            return;
        }

        if (result == CloudStorageResult.Success)
        {
            (confirmed, underWay) = (underWay, null);
        }
        else if (retries++ < uploadRetry)
        {
            Sync();
        }
    }

    /// <summary>The work of the thread. It sees only texts, never a live document.</summary>
    private sealed class PatchJob(CloudDocumentPackage source, CloudDocumentPackage target)
    {
        public volatile CloudPatchPackage? Patches;

        public void Run()
        {
            Patches = MakePatches();
            Device.Wake();
        }

        private CloudPatchPackage MakePatches() => new CloudPatchPackage
        {
            player = Patch(source.player!, target.player!),
            inventory = Patch(source.inventory!, target.inventory!),
            state = Patch(source.state!, target.state!),
            version = Patch(source.version!, target.version!),
        };

        private static CloudPatch Patch(CloudDocument before, CloudDocument after) => new()
        {
            sourceDocVersion = before.docVersion,
            targetDocVersion = after.docVersion,
            hash = after.hash,
            diff = JsonDiff.Between(before.data, after.data),
        };
    }
}
