/*
 * Checks how a fired output finds its targets, within a level, across the borders of nested
 * pieces, and in LogicConnections by itself. Probes serve as senders and targets, and the journal
 * behind Received and Inputs shows which calls came and in what order. The last test has no level
 * and steps through the firing by hand with Answerer targets.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Tests.Levels;

public sealed class WiringTests : LevelTest
{
    [Fact]
    public void AnOutputCallsItsOwnWiresInOrderAndGivesTheLastAnswer()
    {
        for (int key = 1; key <= 3; key++)
        {
            Builder.Add(key, new Probe.Data { answer = key });
        }

        // The wires are added out of key order, with one for another output and one given twice.
        // Output 0 calls 3, 1 and 2 in the order added, and the repeated wire to 3 doesn't call
        // again.
        Builder.Add(0, new Probe.Data()).Wire(0, 3, 30).Wire(1, 2, 99).Wire(0, 1, 10).Wire(0, 3, 30).Wire(0, 2, 20);
        Play();
        Probe.Data sender = Record<Probe.Data>(0);

        // An output without wires answers null.
        Assert.Null(sender.Emit(7));
        Assert.Equal(2f, sender.Emit(0, "x"));
        Assert.Equal([(30, "x"), (10, "x"), (20, "x")], Received);
    }

    [Fact]
    public void AWireToAMissingRecordStopsTheFiringThere()
    {
        Builder.Add(0, new Probe.Data()).Wire(0, 0, 1).Wire(0, 8, 2).Wire(0, 0, 3);
        Play();

        Assert.Throws<KeyNotFoundException>(() => Record<Probe.Data>(0).Emit(0));
        // The wire before the missing record has already been called, and the one after it never
        // is.
        Assert.Equal([1], Inputs);
    }

    [Fact]
    public void ValuesAndAnswersCrossTwoPieceBordersBothWays()
    {
        var core = new LevelBuilder("core");
        LevelEntry number = core.Add(0, new NumberComponent.Data { Value = 40 }).WireOut(0, 6);
        core.WireIn(3, number, NumberComponent.In.Add);
        // This leads input 4 of the core straight to its own output 6, with no component between.
        core.WireIn(4, Piece.InnerConnections.ID, 6);
        var shell = new LevelBuilder("shell");
        LevelEntry nested = shell.Nest(0, core.BuildPiece()).WireOut(6, 2);
        shell.WireIn(5, nested, 3);
        shell.WireIn(8, nested, 4);
        Piece piece = shell.BuildPiece();
        Builder.Nest(1, piece).Wire(2, Builder.Add(0, new Probe.Data { answer = 7 }), 9);
        Builder.Nest(2, piece);
        Play();

        // The 2 enters the shell at 5 and the core at 3, where the number makes 42. That leaves by
        // the core's output 6 and the shell's output 2, and reaches the probe at input 9.
        Send(5, 2f);

        Assert.Equal([(9, 42f)], Received);
        // The probe's answer travels back through both borders to the sender. Record 2 is the same
        // piece with nothing wired to its output, so it answers null.
        Assert.Equal(7f, Send(8));
        Assert.Null(Send(8, key: 2));
    }

    [Fact]
    public void NestedPiecesComposeTheirPoses()
    {
        var inner = new LevelBuilder("inner");
        inner.Add(0, new Probe.Data()).At(0, 0, 1).Rotated(30, 0, 0);
        var outer = new LevelBuilder("outer");
        outer.Nest(0, inner.BuildPiece()).At(0, 0, 2).Turned(90);
        Builder.Nest(0, outer.BuildPiece()).At(10, 0).Turned(90);

        Play();

        // The two nested pieces come before the probe in this list.
        var probe = (Probe.Data)Player.AllComponents[2];
        // Inside the outer piece the probe is at (0, 0, 2) + (1, 0, 0) = (1, 0, 2). The second
        // turn makes that (2, 0, -1), and the shift of 10 gives (12, 0, -1).
        Near.Equal(new Vector3(12, 0, -1), probe.position);
        Near.Equal(Rotations.Euler(30, 180, 0), probe.Rotation);
    }

    [Fact]
    public void FiringOneWireAtATimeCallsEachTargetOnlyWhenItsTurnComes()
    {
        var calls = new List<int>();
        Dictionary<int, Answerer> targets = new() { [1] = new(1, calls), [2] = new(2, calls), [3] = new(3, calls) };
        var wires = new LogicConnections();
        foreach (LogicConnection wire in (LogicConnection[])[new(0, 1, 10), new(1, 2, 99), new(0, 2, 20), new(0, 3, 30)])
        {
            Assert.True(wires.AddConnection(wire));
        }

        Assert.False(wires.AddConnection(new(0, 2, 20)));
        Assert.False(wires.RemoveConnection(new(0, 2, 21)));
        // The index counts the wires of all outputs, so the one for output 1 pushes this wire to
        // 2.
        Assert.Equal((3, 4, 2), (wires.GetConnectionCount(0), wires.List.Count, wires.IndexOf(new(0, 2, 20))));

        LogicConnections.InvokeEnumerator<Answerer> firing = wires.Invoke(null, 0, "v", targets);
        // Each MoveNext calls just one target, and Current then holds its answer.
        Assert.True(firing.MoveNext());
        Assert.Equal(1, firing.Current);
        Assert.Equal([10], calls);
        Assert.True(firing.MoveNext() && firing.MoveNext());
        Assert.Equal(3, firing.Current);
        Assert.Equal([10, 20, 30], calls);
        Assert.False(firing.MoveNext());

        // Reset clears the answer but calls nobody. The next MoveNext starts over and calls target
        // 1 a second time.
        firing.Reset();
        Assert.Null(firing.Current);
        Assert.True(firing.MoveNext());
        Assert.Equal([10, 20, 30, 10], calls);
    }

    /// <summary>
    /// The targets share one list, so it shows the order of calls across them, while the differing
    /// answers tell which one replied.
    /// </summary>
    private sealed class Answerer(int answer, List<int> calls) : ILogicComponent
    {
        public LogicConnections? Connections { get; set; }

        public object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            calls.Add(index);
            return answer;
        }
    }
}
