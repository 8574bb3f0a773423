/*
 * Turns WAV bytes into a clip by walking the file's blocks from byte 12 on. The format block sets
 * the channel count and sample rate that the data block needs, so it must come first; unknown
 * blocks are skipped. The first data block ends the walk: its samples become floats and go through
 * FromSamples, which checks the rate and duration.
 */
using System.Buffers.Binary;

namespace DrivingExam.Platform;

public sealed partial class AudioClip
{
    /// <summary>
    /// A clip from a WAV file's bytes (16-bit PCM, mono or stereo), such as a speech engine writes. A data size that
    /// runs past the bytes (written by a program that streamed the file) reads as what is there.
    /// </summary>
    /// <exception cref="FormatException">The bytes are not a 16-bit PCM WAV file.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new FormatException($"Clip '{name}': not a WAV file");
        }

        // Null until a format block has been read, which is how the data branch detects a wrong
        // order.
        int? channels = null;
        int sampleRate = 0;
        var offset = 12;
        while (offset + 8 <= wav.Length)
        {
            var id = wav.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(offset + 4, 4));
            var body = offset + 8;
            var available = wav.Length - body;
            // Compared unsigned, so a size of 0xFFFFFFFF with 1000 bytes left gives 1000 instead
            // of a negative length.
            var length = size > (uint)available ? available : (int)size;
            if (id.SequenceEqual("fmt "u8))
            {
                // The fields read below end at byte 16 of the block; anything after them is
                // skipped.
                if (length < 16)
                {
                    throw new FormatException($"Clip '{name}': WAV format block too short");
                }

                var format = BinaryPrimitives.ReadUInt16LittleEndian(wav.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(wav.Slice(body + 2, 2));
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(body + 4, 4));
                var bits = BinaryPrimitives.ReadUInt16LittleEndian(wav.Slice(body + 14, 2));
                if (format != 1 || bits != 16)
                {
                    throw new FormatException($"Clip '{name}': only 16-bit PCM WAV is read (format {format}, {bits} bits)");
                }

                if (channels is not (1 or 2))
                {
                    throw new FormatException($"Clip '{name}': WAV with {channels} channels; 1 or 2 are read");
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels is not { } c)
                {
                    throw new FormatException($"Clip '{name}': WAV data comes before its format");
                }

                var frameBytes = 2 * c;
                // Drops a trailing partial frame: 10 bytes of stereo keep 8, which is 4 samples or
                // 2 frames.
                var whole = length - length % frameBytes;
                if (whole == 0)
                {
                    throw new FormatException($"Clip '{name}': WAV has no samples");
                }

                var data = new float[whole / 2];
                for (var i = 0; i < data.Length; i++)
                {
                    // Maps -32768 to -1 and 32767 to just under 1.
                    data[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.Slice(body + 2 * i, 2)) / 32768f;
                }

                // FromSamples reports a bad rate or an overlong clip as an ArgumentException;
                // rewrapping it keeps FormatException the one callers handle for bad bytes.
                try
                {
                    return FromSamples(name, data, sampleRate, c);
                }
                catch (ArgumentException e)
                {
                    throw new FormatException($"Clip '{name}': {e.Message}", e);
                }
            }

            // Blocks are padded to an even size.
            offset = body + length + (length & 1);
        }

        throw new FormatException($"Clip '{name}': WAV has no data block");
    }
}
