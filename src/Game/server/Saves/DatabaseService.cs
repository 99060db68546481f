using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tolvane.Korrin;

/// <summary>
/// The save store. The main thread loads the documents, changes them and marks them. At the end of each of the server's
/// frames in which anything was marked, a snapshot of all three is handed to a background thread, which encrypts and writes
/// them. That thread never sees a live document.
/// </summary>
/// <remarks>
/// The player, inventory and state documents are written as one set: every pass writes all three under a new generation,
/// and every file keeps, in itself or in its backup, its document of the last set that was written whole. A kill at any
/// step, or a write that fails, therefore leaves a whole set on the disk, and the load takes the newest whole set it finds.
/// </remarks>
public sealed partial class DatabaseService
{
    /// <summary>Player, inventory and state: the documents that are written together.</summary>
    private const int SetSize = 3;

    /// <summary>How long the writer waits before it tries a failed write again by itself.</summary>
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private static DatabaseService? instance;

    private readonly string folder;
    private readonly EncryptionService? encryptionService = EncryptionService.Instance;
    private readonly JsonConverter enumConverter = new StringEnumConverter();
    private readonly GameSaveManager gameSaveManager = new();
    private readonly Lock writing = new();
    private readonly Lock handoff = new();
    private readonly WorkerThread worker;
    private readonly SaveDisk disk;
    private readonly SaveFile playerFile;
    private readonly SaveFile inventoryFile;
    private readonly SaveFile stateFile;
    private readonly SaveFile versionFile;
    private readonly SaveFile metadataFile;
    private readonly SaveFile[] setFiles;

    /// <summary>Snapshots of the set handed over and not yet taken by the writer.</summary>
    private string[]? handedOver;

    /// <summary>The set that the next pass writes, and its generation; the writer's alone.</summary>
    private readonly string[] latest = new string[SetSize];
    private long latestGeneration;

    /// <summary>The last set that is whole on the disk, and its generation; the writer's alone.</summary>
    private string[] whole = new string[SetSize];
    private long wholeGeneration;
    private bool isSetBehind;

    /// <summary>The id that ties the three documents of the player's set together; set by the load, before any write.</summary>
    private string setId = "";

    /// <summary>
    /// The generation of the last hand-over, higher than any on the disk. It counts on the main thread, so that the same
    /// play writes the same files however the writer's passes fall.
    /// </summary>
    private long committedGeneration;
    private long handedOverGeneration;

    private Player? playerDoc;
    private Inventory? inventoryDoc;
    private State? stateDoc;
    private Version? versionDoc;
    private Metadata? metadataDoc;
    private bool isDeleted;

    /// <summary>Whether anything was marked since the last hand-over; the main thread's alone.</summary>
    private bool isMarked;
    private volatile SaveFailure? failure;
    private int failuresSoFar;

    static DatabaseService() => Statics.Track(typeof(DatabaseService));

    /// <param name="saves">The folder of the saves; the game's own by default.</param>
    internal DatabaseService(SaveDisk disk, string? saves = null)
    {
        this.disk = disk;
        folder = saves ?? Device.PersistentDataPath;
        (versionFile, playerFile, inventoryFile, stateFile, metadataFile) = FilesIn(folder, disk);
        setFiles = [playerFile, inventoryFile, stateFile];
        worker = new WorkerThread(SaveDocuments);
        worker.Start();
    }

    public static DatabaseService Instance => instance ??= new DatabaseService(MakeDisk());

    /// <summary>The files of a folder of saves: the version, the player, inventory and state, and the counters.</summary>
    private static (SaveFile Version, SaveFile Player, SaveFile Inventory, SaveFile State, SaveFile Metadata) FilesIn(
        string folder, SaveDisk disk) => (
        new(folder, SaveFile.VersionName, disk),
        new(folder, "Player.json", disk),
        new(folder, "Inventory.json", disk),
        new(folder, "State.json", disk),
        new(folder, "Metadata.json", disk));

    /// <summary>What the game's own store writes through; a test may put a disk of its own in its place.</summary>
    internal static Func<SaveDisk> MakeDisk { get; set; } = static () => new SaveDisk();

