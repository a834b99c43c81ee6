/*
 * Runs a TriggerReporter for eight seconds and compares what it logged with the full list of
 * expected findings.
 */
using Dravo.IdleGame;

namespace Dravo.Tests.IdleGame;

public sealed class TriggerReporterTests : WorldTest
{
    [Fact]
    public void ReportsEachCheckOnceInOrder()
    {
        SceneObject reporter = new("reporter");
        reporter.Add<TriggerReporter>();

        RunSeconds(8);

        // Findings are told from other log messages by their colon; comparing whole arrays catches
        // repeats and wrong order.
        string[] findings = [.. Logged.Select(entry => entry.Message).Where(message => message.Contains(':'))];
        Assert.Equal(
            [
                "standart enter: True, True", "standart exit: True, True",
                "activate inside collider: True, True", "deactivate inside collider: False, False",
                "spawn inside collider: True, True", "destroy inside collider: False",
            ],
            findings);
        Assert.Empty(reporter.Transform.Children.ToArray());
    }
}
