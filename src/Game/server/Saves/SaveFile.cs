namespace Tolvane.Korrin;

/// <summary>One document's place on the disk: its file, its backup, and the snapshot that waits to be written.</summary>
internal sealed class SaveFile(string folder, string name, SaveDisk disk)
{
    public const string VersionName = "Version.json";

    private string? pending;

    public string Path { get; } = $"{folder}/{name}";

    public string BackupPath { get; } = $"{folder}/_{name}";

    /// <summary>Whether the last read found the file itself missing or damaged.</summary>
    public bool NeedsRepair { get; private set; }

    private string DraftPath => Path + ".tmp";

    /// <summary>The document from the file, else from its backup, else null.</summary>
    public T? LoadFromJson<T>(EncryptionService encryption)
        where T : class
    {
        T? From(string path) => File.Exists(path) ? SaveHelper.Load<T>(path, encryption) : null;

        var document = From(Path);
        NeedsRepair = document is null;
        return document ?? From(BackupPath);
    }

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
}
