/*
 * Builds a reusable piece in which one input starts the bell's swing, a chime and a timer
 * together, and the timer's end is the output that FairLevel wires on.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Content.Samples;

/// <summary>A booth that rings its bell when it is told to, and reports when the bell is still again.</summary>
internal static class BoothPiece
{
    /// <summary>
    /// Inputs and outputs are numbered apart, so both can be 0.
    /// </summary>
    public const int Ring = 0;
    public const int Rung = 0;

    /// <summary>
    /// Serves as the key of the sequence and as the input that plays it.
    /// </summary>
    private const int Swing = 0;

    public static Piece Piece => Shared.Once(() =>
    {
        var piece = new LevelBuilder("booth");
        LevelEntry booth = piece.Spawn(0, FairProps.Booth);
        LevelEntry bell = piece.Add(1, new AnimationComponent.Data
        {
            animation = FairProps.Bell,
            sequences = { { Swing, new() { animations = [0], mode = AnimationComponent.PlayMode.PlayStraight } } },
        }).Under(booth).At(0, 2.7f, -0.3f);
        LevelEntry chime = piece.Add(2, LevelProps.Sound(Sounds.Chime));
        // Lasts as long as the swing clip in FairProps.Bell, 0.9 seconds; change both together.
        LevelEntry fading = piece.Add(3, new TimerComponent.Data { Times = [0.9f] }).WireOut(TimerComponent.Out.Elapsed, Rung);
        piece.Add(4, LevelProps.Text("Tickets", 0.5f)).At(0, 0.55f, -0.7f);

        piece.WireIn(Ring, bell, Swing);
        piece.WireIn(Ring, chime, AudioClipPlayerComponent.In.Play);
        piece.WireIn(Ring, fading, TimerComponent.In.Start);
        return piece.BuildPiece();
    });
}
