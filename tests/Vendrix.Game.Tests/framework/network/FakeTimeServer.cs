using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Vendrix.Game.Tests.Framework.Network;

/// <summary>A loopback SNTP server that answers each request the way a test tells it to.</summary>
public sealed class FakeTimeServer : IDisposable
{
    public enum Mode { Valid, Short, ClientMode, KissOfDeath, ZeroTime, Silent }

    readonly UdpClient _udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly CancellationTokenSource _stop = new();
    readonly Task _loop;

    public FakeTimeServer(Mode mode, uint seconds = 3_900_000_000u, uint fraction = 0x8000_0000u)
    {
        Answer = mode;
        Seconds = seconds;
        Fraction = fraction;
        _loop = Task.Run(Serve);
    }

    public Mode Answer { get; }
    public uint Seconds { get; }
    public uint Fraction { get; }
    public int Port => ((IPEndPoint)_udp.Client.LocalEndPoint!).Port;
    public int Requests;
    public byte[]? LastRequest;

    async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            UdpReceiveResult got;
            try
            {
                got = await _udp.ReceiveAsync(_stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            Interlocked.Increment(ref Requests);
            LastRequest = got.Buffer;
            if (Answer == Mode.Silent) continue;
            var reply = new byte[Answer == Mode.Short ? 20 : 48];
            if (reply.Length == 48)
            {
                reply[0] = Answer == Mode.ClientMode ? (byte)0x1B : (byte)0x1C;
                reply[1] = Answer == Mode.KissOfDeath ? (byte)0 : (byte)2;
                if (Answer != Mode.ZeroTime)
                {
                    BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), Seconds);
                    BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), Fraction);
                }
            }
            await _udp.SendAsync(reply, got.RemoteEndPoint);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _udp.Dispose();
        try
        {
            _loop.Wait(1000);
        }
        catch (AggregateException)
        {
        }
    }
}
