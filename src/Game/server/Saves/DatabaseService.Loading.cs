using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tolvane.Korrin;

public sealed partial class DatabaseService
{
    /// <summary>The generation of a new set's first write; a load that finds nothing newer has found a first save.</summary>
    private const long FirstGeneration = 1;

    /// <summary>Stands for "no generation is common to all documents".</summary>
    private const long NoGeneration = -1;

    /// <summary>
    /// The saves as another thread reads them ahead of the load: the folder and the key that it reads with, and how the files
    /// stood when it began.
    /// </summary>
    private static (string Folder, EncryptionService Encryption, FileStamp[] Stamps, Task<SetRead> Reading)? prefetched;

    /// <summary>The reading ahead, until a load takes it.</summary>
    internal static Task? ReadingAhead => prefetched?.Reading;

    /// <summary>What the last load could not read and made anew, until the player has been told.</summary>
    public SaveLoss? Loss { get; private set; }

    /// <summary>
    /// Begins to learn on another thread the types that the saves are read into, which is most of what their first reading
    /// costs, before the key that reading them ahead needs is made.
    /// </summary>
    public static void PrepareToRead() => ReflectedContracts.Prepare(typeof(Player), typeof(Inventory), typeof(State));

    /// <summary>
    /// Begins to read and open the saves of the game's folder on another thread, so that the load finds them read. Nothing
    /// in the game writes them before the load, as the writer starts with the store; a file that has changed all the same is
    /// read again.
    /// </summary>
    public static void Prefetch(EncryptionService encryption)
    {
        var folder = Device.PersistentDataPath;
        var files = FilesIn(folder, new SaveDisk());
        prefetched = (folder, encryption, StampsOf(files), Task.Run(() => WithSnapshots(ReadSet(encryption, files))));
    }

    /// <summary>Loads the saved set, or makes a new one from the template. True means a new player.</summary>
    /// <exception cref="StartupException">
    /// The save is newer than the game, can neither be read nor moved, or there is no key to read it with.
    /// </exception>
    public bool Load()
    {
        // Without the key every file would look damaged, and a new player would be written over the real one.
        var encryption = encryptionService ?? throw new StartupException("There is no key to open the saves with.");
        var isNew = LoadSet(encryption);
        worker.DoWork();
        return isNew;
    }

    /// <summary>Takes the news of a loss, so that the player is told of it once.</summary>
    public SaveLoss? TakeLoss()
    {
        var loss = Loss;
        Loss = null;
        return loss;
    }

    private static SavedCopy<T>? Choose<T>(List<SavedCopy<T>> copies, long generation)
        where T : class =>
        copies.Find(copy => copy.Generation == generation) ?? copies.MaxBy(copy => copy.Generation);

    /// <summary>The copies of the set's documents, each with its snapshot, which the load then need not make.</summary>
    private static SetRead WithSnapshots(SetRead read)
    {
        var converter = new StringEnumConverter();
        return read with
        {
            Players = Snapshots(read.Players),
            Inventories = Snapshots(read.Inventories),
            States = Snapshots(read.States),
        };

        Read<SavedCopy<T>> Snapshots<T>(Read<SavedCopy<T>> copies)
            where T : class => new(Snapshot(copies.Main), Snapshot(copies.Backup));

        SavedCopy<T>? Snapshot<T>(SavedCopy<T>? copy)
            where T : class => copy is null ? null : copy with { Snapshot = copy.Document.ToJson(Formatting.None, converter) };
    }

    private static SetRead ReadSet(
        EncryptionService encryption, (SaveFile Version, SaveFile Player, SaveFile Inventory, SaveFile State, SaveFile Metadata) files)
    {
        var version = files.Version.Read<Version>(encryption);
        if ((version.Main ?? version.Backup)?.IsNewerThanGame() == true)
        {
            // The load goes no further than the version, and neither does its reading.
            return new(version, new(null, null), new(null, null), new(null, null), new(null, null));
        }

        // Most of a first reading goes into learning the members of the document's types, which the three documents share
        // little of: each is read on a core of its own.
        var players = Task.Run(() => files.Player.ReadBoth<Player>(encryption));
        var inventories = Task.Run(() => files.Inventory.ReadBoth<Inventory>(encryption));
        var states = files.State.ReadBoth<State>(encryption);
        var metadata = files.Metadata.Read<Metadata>(encryption);
        return new(version, Finished.AfterBackground(players), Finished.AfterBackground(inventories), states, metadata);
    }

    private static FileStamp[] StampsOf(
        (SaveFile Version, SaveFile Player, SaveFile Inventory, SaveFile State, SaveFile Metadata) files) =>
        [
            .. new[] { files.Version, files.Player, files.Inventory, files.State, files.Metadata }
                .SelectMany(file => new[] { file.Path, file.BackupPath })
                .Select(path => new FileInfo(path))
                .Select(file => file.Exists ? new FileStamp(file.Length, file.LastWriteTimeUtc) : new FileStamp(-1, default)),
        ];

