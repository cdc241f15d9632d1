using System.Buffers.Binary;
using EyeClinic.Content.Words;

namespace EyeClinic.Art.Sound;

/// <summary>WAV files: 16-bit PCM encoding, and decoding of the usual PCM and float files into mono samples.</summary>
public static class Wav
{
    /// <summary>The largest replacement sound file read, in bytes (over six minutes of 16-bit stereo at 44.1 kHz).</summary>
    public const long MaxFileBytes = 64L << 20;

    /// <summary>The bytes of a WAV file holding the samples (clamped to [-1, 1]).</summary>
    public static byte[] Encode(float[] samples, int sampleRate, int channels)
    {
        // The length counts samples over all channels, so multichannel input must already be
        // interleaved.
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            float v = Math.Clamp(samples[i], -1f, 1f);
            // Scaling by 32767 keeps +1 within a short; Decode divides by 32768, so 1.0 comes back
            // as about 0.99997.
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)MathF.Round(v * 32767f));
        }
        return bytes;
    }

    /// <summary>
    /// The samples of a WAV file (8-, 16-, 24- or 32-bit PCM, or 32-bit float; the channels averaged into one) and its
    /// rate, or null with the reason when the bytes are not such a file, are cut short inside their samples, or hold
    /// samples that are not numbers (NaN, infinities).
    /// </summary>
    public static (float[] Samples, int Rate)? Decode(byte[] bytes, out Notice? problem)
    {
        problem = null;
        var span = bytes.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
        {
            problem = new Notice(Say.WavNotRiff);
            return null;
        }
        int format = 0, channels = 0, rate = 0, bits = 0, at = 12;
        while (at + 8 <= span.Length)
        {
            var id = span.Slice(at, 4);
            // sizes are unsigned 32-bit: a header may claim gigabytes that the file does not hold
            long declared = BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 4)..]);
            int body = at + 8;
            bool pastEnd = body + declared > span.Length;
            int size = pastEnd ? span.Length - body : (int)declared;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(span[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(span[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 14)..]);
                // the extensible form keeps the real format in its sub-format's first two bytes
                if (format == unchecked((short)0xFFFE) && size >= 26) format = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 24)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // a writer that streams leaves the size at its largest ("to the end"); any other overrun is a cut file
                if (pastEnd && declared != uint.MaxValue)
                    return Fail(out problem, new Notice(Say.WavCutShort, declared, size));
                bool pcm = format == 1 && bits is 8 or 16 or 24 or 32, flt = format == 3 && bits == 32;
                if ((!pcm && !flt) || channels is < 1 or > 8 || rate is < 4000 or > 192000)
                {
                    problem = new Notice(Say.WavFormat, format, bits, channels, rate);
                    return null;
                }
                int width = bits / 8, frames = size / (width * channels);
                var mono = new float[frames];
                for (int f = 0; f < frames; f++)
                {
                    double sum = 0;
                    for (int c = 0; c < channels; c++) sum += Sample(span[(body + (f * channels + c) * width)..], bits, flt);
                    if (!double.IsFinite(sum)) return Fail(out problem, new Notice(Say.WavNotANumber, f));
                    mono[f] = (float)(sum / channels);
                }
                return frames == 0 ? Fail(out problem, new Notice(Say.WavNoSamples)) : (mono, rate);
            }
            at = body + size + (size & 1);
        }
        return Fail(out problem, new Notice(Say.WavNoChunks));
    }

    private static (float[], int)? Fail(out Notice? problem, Notice why)
    {
        problem = why;
        return null;
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128. For 24 bits only the top byte is sign-extended, so 00
    /// 00 80 becomes -8388608 and then -1.0. Floats pass through unscaled and unclamped.
    /// </summary>
    private static double Sample(ReadOnlySpan<byte> b, int bits, bool isFloat) => bits switch
    {
        8 => (b[0] - 128) / 128.0,
        16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768.0,
        24 => ((b[0] | b[1] << 8 | (sbyte)b[2] << 16)) / 8388608.0,
        _ => isFloat ? BinaryPrimitives.ReadSingleLittleEndian(b) : BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648.0,
    };
}
