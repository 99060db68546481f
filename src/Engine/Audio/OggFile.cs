using NVorbis;

namespace Zestra.Engine;

/// <summary>Reads Ogg Vorbis sound. The packaged sounds are WAV files, so the decoder is loaded only for a download.</summary>
public static class OggFile
{
    /// <summary>The sound with its channels mixed into one.</summary>
    /// <exception cref="ArgumentException">The bytes are no such file.</exception>
    public static AudioClip Decode(string name, byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        var samples = new List<short>();
        var channels = new float[reader.Channels];
        while (reader.ReadSamples(channels, 0, channels.Length) == channels.Length)
        {
            samples.Add((short)(Math.Clamp(channels.Average(), -1, 1) * short.MaxValue));
        }

        return new AudioClip(name, [.. samples], reader.SampleRate);
    }
}
