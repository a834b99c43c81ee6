namespace Dravo.Benchmarks;

/// <summary>A trial that does one piece of work a number of times, so that a run lasts long enough to be timed well.</summary>
internal sealed class Repeat(Action work, int times) : Trial
{
    public override void Run()
    {
        for (int i = 0; i < times; i++)
        {
            work();
        }
    }
}