    /// <summary>
    /// What was read ahead for this store, if anything was and the files are as they were; waits for the rest of the reading.
    /// </summary>
    private SetRead? TakePrefetched(EncryptionService encryption)
    {
        var ahead = prefetched;
        prefetched = null;
        return ahead is var (aheadFolder, key, stamps, reading)
            && aheadFolder == folder && key == encryption && stamps.SequenceEqual(StampsOf(FilesIn(folder, disk)))
            ? Finished.AfterBackground(reading)
            : null;
    }

    private bool LoadSet(EncryptionService encryption)
    {
        var read = TakePrefetched(encryption)
            ?? ReadSet(encryption, (versionFile, playerFile, inventoryFile, stateFile, metadataFile));
        var version = versionFile.Take(read.Version) ?? new Version();
        if (version.IsNewerThanGame())
        {
            throw new StartupException($"The save in {folder} is from a newer version of the game ({version.saveVersion}).");
        }

        var set = SetOf(read);
        var players = playerFile.TakeCopies(read.Players, set);
        var inventories = inventoryFile.TakeCopies(read.Inventories, set);
        var states = stateFile.TakeCopies(read.States, set);
        if (players.Count == 0)
        {
            if (IsUnderOtherSettings(encryption))
            {
                throw new StartupException($"The saves in {folder} do not open with the encryption settings, which must have "
                    + "changed since they were written; they are left as they are.");
            }

            // Without the player there is nobody to give the rest back to.
            if (setFiles.Any(file => file.Exists))
            {
                Loss = new SaveLoss([SavedDocument.Player], SetAside([.. setFiles, versionFile, metadataFile]));
            }

            CreateSet();
            return true;
        }

        List<long>[] generations =
        [
            [.. players.Select(copy => copy.Generation)],
            [.. inventories.Select(copy => copy.Generation)],
            [.. states.Select(copy => copy.Generation)],
        ];
        var common = generations.Where(found => found.Count > 0)
            .Aggregate<IEnumerable<long>>((left, right) => left.Intersect(right))
            .DefaultIfEmpty(NoGeneration)
            .Max();
        if (common == NoGeneration)
        {
            Log.Warning("The saved documents are from different saves; the newest of each is loaded.");
        }

        // A first save that a kill cut short is a new player's, whose missing documents are the template's anyway.
        var isFirstSave = generations.All(found => found.All(generation => generation == FirstGeneration));
        var lost = new List<SavedDocument>();
        string? shelter = null;
        var template = new Lazy<NewUserData>(() => DataManager.Instance.Require<NewUserData>(NewUserData.Address).Clone());

        var (player, inventory, state) = (Choose(players, common), Choose(inventories, common), Choose(states, common));
        setId = set ?? SaveGeneration.NewSet();
        playerDoc = player?.Document;
        inventoryDoc = inventory?.Document ?? Rebuilt(inventoryFile, SavedDocument.Inventory, template.Value.inventory);
        stateDoc = state?.Document ?? Rebuilt(stateFile, SavedDocument.State, template.Value.state);
        versionDoc = version;
        metadataDoc = metadataFile.Take(read.Metadata) ?? new Metadata();

        // A file that is there but cannot be taken held the newest of its document: the set went back to the one before.
        var wentBack = setFiles.Zip(generations).Any(file => file.First.IsDamaged && file.Second.Count > 0);
        if (lost.Count > 0 || wentBack)
        {
            Loss = new SaveLoss(lost, shelter, wentBack);
        }

        // A set that is not whole on the disk is written whole before anything else, its backups first.
        var newest = generations.SelectMany(found => found).Max();
        wholeGeneration = common != NoGeneration && !template.IsValueCreated ? common : ++newest;
        whole = [player?.Snapshot ?? Snapshot(playerDoc), inventory?.Snapshot ?? Snapshot(inventoryDoc), state?.Snapshot ?? Snapshot(stateDoc)];
        whole.CopyTo(latest, 0);
        isSetBehind = setFiles.Any(file => file.NeedsRepair
            || (file.MainGeneration != wholeGeneration && file.BackupGeneration != wholeGeneration));

        // Each later generation is higher than any on the disk, also than one of a pass that was cut short.
        committedGeneration = newest;
        latestGeneration = isSetBehind ? ++committedGeneration : wholeGeneration;

        if (version.saveVersion != Version.CurrentVersion || versionFile.NeedsRepair)
        {
            version.saveVersion = Version.CurrentVersion;
            versionFile.Mark(Snapshot(version));
        }

        return false;

        T Rebuilt<T>(SaveFile file, SavedDocument document, T anew)
        {
            if (file.Exists || !isFirstSave)
            {
                lost.Add(document);
                shelter = SetAside([file]) ?? shelter;
            }

            return anew;
        }
    }

