/*
 * Checks how ThreadSystem hands work between threads: to the main thread once per frame, to one
 * ordered secondary thread, and to new threads. The tests force the critical interleavings with
 * joins, a gate and a barrier rather than with sleeps. Failures inside queued work are expected as
 * logged errors, which ExpectError looks for, and must not stop the work queued behind them.
 */
using System.Collections.Concurrent;
using Dravo.Threading;

namespace Dravo.Tests.Foundation;

public sealed class ThreadSystemTests : WorldTest
{
    [Fact]
    public void MainThreadFunctionsRunEachFrameUntilDoneOrFailed()
    {
        int calls = 0;
        ThreadSystem.InitializeMainThreadHandler();
        OnAnotherThread(() =>
        {
            ThreadSystem.DoOnMainThread(() => throw new InvalidOperationException("boom"));
            // Returning true takes the function off the queue. It runs once in the first frame,
            // even though the function before it throws, and three more times in the next nine;
            // still queued, it would reach 10.
            ThreadSystem.DoOnMainThread(() => World.IsMainThread && ++calls == 4);
        });

        RunFrames();
        ExpectError("removing function from queue");
        ExpectError("boom");
        Assert.Equal(1, calls);

        RunFrames(9);
        Assert.Equal(4, calls);
    }

    [Fact]
    public void MainThreadHandlerCannotBeCreatedFromAnotherThread()
    {
        Exception? error = null;

        // The exception is caught inside the thread, since one that escaped a raw thread would end
        // the test process.
        OnAnotherThread(() => error = Record.Exception(() => ThreadSystem.DoOnMainThread(() => true)));

        Assert.IsType<InvalidOperationException>(error);
        ExpectError("Call ThreadSystem.InitializeMainThreadHandler");
        ExpectError("can only be created on the main thread");
    }

    [Fact]
    public void SecondaryThreadFinishesItsQueueInOrderAfterItsHandlerIsDestroyed()
    {
        using var gate = new ManualResetEventSlim();
        var done = new ConcurrentQueue<int>();
        Thread? secondary = null;
        ThreadSystem.DoOnSecondaryThread(() =>
        {
            secondary = Thread.CurrentThread;
            // Holds the queue until the handler is destroyed, so actions 1 and 2 are certainly
            // still waiting at that moment.
            gate.Wait();
            throw new InvalidOperationException("boom");
        });
        ThreadSystem.DoOnSecondaryThread(() => done.Enqueue(1));
        ThreadSystem.DoOnSecondaryThread(() => done.Enqueue(2));

        ThreadSystem.SecondaryThreadEventQueueHandler.Instance.SceneObject.DestroyNow();
        gate.Set();

        Patience.Until(() => secondary is { IsAlive: false }, "the secondary thread to end");
        Assert.Equal([1, 2], done);
        ExpectError("SecondaryThreadEventQueueHandler Error!");
        ExpectError("boom");
    }

    [Fact]
    public void BusyWorkerDoesNotHoldUpTheNextAction()
    {
        using var meeting = new Barrier(2);
        int finished = 0;
        for (int i = 0; i < 2; i++)
        {
            ThreadSystem.DoOnNewThread(() =>
            {
                // Neither action passes until both have arrived. Were the second queued behind the
                // first, finished would stay 0 and the wait below would fail.
                meeting.SignalAndWait();
                Interlocked.Increment(ref finished);
            });
        }

        Patience.Until(() => finished == 2, "both actions to meet");
    }

    private static void OnAnotherThread(ThreadStart work)
    {
        var thread = new Thread(work);
        thread.Start();
        // Joining makes the work's results visible to the caller, who can assert on them at once.
        thread.Join();
    }
}
