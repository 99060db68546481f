using Newtonsoft.Json;

namespace Tolvane.Korrin;

/// <summary>
/// One document's place on the disk: its file, its backup, and for the version and the counters the snapshot that waits to
/// be written. For the player, inventory and state it also knows which generation each copy holds.
/// </summary>
internal sealed class SaveFile(string folder, string name, SaveDisk disk)
{
    public const string VersionName = "Version.json";

    private string? pending;

    public string Name => name;

    public string Path { get; } = $"{folder}/{name}";

    public string BackupPath { get; } = $"{folder}/_{name}";

    /// <summary>Whether the last read found the file itself missing or damaged.</summary>
    public bool NeedsRepair { get; private set; }

    /// <summary>Whether any copy of the document is on the disk, readable or not.</summary>
    public bool Exists => File.Exists(Path) || File.Exists(BackupPath);

    /// <summary>The generation that the file holds, or null when it is missing or damaged.</summary>
    public long? MainGeneration { get; private set; }

    /// <summary>The generation that the backup holds, or null when it is missing or damaged.</summary>
    public long? BackupGeneration { get; private set; }

    private string DraftPath => Path + ".tmp";

    private string BackupDraftPath => BackupPath + ".tmp";

    /// <summary>The document from the file, else from its backup, else null.</summary>
    public T? LoadFromJson<T>(EncryptionService encryption)
        where T : class => Take(Read<T>(encryption));

    /// <summary>
    /// Reads the document from the file, and from its backup only if the file has none. It changes nothing here, so another
    /// thread may read ahead of <see cref="Take{T}(Read{T})"/>.
    /// </summary>
    public Read<T> Read<T>(EncryptionService encryption)
        where T : class
    {
        T? From(string path) => File.Exists(path) ? SaveHelper.Load<T>(path, encryption) : null;

        var main = From(Path);
        return new(main, main is null ? From(BackupPath) : null);
    }

    /// <summary>What <see cref="LoadFromJson"/> makes of a read.</summary>
    public T? Take<T>(Read<T> read)
        where T : class
    {
        NeedsRepair = read.Main is null;
        return read.Main ?? read.Backup;
    }

    /// <summary>Every readable copy of a document of a set, the file's first, each with its generation.</summary>
    public List<SavedCopy<T>> ReadCopies<T>(EncryptionService encryption)
        where T : class => TakeCopies(ReadBoth<T>(encryption));

    /// <summary>Reads both copies of a document of a set. It changes nothing here, as <see cref="Read{T}"/> does not.</summary>
    public Read<SavedCopy<T>> ReadBoth<T>(EncryptionService encryption)
        where T : class
    {
        SavedCopy<T>? From(string path, bool isBackup) =>
            File.Exists(path) && SaveHelper.LoadText(path, encryption) is { } text ? Parse<T>(path, text, isBackup) : null;

        return new(From(Path, isBackup: false), From(BackupPath, isBackup: true));
    }

    /// <summary>What <see cref="ReadCopies"/> makes of a read; a copy of another set counts as damaged.</summary>
    public List<SavedCopy<T>> TakeCopies<T>(Read<SavedCopy<T>> read, string? set = null)
        where T : class
    {
        var (main, backup) = (read.Main?.In(set), read.Backup?.In(set));
        (MainGeneration, BackupGeneration, NeedsRepair) = (main?.Generation, backup?.Generation, main is null);
        IsDamaged = main is null && File.Exists(Path);
        return [.. new[] { main, backup }.OfType<SavedCopy<T>>()];
    }

    /// <summary>
    /// Whether the last read found the file itself there but unreadable, or of another set: not what a kill leaves, which is
    /// at worst a file moved to its backup and not yet replaced.
    /// </summary>
    public bool IsDamaged { get; private set; }

    /// <summary>Whether a snapshot waits to be written.</summary>
    public bool HasPending => Volatile.Read(ref pending) is not null;

    /// <summary>Leaves a snapshot for the writer, in place of one that it has not got to yet.</summary>
    public void Mark(string json) => Volatile.Write(ref pending, json);

    /// <summary>Writes the waiting snapshot, if there is one. After a failure it is still waiting.</summary>
    public bool WritePending(EncryptionService encryption)
    {
        if (Volatile.Read(ref pending) is not { } json)
        {
            return false;
        }

        SaveToJson(json, encryption);

        // A snapshot that arrived during the write stays for the next pass.
        Interlocked.CompareExchange(ref pending, null, json);
        return true;
    }

    /// <summary>Replaces the file so that, at every step, either it or its backup holds the old content or the new.</summary>
    public void SaveToJson(string json, EncryptionService encryption)
    {
        var content = SaveHelper.Seal(json, encryption);
        disk.Write(DraftPath, content);
        if (SaveHelper.IsIntact(Path, encryption))
        {
            disk.Move(Path, BackupPath);
        }
        else if (!SaveHelper.IsIntact(BackupPath, encryption))
        {
            // There is no earlier content to keep, and a document without a backup is one accident away from being lost.
            disk.Write(BackupPath, content);
        }

        disk.Move(DraftPath, Path);
    }

    /// <summary>
    /// Writes the document of a new generation so that, at every step, one of the two copies holds the document of the last
    /// whole set: the file while it is that, else the backup, which is written first if it is not that either.
    /// </summary>
    /// <param name="set">The set that the document belongs to.</param>
    /// <param name="whole">The generation of the last set that is whole on the disk, and this document's JSON in it.</param>
    public void SaveInSet(
        string json, long generation, string set, (long Generation, string Json) whole, EncryptionService encryption)
    {
        disk.Write(DraftPath, SaveHelper.Seal(SaveGeneration.Stamp(json, generation, set), encryption));
        if (MainGeneration == whole.Generation)
        {
            disk.Move(Path, BackupPath);
            (MainGeneration, BackupGeneration) = (null, whole.Generation);
        }
        else if (BackupGeneration != whole.Generation)
        {
            disk.Write(BackupDraftPath, SaveHelper.Seal(SaveGeneration.Stamp(whole.Json, whole.Generation, set), encryption));
            disk.Move(BackupDraftPath, BackupPath);
            BackupGeneration = whole.Generation;
        }

        disk.Move(DraftPath, Path);
        MainGeneration = generation;
    }

    /// <summary>Forgets both copies, which have been moved away.</summary>
    public void Forget() => (MainGeneration, BackupGeneration) = (null, null);

    private static SavedCopy<T>? Parse<T>(string path, string text, bool isBackup)
        where T : class
    {
        try
        {
            if (SaveGeneration.Of(text) is not var (generation, set))
            {
                throw new InvalidDataException(
                    $"Its {SaveGeneration.Member} or {SaveGeneration.SetMember} is not one that a save writes.");
            }

            return text.FromJson<T>() is { } document ? new SavedCopy<T>(document, generation, set, isBackup) : null;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            Log.Exception(error);
            Log.Error($"File {path} corrupted");
            return null;
        }
    }
}

/// <summary>
/// One readable copy of a document of a set, with the generation and the set that it carries (none when it was written
/// before sets had ids), and its snapshot where it was made as it was read.
/// </summary>
internal sealed record SavedCopy<T>(T Document, long Generation, string? Set, bool IsBackup, string? Snapshot = null)
{
    /// <summary>The copy if it may belong to the set, else null. A copy without a set belongs to any.</summary>
    public SavedCopy<T>? In(string? set) => Set is null || set is null || Set == set ? this : null;
}

/// <summary>What a file and its backup held, each null where it was missing, damaged or not read.</summary>
internal sealed record Read<T>(T? Main, T? Backup)
    where T : class;
