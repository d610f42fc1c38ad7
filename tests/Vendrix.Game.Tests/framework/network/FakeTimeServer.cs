/*
 * Binds a UDP socket to a free loopback port and answers each datagram from a background thread
 * until it is disposed. The mode given at construction decides whether the reply is well formed,
 * spoiled in one field, too short or not sent. Requests and LastRequest are written by that thread
 * and read by the test, so a test should first wait for some result of the exchange.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Vendrix.Game.Tests.Framework.Network;

/// <summary>A loopback SNTP server on its own thread that answers each request the way a test tells it to.</summary>
public sealed class FakeTimeServer : IDisposable
{
    public enum Mode { Valid, Short, ClientMode, KissOfDeath, ZeroTime, Silent }

    readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    readonly Thread _loop;
    volatile bool _stop;

    public FakeTimeServer(Mode mode, uint seconds = 3_900_000_000u, uint fraction = 0x8000_0000u)
    {
        Answer = mode;
        Seconds = seconds;
        Fraction = fraction;
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // The timeout makes ReceiveFrom throw a SocketException when nothing arrives, which lets
        // the loop look at _stop again within about 100 ms of Dispose setting it.
        _socket.ReceiveTimeout = 100;
        _loop = new Thread(Serve) { IsBackground = true, Name = "fake time server" };
        _loop.Start();
    }

    public Mode Answer { get; }
    public uint Seconds { get; }
    public uint Fraction { get; }
    public int Port => ((IPEndPoint)_socket.LocalEndPoint!).Port;
    public int Requests;
    public byte[]? LastRequest;

    void Serve()
    {
        var buffer = new byte[512];
        while (!_stop)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int got;
            try
            {
                got = _socket.ReceiveFrom(buffer, ref from);
            }
            catch (SocketException)
            {
                continue;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            Interlocked.Increment(ref Requests);
            LastRequest = buffer[..got];
            if (Answer == Mode.Silent) continue;
            var reply = new byte[Answer == Mode.Short ? 20 : 48];
            if (reply.Length == 48)
            {
                // 0x1C is leap 0, version 3, mode 4 (server); 0x1B differs only in mode 3
                // (client). The next byte is the stratum, where 0 marks a kiss-of-death reply.
                reply[0] = Answer == Mode.ClientMode ? (byte)0x1B : (byte)0x1C;
                reply[1] = Answer == Mode.KissOfDeath ? (byte)0 : (byte)2;
                if (Answer != Mode.ZeroTime)
                {
                    // The transmit timestamp fills bytes 40 to 47, big-endian: whole seconds, then
                    // a binary fraction, so the default 0x8000_0000 is half a second.
                    BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), Seconds);
                    BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), Fraction);
                }
            }
            try
            {
                _socket.SendTo(reply, from);
            }
            catch (SocketException)
            {
            }
        }
    }

    public void Dispose()
    {
        _stop = true;
        _loop.Join(1000);
        _socket.Dispose();
    }
}
