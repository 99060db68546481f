namespace Tolvane.Korrin;

/// <summary>Checksums of texts. They find accidents, not forgeries.</summary>
public static class HashUtility
{
    public static string GetMD5Hash(string text) => Utils.GetMD5Hash(text);

    public static bool VerifyMD5Hash(string text, string? hash) =>
        string.Equals(GetMD5Hash(text), hash, StringComparison.OrdinalIgnoreCase);
}

/// <summary>A document's JSON for upload, with its write counter and checksum.</summary>
public sealed class CloudDocument(int docVersion, string data)
{
    public int docVersion = docVersion;
    public string hash = HashUtility.GetMD5Hash(data);
    public string data = data;
}

/// <summary>A whole save for upload.</summary>
public sealed class CloudDocumentPackage
{
    public CloudDocument? player;
    public CloudDocument? inventory;
    public CloudDocument? state;
    public CloudDocument? version;
}

/// <summary>The difference between two versions of a document, with the checksum of the later one.</summary>
public sealed class CloudPatch
{
    public int sourceDocVersion;
    public int targetDocVersion;
    public string? hash;
    public string? diff;
}

/// <summary>One patch for each document of a save.</summary>
public sealed class CloudPatchPackage
{
    public CloudPatch? player;
    public CloudPatch? inventory;
    public CloudPatch? state;
    public CloudPatch? version;
}