    /// <summary>The store, if anything has made it yet.</summary>
    public static DatabaseService? Existing => instance;

    public string PlayerDocPath => playerFile.Path;

    public string InventoryDocPath => inventoryFile.Path;

    public string StateDocPath => stateFile.Path;

    public string VersionDocPath => versionFile.Path;

    public string MetadataDocPath => metadataFile.Path;

    /// <summary>What keeps the saves from the disk now, or null while saving works.</summary>
    public SaveFailure? Failure => failure;

    public Player FindPlayer() => Loaded(playerDoc);

    public Inventory FindInventory() => Loaded(inventoryDoc);

    public State FindState() => Loaded(stateDoc);

    /// <summary>
    /// Has the set saved as it stands at the next <see cref="Commit"/>. The argument only selects among the documents that the
    /// store holds; all three are written together in any case.
    /// </summary>
    public void Update(Player doc) => isMarked = true;

    /// <inheritdoc cref="Update(Player)"/>
    public void Update(Inventory doc) => isMarked = true;

    /// <inheritdoc cref="Update(Player)"/>
    public void Update(State doc) => isMarked = true;

    /// <inheritdoc cref="Update(Player)"/>
    public void Update(Version doc) => versionFile.Mark(Snapshot(versionDoc));

    /// <summary>
    /// Hands the set, as it stands, to the writer if anything was marked. The server calls it between its frames, where no
    /// operation is half done, so that a change is saved whole or not at all, and with it whatever else the frame changed.
    /// </summary>
    public void Commit()
    {
        var hasWork = versionFile.HasPending || isMarked;
        if (isMarked)
        {
            string[] set = [Snapshot(playerDoc), Snapshot(inventoryDoc), Snapshot(stateDoc)];
            lock (handoff)
            {
                (handedOver, handedOverGeneration) = (set, ++committedGeneration);
            }

            isMarked = false;
        }

        if (hasWork)
        {
            worker.DoWork();
        }
    }

    /// <summary>Writes all documents at once, on the caller's thread.</summary>
    public void UpdateAll()
    {
        MarkAll();
        Commit();
        SaveDocuments();
    }

    /// <summary>Runs the migration chain from the loaded version and, if that succeeds, saves everything as current.</summary>
    public void UpgradeSave()
    {
        var version = Loaded(versionDoc);
        if (gameSaveManager.UpdateSave(version.saveVersion))
        {
            version.saveVersion = Version.CurrentVersion;
            MarkAll();
            Commit();
        }
    }

    public CloudDocumentPackage CreateDocumentPackage()
    {
        var counters = Loaded(metadataDoc);
        return new CloudDocumentPackage
        {
            player = new CloudDocument(counters.playerDocVersion, Snapshot(playerDoc)),
            inventory = new CloudDocument(counters.inventoryDocVersion, Snapshot(inventoryDoc)),
            state = new CloudDocument(counters.stateDocVersion, Snapshot(stateDoc)),
            version = new CloudDocument(counters.versionDocVersion, Snapshot(versionDoc)),
        };
    }

