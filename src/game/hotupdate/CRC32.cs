/*
 * Computes CRC-32 with a 256-entry lookup table, along two paths that share one loop. As a
 * HashAlgorithm, an instance keeps the running register in a field between blocks, and Initialize
 * puts the seed back before the next message. The static Compute methods run a whole buffer in one
 * call and keep no register.
 */
using System;
using System.Security.Cryptography;

namespace Zenthra.HotUpdate;

/// <summary>The reflected CRC-32 (polynomial 0xEDB88320, register starting at all ones, complemented at the end).</summary>
public sealed class CRC32 : HashAlgorithm
{
    public const uint DefaultPolynomial = 0xEDB88320;
    public const uint DefaultSeed = 0xFFFFFFFF;

    private static uint[]? _defaultTable;

    private readonly uint _seed;
    private readonly uint[] _table;
    private uint _hash;

    public CRC32()
        : this(DefaultPolynomial, DefaultSeed) { }

    public CRC32(uint polynomial, uint seed)
    {
        _table = InitializeTable(polynomial);
        _seed = seed;
        _hash = seed;
        HashSizeValue = 32;
    }

    public override void Initialize() => _hash = _seed;

    protected override void HashCore(byte[] array, int ibStart, int cbSize) =>
        _hash = CalculateHash(_table, _hash, array.AsSpan(ibStart, cbSize));

    protected override byte[] HashFinal()
    {
        // The high byte goes first so that the hex text reads like the number: "123456789" gives
        // 0xCBF43926, hence "cbf43926".
        byte[] result = UInt32ToBigEndianBytes(~_hash);
        HashValue = result;
        return result;
    }

    public static uint Compute(byte[] buffer) => Compute(DefaultSeed, buffer);

    /// <summary>
    /// The seed is the raw register, not an earlier result; to continue after a CRC c, pass ~c.
    /// </summary>
    public static uint Compute(uint seed, byte[] buffer) =>
        Compute(DefaultPolynomial, seed, buffer);

    public static uint Compute(uint polynomial, uint seed, byte[] buffer) =>
        ~CalculateHash(InitializeTable(polynomial), seed, buffer);

    private static uint[] InitializeTable(uint polynomial)
    {
        if (polynomial == DefaultPolynomial && _defaultTable != null)
            return _defaultTable;
        uint[] table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint entry = i;
            // Each entry is its index after eight single-bit steps: 128 shifts down to 1 in seven,
            // and the eighth yields the polynomial itself.
            for (int j = 0; j < 8; j++)
                entry = (entry & 1) == 1 ? (entry >> 1) ^ polynomial : entry >> 1;
            table[i] = entry;
        }
        // Stored only once filled; later callers share this array, so it must stay unchanged.
        if (polynomial == DefaultPolynomial)
            _defaultTable = table;
        return table;
    }

    private static uint CalculateHash(uint[] table, uint seed, ReadOnlySpan<byte> buffer)
    {
        uint register = seed;
        foreach (byte b in buffer)
            register = table[(register ^ b) & 0xFF] ^ (register >> 8);
        return register;
    }

    private static byte[] UInt32ToBigEndianBytes(uint value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
