using System.Buffers.Binary;

namespace Vendrix.Framework;

/// <summary>Reads and checks an SNTP reply (RFC 4330). Replies come from outside, so nothing is trusted unchecked.</summary>
public static class NtpReply
{
    public const int Length = 48;

    /// <summary>The 48-byte client request: leap indicator 0, version 3, mode 3.</summary>
    public static byte[] NewRequest()
    {
        var data = new byte[Length];
        data[0] = 0x1B;
        return data;
    }

    /// <summary>
    /// True for a usable server reply: at least 48 bytes, leap indicator not 3 (clock unsynchronised), mode 4 (server),
    /// stratum 1 to 15 (0 is a kiss-o'-death), and a non-zero transmit time.
    /// </summary>
    public static bool IsValid(ReadOnlySpan<byte> reply, int received)
    {
        if (received < Length || reply.Length < Length) return false;
        var leap = reply[0] >> 6;
        var mode = reply[0] & 0x7;
        var stratum = reply[1];
        if (leap == 3 || mode != 4 || stratum is < 1 or > 15) return false;
        return BinaryPrimitives.ReadUInt64BigEndian(reply.Slice(40, 8)) != 0;
    }

    /// <summary>
    /// The transmit time in milliseconds since 1900-01-01 UTC. Seconds whose top bit is clear belong to the next
    /// era (2036 to 2104), so the stamp keeps counting past the 32-bit wrap.
    /// </summary>
    public static long ParseTimestamp(ReadOnlySpan<byte> reply)
    {
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(reply.Slice(40, 4));
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(reply.Slice(44, 4));
        if ((seconds & 0x8000_0000UL) == 0 && seconds != 0) seconds += 0x1_0000_0000UL;
        return (long)(seconds * 1000UL + (fraction * 1000UL >> 32));
    }
}
