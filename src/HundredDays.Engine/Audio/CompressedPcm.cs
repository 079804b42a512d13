using System.Buffers.Binary;
using System.Numerics;

namespace HundredDays.Engine.Audio;

/// <summary>
/// 16-bit samples packed without loss, for a clip too long to keep as plain samples (the music
/// loop): fixed blocks, each coded on its own, so playback can start at any block with nothing
/// else decoded. A block is a header (how it is coded, and its Rice parameter), the first samples
/// as they are, then what a fixed predictor of order 0 to 3 misses, in Rice codes; the encoder
/// tries every order and keeps the smallest, and a block that packs to more than its samples
/// (noise) is kept as plain samples. Decoding is a handful of integer operations a sample.
/// </summary>
public sealed class CompressedPcm
{
    public const int DefaultBlockSize = 4096;

    // A block header is 8 bits: the mode in the low 3 (0-3 a predictor order, 4 plain samples),
    // the Rice parameter in the high 5.
    private const int Plain = 4;

    // A quotient this large is not written in unary: this many zeros, then the value in full.
    private const int Escape = 32;

    // Residuals of order 3 on 16-bit samples reach ±8 x 32768, 20 bits once folded to unsigned.
    private const int FullBits = 20;
    private const int MaxParameter = 19;

    // The decoder reads 8 bytes at a time from wherever it is, so the data ends in that many zeros.
    private const int Tail = sizeof(ulong);

    private readonly byte[] data;
    private readonly int[] offsets;

    private CompressedPcm(byte[] data, int[] offsets, int length, int blockSize)
    {
        this.data = data;
        this.offsets = offsets;
        Length = length;
        BlockSize = blockSize;
    }

    public int Length { get; }

    public int BlockSize { get; }

    public int BlockCount => offsets.Length - 1;

    /// <summary>What the packed form takes in memory: the packed blocks and their index.</summary>
    public long Bytes => data.Length + (offsets.Length * (long)sizeof(int));

    public static CompressedPcm Encode(ReadOnlySpan<short> pcm, int blockSize = DefaultBlockSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(blockSize);
        var blocks = (pcm.Length + blockSize - 1) / blockSize;
        var offsets = new int[blocks + 1];
        var writer = new BitWriter(pcm.Length + Tail);
        var residuals = new int[Math.Min(blockSize, Math.Max(pcm.Length, 1))];
        for (var b = 0; b < blocks; b++)
        {
            offsets[b] = writer.ByteCount;
            var block = pcm.Slice(b * blockSize, Math.Min(blockSize, pcm.Length - (b * blockSize)));
            EncodeBlock(block, residuals, ref writer);
        }

        offsets[blocks] = writer.ByteCount;
        return new CompressedPcm(writer.ToArray(Tail), offsets, pcm.Length, blockSize);
    }

    /// <summary>All the samples, decoded into a new array.</summary>
    public short[] Decode()
    {
        var pcm = new short[Length];
        for (var b = 0; b < BlockCount; b++)
        {
            DecodeBlock(b, pcm.AsSpan(b * BlockSize));
        }

        return pcm;
    }

    /// <summary>Decodes block <paramref name="block"/> into the start of <paramref name="into"/>; returns its length.</summary>
    public int DecodeBlock(int block, Span<short> into)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(block);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(block, BlockCount);
        var count = Math.Min(BlockSize, Length - (block * BlockSize));
        var output = into[..count];
        var bits = (long)offsets[block] * 8;
        var header = (int)(Peek(bits) >> 56);
        bits += 8;
        var mode = header & 7;
        var k = header >> 3;
        if (mode == Plain)
        {
            for (var i = 0; i < count; i++)
            {
                output[i] = (short)(Peek(bits) >> 48);
                bits += 16;
            }

            return count;
        }

        var warm = Math.Min(mode, count);
        for (var i = 0; i < warm; i++)
        {
            output[i] = (short)(Peek(bits) >> 48);
            bits += 16;
        }

        int x1 = warm > 0 ? output[warm - 1] : 0, x2 = warm > 1 ? output[warm - 2] : 0, x3 = warm > 2 ? output[warm - 3] : 0;
        for (var i = warm; i < count; i++)
        {
            var window = Peek(bits);
            var zeros = BitOperations.LeadingZeroCount(window);
            uint folded;
            if (zeros < Escape)
            {
                // Shifting by 64 is no shift at all in C#, so the low bits come out in two steps.
                folded = (uint)(zeros << k) | (uint)((window << (zeros + 1) >> 1) >> (63 - k));
                bits += zeros + 1 + k;
            }
            else
            {
                folded = (uint)((window << Escape) >> (64 - FullBits));
                bits += Escape + FullBits;
            }

            var residual = (int)(folded >> 1) ^ -(int)(folded & 1);
            var x = mode switch
            {
                0 => residual,
                1 => residual + x1,
                2 => residual + (2 * x1) - x2,
                _ => residual + (3 * x1) - (3 * x2) + x3,
            };
            output[i] = (short)x;
            x3 = x2;
            x2 = x1;
            x1 = x;
        }