    /// <summary>
    /// The set that the copies on the disk are of: the one with copies of the most documents, then with the most copies, then
    /// the one of the player's file. Null when no copy has a set, as none had before sets had ids.
    /// </summary>
    private static string? SetOf(SetRead read)
    {
        (string? Set, SavedDocument Document, bool IsPlayersFile)[] copies =
        [
            (read.Players.Main?.Set, SavedDocument.Player, true),
            (read.Players.Backup?.Set, SavedDocument.Player, false),
            (read.Inventories.Main?.Set, SavedDocument.Inventory, false),
            (read.Inventories.Backup?.Set, SavedDocument.Inventory, false),
            (read.States.Main?.Set, SavedDocument.State, false),
            (read.States.Backup?.Set, SavedDocument.State, false),
        ];
        return copies.Where(copy => copy.Set is not null)
            .GroupBy(copy => copy.Set)
            .OrderByDescending(sharing => sharing.Select(copy => copy.Document).Distinct().Count())
            .ThenByDescending(sharing => sharing.Count())
            .ThenByDescending(sharing => sharing.Any(copy => copy.IsPlayersFile))
            .Select(sharing => sharing.Key)
            .FirstOrDefault();
    }

    /// <summary>
    /// Whether the player's document is there and every file of the saves fails its digest: then the key has changed, not the
    /// files, and a new player would be written over the real one.
    /// </summary>
    private bool IsUnderOtherSettings(EncryptionService encryption) =>
        playerFile.Exists
        && new[] { versionFile, playerFile, inventoryFile, stateFile, metadataFile }
            .SelectMany(file => new[] { file.Path, file.BackupPath })
            .Where(File.Exists)
            .All(path => SaveHelper.FailsDigest(path, encryption));

    /// <summary>Keeps unreadable files, so that they can still be rescued by hand.</summary>
    /// <returns>The folder they went to, or null when there were none.</returns>
    private string? SetAside(SaveFile[] files)
    {
        var remains = files.SelectMany(file => new[] { file.Path, file.BackupPath }).Where(File.Exists).ToList();
        if (remains.Count == 0)
        {
            return null;
        }

        Log.Warning("Save file corrupted");
        var shelter = UnusedShelter();
        try
        {
            Directory.CreateDirectory(shelter);
            remains.ForEach(path => disk.Move(path, Path.Combine(shelter, Path.GetFileName(path))));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The save in {folder} can neither be read nor moved: {error.Message}", error);
        }

        Array.ForEach(files, file => file.Forget());
        var names = string.Join(", ", files.Select(file => file.Name));
        Log.Error($"{names} could not be loaded. The files were moved to {shelter}");
        return shelter;
    }

    private string UnusedShelter()
    {
        var dated = Path.Combine(folder, FormattableString.Invariant($"Unreadable-{Clock.Now:yyyy-MM-dd-HHmmss}"));
        var shelter = dated;
        for (var number = 2; Path.Exists(shelter); number++)
        {
            shelter = $"{dated}-{number}";
        }

        return shelter;
    }

    private void CreateSet()
    {
        var newUserData = DataManager.Instance.Require<NewUserData>(NewUserData.Address).Clone();
        newUserData.InitData();
        (playerDoc, inventoryDoc, stateDoc) = (newUserData.player, newUserData.inventory, newUserData.state);
        versionDoc = newUserData.version;
        metadataDoc = new Metadata();
        versionFile.Mark(Snapshot(versionDoc));
        setId = SaveGeneration.NewSet();
        (committedGeneration, latestGeneration, wholeGeneration, isSetBehind) =
            (FirstGeneration, FirstGeneration, FirstGeneration, true);
        whole = [Snapshot(playerDoc), Snapshot(inventoryDoc), Snapshot(stateDoc)];
        whole.CopyTo(latest, 0);
    }
}

/// <summary>What the files of the saves held: the version, the three documents of the set and the counters.</summary>
internal sealed record SetRead(
    Read<Version> Version,
    Read<SavedCopy<Player>> Players,
    Read<SavedCopy<Inventory>> Inventories,
    Read<SavedCopy<State>> States,
    Read<Metadata> Metadata);

/// <summary>The size of a file and when it was last written; a missing file is -1 long.</summary>
internal readonly record struct FileStamp(long Length, DateTime Written);

/// <summary>The documents of a set.</summary>
public enum SavedDocument
{
    Player,
    Inventory,
    State,
}

/// <summary>
/// Documents that could not be read and were made anew, and where their unreadable files went, if anywhere; and whether the
/// newest copy of a document that was kept was damaged or another set's, so that the last whole set was loaded.
/// </summary>
public sealed record SaveLoss(IReadOnlyList<SavedDocument> Documents, string? Shelter, bool WentBack = false);
