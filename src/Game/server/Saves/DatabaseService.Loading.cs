namespace Tolvane.Korrin;

public sealed partial class DatabaseService
{
    /// <summary>Loads the saved set, or makes a new one from the template. True means a new player.</summary>
    /// <exception cref="StartupException">
    /// There is no key to read it with, or the save is newer than the game, or it can neither be read nor moved.
    /// </exception>
    public bool Load()
    {
        var isNew = !TryLoadSet(encryptionService ?? throw new StartupException("There is no key to open the saves with."));
        if (isNew)
        {
            CreateSet();
        }

        worker.DoWork();
        return isNew;
    }

    private bool TryLoadSet(EncryptionService encryption)
    {
        var version = versionFile.LoadFromJson<Version>(encryption) ?? new Version();
        if (version.IsNewerThanGame())
        {
            throw new StartupException($"The save in {folder} is from a newer version of the game ({version.saveVersion}).");
        }

        if (playerFile.LoadFromJson<Player>(encryption) is not { } player
            || inventoryFile.LoadFromJson<Inventory>(encryption) is not { } inventory
            || stateFile.LoadFromJson<State>(encryption) is not { } state)
        {
            SetOldFilesAside();
            return false;
        }

        (playerDoc, inventoryDoc, stateDoc, versionDoc) = (player, inventory, state, version);
        metadataDoc = metadataFile.LoadFromJson<Metadata>(encryption) ?? new Metadata();
        if (version.saveVersion != Version.CurrentVersion || versionFile.NeedsRepair)
        {
            version.saveVersion = Version.CurrentVersion;
            versionFile.Mark(Snapshot(version));
        }

        Repair(playerFile, player);
        Repair(inventoryFile, inventory);
        Repair(stateFile, state);
        return true;
    }

    private void Repair(SaveFile file, object document)
    {
        if (file.NeedsRepair)
        {
            file.Mark(Snapshot(document));
        }
    }

    /// <summary>Keeps what is left of a set that cannot be loaded, so that it can still be rescued by hand.</summary>
    private void SetOldFilesAside()
    {
        SaveFile[] files = [playerFile, inventoryFile, stateFile, versionFile, metadataFile];
        var remains = files.SelectMany(file => new[] { file.Path, file.BackupPath }).Where(File.Exists).ToList();
        if (remains.Count == 0)
        {
            return;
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

        Log.Error($"The save could not be loaded. Its files were moved to {shelter}");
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
        var newUserData = DataManager.Instance.Require<NewUserData>(NewUserData.Address);
        newUserData.InitData();
        (playerDoc, inventoryDoc, stateDoc) = (newUserData.player, newUserData.inventory, newUserData.state);
        versionDoc = newUserData.version;
        metadataDoc = new Metadata();
        MarkAll();
    }
}
