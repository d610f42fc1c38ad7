/*
 * Checks the packet side of the time client without a network: the request it builds, the replies
 * it accepts and the time it reads from them. Reply builds a valid 48-byte server packet, and each
 * case changes one field of it or the received length, so a failing row points at a single rule.
 */
using System.Buffers.Binary;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Network;

public class NtpReplyTests : GameTestBase
{
    static byte[] Reply(byte first = 0x1C, byte stratum = 2, uint seconds = 3_900_000_000u, uint fraction = 0)
    {
        var r = new byte[48];
        r[0] = first;
        r[1] = stratum;
        BinaryPrimitives.WriteUInt32BigEndian(r.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(r.AsSpan(44), fraction);
        return r;
    }

    [Fact]
    public void The_request_is_48_bytes_with_only_the_first_set()
    {
        var request = NtpReply.NewRequest();
        Assert.Equal(48, request.Length);
        Assert.Equal(0x1B, request[0]);
        Assert.All(request.Skip(1), b => Assert.Equal(0, b));
    }

    /// <summary>
    /// A fraction of 1 is far below a millisecond and is cut to 0, while 0x8000_0000 gives 500.
    /// Seconds of 5 have a clear top bit, so 2^32 is added before the conversion.
    /// </summary>
    public static TheoryData<uint, uint, long> Stamps => new()
    {
        // seconds, fraction, milliseconds since 1900
        { 0x8000_0001u, 0x8000_0000u, 0x8000_0001L * 1000 + 500 },
        { 0x8000_0001u, 1u, 0x8000_0001L * 1000 },
        // Past the 2036 wrap the seconds field restarts; its clear top bit marks the next era.
        { 5u, 0u, (0x1_0000_0000L + 5) * 1000 },
    };

    [Theory, MemberData(nameof(Stamps))]
    public void The_transmit_time_reads_as_milliseconds_with_the_era_rule(uint seconds, uint fraction, long expected)
        => Assert.Equal(expected, NtpReply.ParseTimestamp(Reply(seconds: seconds, fraction: fraction)));

    /// <summary>
    /// 0x1B is client mode, and 0xDC is server mode with leap 3, meaning unsynchronised. Strata 0
    /// and 16 fall just outside the accepted range. The 47 row shows that the received count
    /// matters, not the buffer's length.
    /// </summary>
    public static TheoryData<byte[], int, bool> Replies => new()
    {
        { Reply(), 48, true },
        { Reply(), 47, false },
        { Reply(first: 0x1B), 48, false },
        { Reply(first: 0xDC), 48, false },
        { Reply(stratum: 0), 48, false },
        { Reply(stratum: 16), 48, false },
        { Reply(seconds: 0), 48, false },
    };

    [Theory, MemberData(nameof(Replies))]
    public void Only_a_synchronised_server_reply_with_a_time_is_accepted(byte[] reply, int received, bool valid)
        => Assert.Equal(valid, NtpReply.IsValid(reply, received));
}
