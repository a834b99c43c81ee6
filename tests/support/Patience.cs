using System.Diagnostics;

namespace Dravo.Tests;

/// <summary>Waits for other processes and threads. The limit only keeps a broken test from hanging.</summary>
public static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static void Until(Func<bool> condition, string what)
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < Limit, $"Gave up waiting for {what}.");
            Thread.Sleep(10);
        }
    }
}
