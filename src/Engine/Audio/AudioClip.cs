using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Zestra.Engine;

/// <summary>A sound: one channel of 16-bit samples.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate = Mixer.SampleRate)
{
    private const string Folder = "sounds";
    private const string Extension = ".wav";
    private const int ChunkHeaderSize = 8;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BitsPerSample = 16;

    // Sounds never change, so what has been read serves every run of the process.
    private static readonly ConcurrentDictionary<string, AudioClip> Read = new();

    public string Name { get; } = name;

    public int SampleRate { get; } = sampleRate;

    public ReadOnlySpan<short> Samples => samples;

    /// <summary>In seconds.</summary>
    public float Length => (float)samples.Length / SampleRate;

    /// <summary>The names of the packaged sounds. One in a folder has slashes in its name.</summary>
    public static IEnumerable<string> Names()
    {
        var folder = Assets.PathOf(Folder);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Extension, SearchOption.AllDirectories) : [];
        return files.Select(file => Path.GetRelativePath(folder, file)[..^Extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Begins to read every packaged sound on another thread, so that their first loads find them read.</summary>
    public static void Prefetch() => Task.Run(() =>
    {
        foreach (var name in Names())
        {
            Load(name);
        }
    });

    /// <summary>A packaged sound, or null if it is missing or damaged.</summary>
    public static AudioClip? Load(string name)
    {
        var file = Assets.PathOf($"{Folder}/{name}{Extension}");
        if (Read.TryGetValue(file, out var clip))
        {
            return clip;
        }

        try
        {
            return File.Exists(file) ? Read[file] = FromWav(name, File.ReadAllBytes(file)) : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Warning($"The sound \"{name}\" cannot be played: {error.Message}");
            return null;
        }
    }

    /// <exception cref="InvalidDataException">It is not a whole WAV file of 16-bit mono samples.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        var format = Chunk(file, "fmt "u8);
        var fields = MemoryMarshal.Cast<byte, short>(format);
        if (fields is not [Pcm, Channels, _, _, _, _, _, BitsPerSample, ..]
            || MemoryMarshal.Read<int>(format[4..]) is not (> 0 and var rate))
        {
            throw new InvalidDataException("Only 16-bit mono sound is supported.");
        }

        return new AudioClip(name, MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8)).ToArray(), rate);
    }

    public byte[] ToWav()
    {
        const int formatSize = 16;
        var data = MemoryMarshal.AsBytes(Samples);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write("WAVE".Length + ChunkHeaderSize + formatSize + ChunkHeaderSize + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        const int firstChunk = 12;
        var rest = file.StartsWith("RIFF"u8) && file.Length > firstChunk ? file[firstChunk..] : [];
        while (rest.Length >= ChunkHeaderSize && MemoryMarshal.Read<int>(rest[4..]) is >= 0 and var size
            && size <= rest.Length - ChunkHeaderSize)
        {
            if (rest.StartsWith(tag))
            {
                return rest.Slice(ChunkHeaderSize, size);
            }

            rest = rest[Math.Min(ChunkHeaderSize + size + (size % 2), rest.Length)..];
        }

        throw new InvalidDataException("It is not a whole WAV file.");
    }
}
