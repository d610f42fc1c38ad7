/*
 * Checks that a network time reply crosses threads in the right order. The client queries a fake
 * server on the loopback address, its callback runs on another thread and only queues an action
 * through SingletonManager.Dispatch, and stepping the game runs that action on the main thread.
 */
using Vendrix.Framework;
using Vendrix.Game.Tests.Framework.Network;

namespace Vendrix.Game.Tests.Flows;

public class NetworkTimeDispatchFlowTests : GameTestBase
{
    [Fact]
    public void A_reply_reaches_its_receiver_on_the_socket_thread_and_the_game_only_through_the_main_thread_queue()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        using var server = new FakeTimeServer(FakeTimeServer.Mode.Valid);
        var client = NetworkTime.Ins;
        client.TimeServerHost.Clear();
        client.TimeServerHost.Add("127.0.0.1");
        client.Port = server.Port;
        client.ReceiveTimeoutMs = 2000;
        var mainThread = Environment.CurrentManagedThreadId;
        var received = new ManualResetEventSlim();
        int receiverThread = 0, appliedThread = 0;
        var applied = false;

        client.GetNetworkTime(_ =>
        {
            receiverThread = Environment.CurrentManagedThreadId;
            SingletonManager.Ins!.Dispatch(() =>
            {
                applied = true;
                appliedThread = Environment.CurrentManagedThreadId;
            });
            received.Set();
        }, isAsync: true);

        Assert.True(received.Wait(15000), "the fake server's reply never arrived");
        Assert.NotEqual(mainThread, receiverThread);
        // The game has not been stepped since the reply, so the queued action must still be
        // waiting.
        Assert.False(applied);
        game.StepUntil(() => applied, "the queued action", 10);
        Assert.Equal(mainThread, appliedThread);
        // Lets the client's queries finish before the server and the game are disposed.
        client.WaitForQueries(TimeSpan.FromSeconds(10));
    }
}
