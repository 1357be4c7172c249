/*
 * Encodes samples into one byte array: a 44-byte header written field by field at fixed offsets,
 * then two little-endian bytes per sample. Empty input gives the header alone.
 */
using System.Buffers.Binary;

namespace Desktop.Audio;

/// <summary>Writes mono 16-bit samples as a RIFF WAVE file, the in-memory form raylib's music streams read.</summary>
public static class WaveFile
{
    private const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        var dataSize = samples.Length * 2;
        var file = new byte[HeaderSize + dataSize];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the 8 bytes of tag and size that open the file: 100 samples
        // make 200 data bytes, a 244-byte file and 236 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: one channel at two bytes a sample.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], samples[i]);
        return file;
    }
}
