using System.Buffers.Binary;

namespace Zorvik.Game.Persistence;

/// <summary>
/// Reads and writes the numbers of one typed-array block from byte 1 on (byte 0 holds the type), one after another,
/// each four bytes little-endian whatever the machine's byte order: ints as two's complement, floats as IEEE-754
/// single precision. A cursor lives for one call, so no call sees another's position.
/// </summary>
internal ref struct BlockCursor(Span<byte> block)
{
    private readonly Span<byte> block = block;
    private int at = 1;

    public void WriteInt(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(block[at..], value);
        at += 4;
    }

    public void WriteFloat(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(block[at..], value);
        at += 4;
    }

    public int ReadInt()
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(block[at..]);
        at += 4;
        return value;
    }

    public float ReadFloat()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(block[at..]);
        at += 4;
        return value;
    }

    /// <summary>Four floats in the order they were written.</summary>
    public (float, float, float, float) ReadFour()
    {
        var a = ReadFloat();
        var b = ReadFloat();
        var c = ReadFloat();
        var d = ReadFloat();
        return (a, b, c, d);
    }
}
