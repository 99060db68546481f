namespace Tolvane.Korrin;

/// <summary>The two steps by which a save changes the disk. Tests derive from it to make either of them fail.</summary>
internal class SaveDisk
{
    /// <summary>Returns once the content is on the disk itself, not merely in a cache.</summary>
    public virtual void Write(string path, byte[] content)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);
}
