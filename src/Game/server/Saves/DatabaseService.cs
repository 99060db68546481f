using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tolvane.Korrin;

/// <summary>
/// The save store. The main thread loads the documents, changes them and marks them; marking takes a snapshot, which a
/// background thread encrypts and writes. That thread never sees a live document.
/// </summary>
public sealed partial class DatabaseService
{
    private static DatabaseService? instance;

    private readonly string folder = Device.PersistentDataPath;
    private readonly EncryptionService? encryptionService = EncryptionService.Instance;
    private readonly JsonConverter enumConverter = new StringEnumConverter();
    private readonly GameSaveManager gameSaveManager = new();
    private readonly Lock writing = new();
    private readonly WorkerThread worker;
    private readonly SaveDisk disk;
    private readonly SaveFile playerFile;
    private readonly SaveFile inventoryFile;
    private readonly SaveFile stateFile;
    private readonly SaveFile versionFile;
    private readonly SaveFile metadataFile;

    private Player? playerDoc;
    private Inventory? inventoryDoc;
    private State? stateDoc;
    private Version? versionDoc;
    private Metadata? metadataDoc;
    private bool isDeleted;

    static DatabaseService() => Statics.Track(typeof(DatabaseService));

    internal DatabaseService(SaveDisk disk)
    {
        this.disk = disk;
        playerFile = new SaveFile(folder, "Player.json", disk);
        inventoryFile = new SaveFile(folder, "Inventory.json", disk);
        stateFile = new SaveFile(folder, "State.json", disk);
        versionFile = new SaveFile(folder, SaveFile.VersionName, disk);
        metadataFile = new SaveFile(folder, "Metadata.json", disk);
        worker = new WorkerThread(SaveDocuments);
        worker.Start();
    }

    public static DatabaseService Instance => instance ??= new DatabaseService(new SaveDisk());

    public string PlayerDocPath => playerFile.Path;

    public string InventoryDocPath => inventoryFile.Path;

    public string StateDocPath => stateFile.Path;

    public string VersionDocPath => versionFile.Path;

    public string MetadataDocPath => metadataFile.Path;

    public Player FindPlayer() => Loaded(playerDoc);

    public Inventory FindInventory() => Loaded(inventoryDoc);

    public State FindState() => Loaded(stateDoc);

    /// <summary>Has the document saved as it is now. The argument only selects among those that the store holds.</summary>
    public void Update(Player doc) => Save(playerFile, playerDoc);

    /// <inheritdoc cref="Update(Player)"/>
    public void Update(Inventory doc) => Save(inventoryFile, inventoryDoc);

    /// <inheritdoc cref="Update(Player)"/>
    public void Update(State doc) => Save(stateFile, stateDoc);

    /// <inheritdoc cref="Update(Player)"/>
    public void Update(Version doc) => Save(versionFile, versionDoc);

    /// <summary>Writes all documents at once, on the caller's thread.</summary>
    public void UpdateAll()
    {
        MarkAll();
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
            worker.DoWork();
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

    /// <summary>Returns once everything marked is written, or has failed one last time.</summary>
    public void Shutdown()
    {
        worker.DoWork();
        worker.Stop();
    }

    private static T Loaded<T>(T? document) => document ?? throw new InvalidOperationException("The save is not loaded.");

    private string Snapshot(object? document) => Loaded(document).ToJson(Formatting.None, enumConverter);

    private void Save(SaveFile file, object? document)
    {
        file.Mark(Snapshot(document));
        worker.DoWork();
    }

    private void MarkAll()
    {
        versionFile.Mark(Snapshot(versionDoc));
        playerFile.Mark(Snapshot(playerDoc));
        inventoryFile.Mark(Snapshot(inventoryDoc));
        stateFile.Mark(Snapshot(stateDoc));
    }

    /// <summary>One write pass. A failure ends it; what was not written stays marked for the next.</summary>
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
            Directory.CreateDirectory(folder);
            counters.playerDocVersion += playerFile.WritePending(encryption) ? 1 : 0;
            counters.inventoryDocVersion += inventoryFile.WritePending(encryption) ? 1 : 0;
            counters.stateDocVersion += stateFile.WritePending(encryption) ? 1 : 0;
            counters.versionDocVersion += versionFile.WritePending(encryption) ? 1 : 0;
            metadataFile.SaveToJson(Snapshot(counters), encryption);
        }
    }
}
