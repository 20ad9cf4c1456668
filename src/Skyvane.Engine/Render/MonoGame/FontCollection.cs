using System.Buffers.Binary;

namespace Skyvane.Engine.Render.MonoGame;

/// <summary>
/// Turns one face of a TrueType/OpenType collection (.ttc) into a standalone font file in memory: the face's table
/// directory is copied and its tables laid out after it with their offsets rewritten. The font rasterizer in use
/// opens only single-font files.
/// </summary>
internal static class FontCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[0] == (byte)'t' && data[1] == (byte)'t' && data[2] == (byte)'c' && data[3] == (byte)'f';

    public static int FaceCount(ReadOnlySpan<byte> data) => IsCollection(data) ? (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : 1;

    public static byte[] ExtractFace(byte[] data, int index)
    {
        if (!IsCollection(data)) return data;
        int count = FaceCount(data);
        if (index < 0 || index >= count) throw new ArgumentOutOfRangeException(nameof(index), $"The collection has {count} faces.");
        int faceOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + index * 4));
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(faceOffset + 4));
        int headerSize = 12 + numTables * 16;

        int total = headerSize;
        for (int i = 0; i < numTables; i++)
        {
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(faceOffset + 12 + i * 16 + 12));
            total += (length + 3) & ~3;
        }

        var output = new byte[total];
        Array.Copy(data, faceOffset, output, 0, headerSize);
        int write = headerSize;
        for (int i = 0; i < numTables; i++)
        {
            int record = 12 + i * 16;
            int srcOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(faceOffset + record + 8));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(faceOffset + record + 12));
            Array.Copy(data, srcOffset, output, write, length);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(record + 8), (uint)write);
            write += (length + 3) & ~3;
        }
        return output;
    }
}
