/*
 * Packs floats into integers by multiplying and cutting off the fraction, and unpacks them by
 * dividing. Both directions must use the same mutiply; the defaults are 255 for bytes and 100 for
 * the wider types.
 */
namespace Zenthra.Foundation.Objects;

/// <summary>Fixed-point packing of floats into small integers; the scale is <c>mutiply</c>.</summary>
public static class ProtocolConvert
{
    /// <summary>
    /// Truncates towards zero: 0.5 gives 127.5, stored as 127, which reads back as about 0.498.
    /// </summary>
    public static byte toProByte(float f, float mutiply = 255) =>
        unchecked((byte)(int)(f * mutiply));

    public static short toProShort(float f, float mutiply = 100) =>
        unchecked((short)(int)(f * mutiply));

    /// <summary>
    /// Values beyond 16 bits wrap: 700 becomes 70000 and is stored as 4464.
    /// </summary>
    public static ushort toProUShort(float f, float mutiply = 100) =>
        unchecked((ushort)(int)(f * mutiply));

    public static int toProInt(float f, float mutiply = 100) => (int)(f * mutiply);

    public static uint toProUInt(float f, float mutiply = 100) =>
        unchecked((uint)(int)(f * mutiply));

    public static float toProFloat(byte i, float mutiply = 255) => i / mutiply;

    public static float toProFloat(short i, float mutiply = 100) => i / mutiply;

    public static float toProFloat(ushort i, float mutiply = 100) => i / mutiply;

    public static float toProFloat(int i, float mutiply = 100) => i / mutiply;

    public static float toProFloat(uint i, float mutiply = 100) => i / mutiply;

    /// <summary>
    /// Keeps the low 8 bits without scaling, so 300 becomes 44.
    /// </summary>
    public static byte toProByte(int i) => unchecked((byte)i);

    public static short toProShort(int i) => unchecked((short)i);

    public static int toProInt(byte i) => i;

    public static int toProInt(short i) => i;
}