    /// <summary>
    /// Deletes the player's folder with all that is in it. Nothing more is saved in this run: single documents without the rest
    /// of their set would look like a damaged save to the next one.
    /// </summary>
    public void DeleteFolder()
    {
        lock (writing)
        {
            isDeleted = true;
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>Returns once everything marked is written, or has failed one last time; see <see cref="Failure"/>.</summary>
    public void Shutdown()
    {
        Commit();
        worker.DoWork();
        worker.Stop();
    }

    private static T Loaded<T>(T? document) => document ?? throw new InvalidOperationException("The save is not loaded.");

    private string Snapshot(object? document) => Loaded(document).ToJson(Formatting.None, enumConverter);

    private void MarkAll()
    {
        versionFile.Mark(Snapshot(versionDoc));
        Update(FindPlayer());
        Update(FindInventory());
        Update(FindState());
    }

    /// <summary>One write pass. A document that fails leaves the others to be written, and the pass to be tried again.</summary>
    private void SaveDocuments()
    {
        lock (writing)
        {
            // A store that refused its save, or never loaded it, must leave the files as they are.
            if (isDeleted || metadataDoc is not { } counters)
            {
                return;
            }

            var encryption = encryptionService ?? throw new InvalidOperationException("There is no key to write a save with.");
            var failures = new List<(SaveFile? File, Exception Error)>();
            TakeHandedOver();
            if (Attempt(null, () => Directory.CreateDirectory(folder), failures))
            {
                if (isSetBehind)
                {
                    WriteSet(encryption, counters, failures);
                }

                Attempt(versionFile, () => counters.versionDocVersion += versionFile.WritePending(encryption) ? 1 : 0, failures);
                Attempt(metadataFile, () => metadataFile.SaveToJson(Snapshot(counters), encryption), failures);
            }

            Report(failures);
        }
    }

    private void TakeHandedOver()
    {
        lock (handoff)
        {
            if (handedOver is { } set)
            {
                set.CopyTo(latest, 0);
                (handedOver, latestGeneration, isSetBehind) = (null, handedOverGeneration, true);
            }
        }
    }

    private void WriteSet(EncryptionService encryption, Metadata counters, List<(SaveFile? File, Exception Error)> failures)
    {
        var generation = latestGeneration;
        var written = 0;
        for (var index = 0; index < SetSize; index++)
        {
            var file = setFiles[index];
            var json = latest[index];
            var last = (wholeGeneration, whole[index]);
            if (Attempt(file, () => file.SaveInSet(json, generation, setId, last, encryption), failures))
            {
                written++;
                _ = index switch
                {
                    0 => counters.playerDocVersion++,
                    1 => counters.inventoryDocVersion++,
                    _ => counters.stateDocVersion++,
                };
            }
        }

        if (written == SetSize)
        {
            (wholeGeneration, whole, isSetBehind) = (generation, [.. latest], false);
        }
    }

    private static bool Attempt(SaveFile? file, Action write, List<(SaveFile? File, Exception Error)> failures)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error)
        {
            failures.Add((file, error));
            return false;
        }
    }

    /// <summary>Tells the main thread whether saving works, logs each new failure once, and has a failed pass tried again.</summary>
    private void Report(List<(SaveFile? File, Exception Error)> failures)
    {
        if (failures.Count == 0)
        {
            if (failure is not null)
            {
                Log.Info("Saving works again.");
                failure = null;
            }

            worker.RetryAfter(null);
            return;
        }

        var reasons = string.Join("; ", failures.Select(entry => $"{entry.File?.Path ?? folder}: {entry.Error.Message}"));
        if (failure?.Reasons != reasons)
        {
            failures.ForEach(entry => Log.Exception(entry.Error));
            Log.Error($"The save could not be written: {reasons}");
        }

        failure = new SaveFailure(folder, reasons, SaveFailure.CauseOf(failures[0].Error), failure?.Number ?? ++failuresSoFar);
        Device.Wake();
        worker.RetryAfter(RetryDelay);
    }
}

/// <summary>
/// Why the saves do not reach the disk: in the system's words for the log, and in a player's. Its number changes only when
/// saving has worked in between.
/// </summary>
public sealed record SaveFailure(string Folder, string Reasons, SaveTrouble Cause, int Number)
{
    /// <summary>The error numbers of a full disk: on Windows, where the number rides in an HRESULT, and elsewhere.</summary>
    private static readonly int[] DiskFull = [unchecked((int)0x80070070), unchecked((int)0x80070027), 28];

    /// <summary>A read-only file system, elsewhere than on Windows.</summary>
    private const int ReadOnly = 30;

    /// <summary>The key of the cause in the language tables, for a player.</summary>
    public string CauseKey => $"save_cause_{Cause.ToString().ToLowerInvariant()}";

    public static SaveTrouble CauseOf(Exception error) => error switch
    {
        UnauthorizedAccessException or IOException { HResult: ReadOnly } => SaveTrouble.NotAllowed,
        IOException when DiskFull.Contains(error.HResult) => SaveTrouble.DiskFull,
        _ => SaveTrouble.Other,
    };
}

/// <summary>What keeps the saves from the disk, as a player can act on it.</summary>
public enum SaveTrouble
{
    Other,
    DiskFull,
    NotAllowed,
}