        return count;
    }

    /// <summary>The 64 bits from bit <paramref name="bit"/> of the data, first bit highest.</summary>
    private ulong Peek(long bit) =>
        BinaryPrimitives.ReadUInt64BigEndian(data.AsSpan((int)(bit >> 3), sizeof(ulong))) << (int)(bit & 7);

    private static void EncodeBlock(ReadOnlySpan<short> block, int[] residuals, ref BitWriter writer)
    {
        // The cost in bits of each order at its best parameter; plain samples are the bar to beat.
        var bestMode = Plain;
        var bestK = 0;
        var bestBits = 16L * block.Length;
        for (var order = 0; order <= 3 && order <= block.Length; order++)
        {
            var r = Residuals(block, order, residuals);
            var (k, cost) = BestParameter(r);
            cost += 16L * order;
            if (cost < bestBits)
            {
                (bestMode, bestK, bestBits) = (order, k, cost);
            }
        }

        writer.Write((uint)(bestMode | (bestK << 3)), 8);
        if (bestMode == Plain)
        {
            foreach (var s in block)
            {
                writer.Write((ushort)s, 16);
            }
        }
        else
        {
            for (var i = 0; i < bestMode; i++)
            {
                writer.Write((ushort)block[i], 16);
            }

            foreach (var folded in Residuals(block, bestMode, residuals))
            {
                var q = (uint)folded >> bestK;
                if (q < Escape)
                {
                    writer.Write(1, (int)q + 1);
                    writer.Write((uint)folded & ((1u << bestK) - 1), bestK);
                }
                else
                {
                    writer.Write(0, Escape);
                    writer.Write((uint)folded, FullBits);
                }
            }
        }

        writer.AlignToByte();
    }

    /// <summary>What the fixed predictor of <paramref name="order"/> misses after the warm-up samples, folded to unsigned (0, -1, 1, -2, ...).</summary>
    private static ReadOnlySpan<int> Residuals(ReadOnlySpan<short> x, int order, int[] into)
    {
        var n = x.Length - order;
        for (var i = order; i < x.Length; i++)
        {
            var r = order switch
            {
                0 => x[i],
                1 => x[i] - x[i - 1],
                2 => x[i] - (2 * x[i - 1]) + x[i - 2],
                _ => x[i] - (3 * x[i - 1]) + (3 * x[i - 2]) - x[i - 3],
            };
            into[i - order] = (r << 1) ^ (r >> 31);
        }

        return into.AsSpan(0, n);
    }

    /// <summary>
    /// The Rice parameter that codes <paramref name="folded"/> in the fewest bits, and that count.
    /// The mean puts the best one within a step or two, so only those few are counted exactly.
    /// </summary>
    private static (int K, long Bits) BestParameter(ReadOnlySpan<int> folded)
    {
        long sum = 0;
        foreach (var u in folded)
        {
            sum += u;
        }

        var mean = folded.Length == 0 ? 0 : sum / folded.Length;
        var guess = mean == 0 ? 0 : BitOperations.Log2((ulong)mean);
        var best = (K: 0, Bits: long.MaxValue);
        for (var k = Math.Max(0, guess - 2); k <= Math.Min(MaxParameter, guess + 2); k++)
        {
            long bits = 0;
            foreach (var u in folded)
            {
                var q = (uint)u >> k;
                bits += q < Escape ? q + 1 + k : Escape + FullBits;
            }

            if (bits < best.Bits)
            {
                best = (k, bits);
            }
        }

        return best;
    }

    /// <summary>Bits written first-highest into a growing byte array.</summary>
    private struct BitWriter(int capacity)
    {
        private byte[] bytes = new byte[Math.Max(capacity, 16)];
        private ulong pending;
        private int pendingBits;

        public int ByteCount { get; private set; }

        /// <summary>Writes the low <paramref name="count"/> bits of <paramref name="value"/>, up to 32.</summary>
        public void Write(uint value, int count)
        {
            if (count == 0)
            {
                return;
            }

            pending = (pending << count) | (value & (uint)((1ul << count) - 1));
            pendingBits += count;
            while (pendingBits >= 8)
            {
                pendingBits -= 8;
                Put((byte)(pending >> pendingBits));
            }
        }

        public void AlignToByte()
        {
            if (pendingBits > 0)
            {
                Write(0, 8 - pendingBits);
            }
        }

        /// <summary>The bytes written, followed by <paramref name="tail"/> zeros.</summary>
        public readonly byte[] ToArray(int tail)
        {
            var result = new byte[ByteCount + tail];
            bytes.AsSpan(0, ByteCount).CopyTo(result);
            return result;
        }

        private void Put(byte b)
        {
            if (ByteCount == bytes.Length)
            {
                Array.Resize(ref bytes, bytes.Length * 2);
            }

            bytes[ByteCount++] = b;
        }
    }
}
