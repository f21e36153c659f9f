/*
 * Lays a clip's samples behind a fixed 44-byte header in one array, numbers little-endian, so
 * raylib can decode them without a file on disk.
 */
using System.Buffers.Binary;
using Fernhollow.Engine.Audio;

namespace Fernhollow.Desktop.Audio;

/// <summary>Writes a clip as the bytes of a mono 16-bit WAV file, the form raylib decodes from memory.</summary>
internal static class WavFile
{
    private const int HeaderSize = 44;

    /// <summary>The WAV bytes of <paramref name="clip"/>.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        var dataSize = pcm.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes, its own tag and this field: 100 samples make
        // 200 data bytes, so 236 is written.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second for one channel of two-byte samples, 44100 at a rate of 22050; it must
        // agree with the channel count, block size and bit depth written around it.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], pcm[i]);
        return bytes;
    }
}
