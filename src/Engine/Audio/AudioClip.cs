using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zestra.Engine;

/// <summary>
/// A sound: one channel of 16-bit samples. A short one is held in memory; a long one, such as music, stays in its file and
/// is read as it plays.
/// </summary>
public sealed class AudioClip
{
    private const string Folder = "sounds";
    private const string Extension = ".wav";
    private const int ChunkHeaderSize = 8;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BitsPerSample = 16;

    /// <summary>Files larger than this, in bytes, are read as they play: at the mixer's rate, some six seconds.</summary>
    private const int HeldUpTo = 256 * 1024;

    /// <summary>How much of a file that is read as it plays is searched for the chunks before its samples.</summary>
    private const int HeadLength = 4096;

    // Sounds never change, so what has been read serves every run of the process.
    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    private readonly short[]? samples;
    private readonly SafeFileHandle? file;
    private readonly long samplesAt;
    private int failures;

    public AudioClip(string name, short[] samples, int sampleRate = Mixer.SampleRate)
        : this(name, samples.Length, sampleRate) => this.samples = samples;

    private AudioClip(string name, SafeFileHandle file, long samplesAt, int count, int sampleRate)
        : this(name, count, sampleRate) => (this.file, this.samplesAt) = (file, samplesAt);

    private AudioClip(string name, int count, int sampleRate) => (Name, Count, SampleRate) = (name, count, sampleRate);

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>How many samples there are.</summary>
    public int Count { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Count / SampleRate;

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
        if (Loaded.TryGetValue(file, out var clip))
        {
            return clip;
        }

        try
        {
            return File.Exists(file) ? Loaded[file] = Open(name, file) : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Warning($"The sound \"{name}\" cannot be played: {error.Message}");
            return null;
        }
    }

    /// <summary>A WAV file of 16-bit mono samples: read at once if it is short, else as it plays.</summary>
    /// <exception cref="InvalidDataException">It is no such file.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    public static AudioClip Open(string name, string path)
    {
        var file = File.OpenHandle(path);
        try
        {
            var length = RandomAccess.GetLength(file);
            if (length <= HeldUpTo)
            {
                var whole = new byte[length];
                return FromWav(name, whole.AsSpan(0, ReadFully(file, whole, 0)));
            }

            var head = new byte[HeadLength];
            var (rate, at, size) = Layout(head.AsSpan(0, ReadFully(file, head, 0)), length);
            return new AudioClip(name, file, at, size / sizeof(short), rate);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <exception cref="InvalidDataException">It is not a whole WAV file of 16-bit mono samples.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        var (rate, at, size) = Layout(file, file.Length);
        return new AudioClip(name, MemoryMarshal.Cast<byte, short>(file.Slice(at, size)).ToArray(), rate);
    }

    /// <summary>Copies the samples from one onwards into a buffer, as many as fit.</summary>
    /// <returns>How many were copied: fewer only at the end, or none where the file can no longer be read.</returns>
    public int Read(int from, Span<short> into)
    {
        var count = Math.Clamp(Count - from, 0, into.Length);
        if (samples is not null)
        {
            samples.AsSpan(from, count).CopyTo(into);
            return count;
        }

        if (Volatile.Read(ref failures) > 0)
        {
            return 0;
        }

        try
        {
            return ReadFully(file!, MemoryMarshal.AsBytes(into[..count]), samplesAt + ((long)from * sizeof(short))) / sizeof(short);
        }
        catch (IOException error)
        {
            // The sound device's thread reads this: a file that can no longer be read is silent from then on, and told once.
            if (Interlocked.Increment(ref failures) == 1)
            {
                Log.Warning($"The sound \"{Name}\" can no longer be read: {error.Message}");
            }

            return 0;
        }
    }

    /// <summary>All the samples, in a new array.</summary>
    public short[] ReadAll()
    {
        var all = new short[Count];
        var read = Read(0, all);
        return read == Count ? all : all[..read];
    }

    public byte[] ToWav()
    {
        const int formatSize = 16;
        var data = MemoryMarshal.AsBytes(ReadAll().AsSpan());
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

    /// <summary>The sample rate and where the samples lie in a file, of which the span holds the first bytes.</summary>
    /// <exception cref="InvalidDataException">It is not a whole WAV file of 16-bit mono samples.</exception>
    private static (int Rate, int SamplesAt, int Size) Layout(ReadOnlySpan<byte> head, long fileLength)
    {
        var (formatAt, formatSize) = Chunk(head, fileLength, "fmt "u8);
        var format = formatAt + formatSize <= head.Length ? head.Slice(formatAt, formatSize) : [];
        var fields = MemoryMarshal.Cast<byte, short>(format);
        if (fields is not [Pcm, Channels, _, _, _, _, _, BitsPerSample, ..]
            || MemoryMarshal.Read<int>(format[4..]) is not (> 0 and var rate))
        {
            throw new InvalidDataException("Only 16-bit mono sound is supported.");
        }

        var (at, size) = Chunk(head, fileLength, "data"u8);
        return (rate, at, size - (size % sizeof(short)));
    }

    /// <summary>Where a chunk's content begins and how long it is, in a file of which the span holds the first bytes.</summary>
    private static (int At, int Size) Chunk(ReadOnlySpan<byte> head, long fileLength, ReadOnlySpan<byte> tag)
    {
        const int firstChunk = 12;
        long at = head.StartsWith("RIFF"u8) && head.Length > firstChunk ? firstChunk : head.Length;
        while (at + ChunkHeaderSize <= head.Length && MemoryMarshal.Read<int>(head[((int)at + 4)..]) is >= 0 and var size
            && size <= fileLength - at - ChunkHeaderSize)
        {
            if (head[(int)at..].StartsWith(tag))
            {
                return ((int)at + ChunkHeaderSize, size);
            }

            at += ChunkHeaderSize + size + (size % 2);
        }

        throw new InvalidDataException("It is not a whole WAV file.");
    }

    /// <returns>How many bytes there were, up to the span's length.</returns>
    private static int ReadFully(SafeFileHandle file, Span<byte> into, long offset)
    {
        var done = 0;
        for (int got; done < into.Length && (got = RandomAccess.Read(file, into[done..], offset + done)) > 0;)
        {
            done += got;
        }

        return done;
    }
}
