using System.Formats.Nrbf;

namespace Game.Garage;

/// <summary>
/// The save file's outer layer: a record stream holding one string (serialization header,
/// string object with id 1 and a 7-bit length prefix, message end). Reading goes through a
/// strict decoder that accepts nothing but that one string.
/// </summary>
public static class SaveRecordStream
{
    const byte SerializedStreamHeader = 0x00;
    const byte BinaryObjectString = 0x06;
    const byte MessageEnd = 0x0B;

    /// <summary>Longest file the reader looks at; real records are a few kilobytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>The stream's bytes for one string; the text is written as UTF-8.</summary>
    public static byte[] Write(string text)
    {
        int textBytes = System.Text.Encoding.UTF8.GetByteCount(text);
        int prefix = LengthPrefixSize(textBytes);
        var bytes = new byte[17 + 1 + 4 + prefix + textBytes + 1];
        var span = bytes.AsSpan();
        span[0] = SerializedStreamHeader;
        WriteInt(span[1..], 1);   // root object id
        WriteInt(span[5..], -1);  // header id
        WriteInt(span[9..], 1);   // major version
        WriteInt(span[13..], 0);  // minor version
        span[17] = BinaryObjectString;
        WriteInt(span[18..], 1);  // object id
        int at = 22;
        uint length = (uint)textBytes;
        while (length >= 0x80)
        {
            span[at++] = (byte)(length | 0x80);
            length >>= 7;
        }
        span[at++] = (byte)length;
        at += System.Text.Encoding.UTF8.GetBytes(text, span[at..]);
        span[at] = MessageEnd;
        return bytes;
    }

    /// <summary>Bytes of the 7-bit length prefix for a text of this many bytes (1 to 5).</summary>
    public static int LengthPrefixSize(int textBytes)
    {
        int size = 1;
        for (uint v = (uint)textBytes; v >= 0x80; v >>= 7) size++;
        return size;
    }

    /// <summary>The string of a stream holding exactly one string record; false for anything else.</summary>
    public static bool TryRead(Stream stream, out string? text)
    {
        text = null;
        try
        {
            var root = NrbfDecoder.Decode(stream, leaveOpen: true);
            if (root is not PrimitiveTypeRecord<string> s || s.Value is null) return false;
            text = s.Value;
            return true;
        }
        catch (Exception e) when (IsBadPayload(e))
        {
            return false;
        }
    }

    // The decoder reports damaged input with several exception types; all of them mean "no record".
    static bool IsBadPayload(Exception e) =>
        e is System.Runtime.Serialization.SerializationException or EndOfStreamException or NotSupportedException
            or FormatException or ArgumentException or OverflowException or InvalidOperationException
            or System.Text.DecoderFallbackException or IOException;

    static void WriteInt(Span<byte> at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(at, value);
}
