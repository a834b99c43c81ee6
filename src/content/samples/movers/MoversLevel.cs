/*
 * Builds the movers level as keyed records on a LevelBuilder, joined by wires from one record's
 * output to another's input. In each section a spawner record makes a crate or car, and a mover
 * record's Bodies output is wired to that spawner to obtain the body it carries. Where a run would
 * stop or a car would wait, timers or wires from a mover to itself set it going again. The helpers
 * at the end only compute curves and paths; these are relative to the mover, so the same shape
 * serves at any position.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;
using Bezier = Dravo.HyperCasualSetup.BezierMovementComponent;
using Curves = Dravo.Core.Components.Movement3DComponent;
using Poses = Dravo.Core.Components.PoseToPoseMovementComponent;
using Timer = Dravo.Core.Components.TimerComponent;

namespace Dravo.Content.Samples;

/// <summary>
/// Crates tumble along curves in the five end modes, the first through a gate that notices them; cars drive Bezier paths in
/// the four end modes, one of them with the panel of buttons that drives it; a third car hops between chained poses.
/// </summary>
internal static class MoversLevel
{
    /// <summary>
    /// Lanes run along x from Start to Start + Span, that is from -4 to 4, with their labels to the
    /// left of them.
    /// </summary>
    private const float LabelX = -7.6f;
    private const float Start = -4f;
    private const float Span = 8f;

    /// <summary>
    /// Sections keep to separate blocks of keys: 0 and 1 for the headings, 10 to 55 for the curves,
    /// 70 to 74 for the gate, 100 to 135 for the paths and 200 to 202 for the poses. Give a new
    /// record a key outside those in use.
    /// </summary>
    public static Level Level => Shared.Once(() =>
    {
        var level = new LevelBuilder("movers");
        level.Add(0, LevelProps.Text("Curves", 0.6f, Palette.Ink)).At(LabelX, 8.2f);
        AddCurves(level);
        level.Add(1, LevelProps.Text("Bezier paths", 0.6f, Palette.Ink)).At(LabelX, -1.6f);
        AddPaths(level);
        AddPoses(level);
        return level.Build();
    });

    private static void AddCurves(LevelBuilder level)
    {
        (Curves.Data.Mode Mode, string Label)[] lanes =
        [
            (Curves.Data.Mode.Normal, "Normal"), (Curves.Data.Mode.Loop, "Loop"),
            (Curves.Data.Mode.PingPongLoop, "Ping-pong"), (Curves.Data.Mode.ContinueFromEnd, "Continue"),
            (Curves.Data.Mode.ResetOnFinish, "Reset on finish"),
        ];
        foreach ((int lane, (Curves.Data.Mode mode, string label)) in lanes.Index())
        {
            // Ten keys a lane leave room for the four records made here and the two that
            // AddRestart may add at key + 4 and key + 5. The last lane, 4, gets key 50 and y = 6.6
            // - 6.4 = 0.2.
            int key = 10 + (lane * 10);
            float y = 6.6f - (lane * 1.6f);
            level.Add(key, LevelProps.Text(label, 0.45f, Palette.Charcoal)).At(LabelX, y);
            // The track's dots carry the lane's own x values, so it stands at x 0, while the crate
            // and its mover stand at Start because their curves begin at 0.
            level.Spawn(key + 1, MoversProps.Track(Start, Start + Span, Palette.Silver)).At(0, y);
            LevelEntry crate = level.Spawn(key + 2, MoversProps.Crate(Palette.Brights[lane])).At(Start, y);
            // Continue gets the short hop because its runs add up: ten hops of 0.8 cover the
            // track's 8. The other modes cross it in a single tumble.
            LevelEntry mover = level.Add(key + 3, new Curves.Data
            {
                mode = mode,
                movement = mode == Curves.Data.Mode.ContinueFromEnd ? Hop() : Tumble(),
            }).At(Start, y).Wire(Curves.Out.Bodies, crate, PrefabSpawnerComponent.In.GetBody3D);
            AddRestart(level, key + 4, mode, mover);
        }

        // This height must match that of lane 0 above, or the crate misses the gate.
        AddGate(level, y: 6.6f);
    }

    /// <summary>Starts a run that has stopped again, after a second's pause.</summary>
    private static void AddRestart(LevelBuilder level, int key, Curves.Data.Mode mode, LevelEntry mover)
    {
        // The other three modes keep moving by themselves and need no timer.
        if (mode is not (Curves.Data.Mode.Normal or Curves.Data.Mode.ResetOnFinish))
        {
            return;
        }

        // Normal starts the timer at the end of a run, so it waits only the 1 s pause. Reset on
        // finish times the whole round, 2 s of Tumble and 1 s of pause, so the 3 must follow any
        // change to Tumble's length.
        LevelEntry pause = level.Add(key, new Timer.Data { Times = [mode == Curves.Data.Mode.Normal ? 1 : 3] })
            .Wire(Timer.Out.Elapsed, mover, Curves.In.Rewind)
            .Wire(Timer.Out.Elapsed, mover, Curves.In.Forward);
        if (mode == Curves.Data.Mode.Normal)
        {
            mover.Wire(Curves.Out.ReachedEnd, pause, Timer.In.Start);
        }
        else
        {
            // This mode says nothing at its end, so the timer runs for the length of a run and the pause.
            pause.Wire(Timer.Out.Elapsed, pause, Timer.In.Start);
            // The timer's wire to itself works only after it has elapsed once, so the level's
            // start event sets off the first round.
            level.Add(key + 1, new MapEventComponent.Data()).Wire(MapEventComponent.Out.Started, pause, Timer.In.Start);
        }
    }

    /// <summary>A trigger across the first lane that tells when a crate is inside it.</summary>
    private static void AddGate(LevelBuilder level, float y)
    {
        const float GateX = 0f;
        level.Spawn(70, MoversProps.Gate).At(GateX, y - 0.1f, 0);
        LevelEntry sign = level.Add(71, LevelProps.Text("Gate: empty", 0.45f, Palette.Navy)).At(GateX + 6.2f, y);
        // Entered and Left below pick a text by its index, so the order matters: 0 is empty and 1
        // is busy. The sign starts with the same words as element 0.
        LevelEntry words = level.Add(72, new StringListComponent.Data { keyArray = ["Gate: empty", "Gate: busy"] })
            .Wire(BaseListComponent.Out.Element, sign, TextMeshComponent.In.SetText);
        LevelEntry sparkles = level.Add(73, LevelProps.Effect(Particles.Sparkles)).At(GateX, y + 0.8f, -0.8f);
        // Size and position repeat those of the visible gate, so change them together. At 4 units
        // a second, a crate 0.8 wide takes about 0.6 s to clear the 1.6 of the box.
        level.Add(74, new Collider3DComponent.Data { shape = Collider3DShape.Box(new Vector3(1.6f, 1.4f, 1.6f)) })
            .At(GateX, y - 0.1f, 0)
            .Wire(ColliderComponent.Out.Entered, words, 1)
            .Wire(ColliderComponent.Out.Entered, sparkles, EffectComponent.In.Play)
            .Wire(ColliderComponent.Out.Left, words, 0);
    }

    private static void AddPaths(LevelBuilder level)
    {
        AddPathLane(level, 100, "Normal", -3.2f, new Bezier.Data
        {
            autoStart = true,
            applyRotation = true,
            enableDebugButtons = true,
            path = Wave(bumps: 2, height: 0.6f),
        }, shuttles: true);
        // Each leg is 2 long and both its ends lie at height 0, so the next leg joins on without a
        // step, and four legs cover the lane.
        AddPathLane(level, 110, "Continue", -5.6f, new Bezier.Data
        {
            mode = Bezier.Data.Mode.ContinueFromEnd,
            autoStart = true,
            maxSpeed = 1.5f,
            applyRotation = true,
            path = Wave(bumps: 1, height: 0.5f, width: 2f),
        });
        AddPathLane(level, 120, "Reset on finish", -8f, new Bezier.Data
        {
            mode = Bezier.Data.Mode.ResetOnFinish,
            autoStart = true,
            applyRotation = true,
            path = Wave(bumps: 1, height: 0.5f),
        });
        AddLoop(level, 130);
    }

    /// <summary>
    /// Rail hands the label to Shared.Once as its key, so each lane needs a label of its own to get
    /// its own dots. The car's colour comes from the key: 110 gives 11 % 8 = 3.
    /// </summary>
    private static LevelEntry AddPathLane(LevelBuilder level, int key, string label, float y, Bezier.Data mover,
        bool shuttles = false)
    {
        level.Add(key, LevelProps.Text(label, 0.45f, Palette.Charcoal)).At(LabelX, y);
        level.Spawn(key + 1, MoversProps.Rail(mover.path, Palette.Silver, label)).At(Start, y);
        LevelEntry car = level.Spawn(key + 2, MoversProps.Car(Palette.Brights[(key / 10) % 8])).At(Start, y);
        LevelEntry entry = level.Add(key + 3, mover).At(Start, y)
            .Wire(Bezier.Out.Bodies, car, PrefabSpawnerComponent.In.GetBody2D);
        if (shuttles)
        {
            // The mover is wired to itself: the end of a forward run sends it back, and Finished
            // sends it forward again.
            entry.Wire(Bezier.Out.FinishedForward, entry, Bezier.In.Backward).Wire(Bezier.Out.Finished, entry, Bezier.In.Forward);
        }

        return entry;
    }

    /// <summary>A loop that a spawner fills with cars, one at a time, each sent off as the next arrives.</summary>
    private static void AddLoop(LevelBuilder level, int key)
    {
        var center = new Vector3(9.5f, -4.4f, 0);
        level.Add(key, LevelProps.Text("Loop", 0.45f, Palette.Charcoal)).At(center.X, -1.6f);
        BezierPath3D oval = Oval(3.2f, 1.9f);
        level.Spawn(key + 1, MoversProps.Rail(oval, Palette.Silver, "loop")).At(center);
        LevelEntry lead = level.Spawn(key + 2, MoversProps.Car(Palette.Red)).At(center);
        // The mover and the rail take the same oval and the same center, which keeps the cars on
        // the dots.
        LevelEntry loop = level.Add(key + 3, new Bezier.Data
        {
            mode = Bezier.Data.Mode.Loop,
            autoStart = true,
            applyRotation = true,
            path = oval,
        }).At(center).Wire(Bezier.Out.Bodies, lead, PrefabSpawnerComponent.In.GetBody2D);
        // Four more cars join the lead, 2 s apart, each handed to the one loop mover through
        // GetSelf.
        level.Add(key + 4, new MultiplePrefabSpawnerComponent.Data
        {
            prefabReferences = [MoversProps.Car(Palette.Yellow)],
            objects = [.. Enumerable.Repeat(new MultiplePrefabSpawnerComponent.ObjectReference(), 4)],
            spawnModule = { spawnCooldown = 2f },
        }).At(center).Wire(MultiplePrefabSpawnerComponent.Out.Mover, loop, Bezier.In.GetSelf);

        // Handed-over cars wait at the start until they are told to play.
        LevelEntry send = level.Add(key + 5, new Timer.Data { startOnAwake = true, Times = [0.1f, 2f] })
            .Wire(Timer.Out.Elapsed, loop, Bezier.In.Forward);
        // Each entry in Times has its own output, so Elapsed + 1 belongs to the second. Restarting
        // there repeats the Forward signal round after round; a single one would leave later cars
        // waiting.
        send.Wire(Timer.Out.Elapsed + 1, send, Timer.In.Start);
    }

    /// <summary>A car that hops round three chained poses, turning as it goes.</summary>
    private static void AddPoses(LevelBuilder level)
    {
        level.Add(200, LevelProps.Text("Poses", 0.45f, Palette.Charcoal)).At(9.5f, 7.8f);
        LevelEntry car = level.Spawn(201, MoversProps.Car(Palette.Purple)).At(9.5f, 3);
        // Flat tangents at both keys make the car set off and stop gently.
        var ease = new Curve([new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 0, 0)]);
        // AutoPlay holds the index of the next pose, so 1, 2, 0 closes the ring. Renumber these
        // when adding or moving a pose.
        level.Add(202, new Poses.Data
        {
            poses =
            [
                new(new(-2.5f, 0), 0) { AutoPlay = 1 },
                new(new(0, 3), -90) { AutoPlay = 2 },
                new(new(2.5f, 0), -180) { AutoPlay = 0 },
            ],
            speedModule = new() { Time = 1.2f, easeMode = ease },
        }).At(9.5f, 2.6f).Wire(Poses.Out.Bodies, car, PrefabSpawnerComponent.In.GetBody2D);
    }

    /// <summary>Eight along x in 2 s, making a full turn about z on the way.</summary>
    private static Movement3D Tumble() => Movement(2f, x: Line(0, Span, 2f), y: Line(0, 0, 2f), spin: Line(0, -360, 2f));

    /// <summary>A hop of 0.8 along x in 1.2 s; each hop goes on from where the last one ended.</summary>
    private static Movement3D Hop() => Movement(
        1.2f,
        x: Line(0, 0.8f, 1.2f),
        y: new Curve([new Keyframe(0, 0, 2, 2), new Keyframe(0.6f, 0.6f, 0, 0), new Keyframe(1.2f, 0, -2, -2)]),
        spin: Line(0, -90, 1.2f));

    /// <summary>
    /// Curves go in the order x, y, z. The axes that stay still get flat lines of the same length,
    /// and the curves passed in should last for these seconds too.
    /// </summary>
    private static Movement3D Movement(float seconds, Curve x, Curve y, Curve spin)
    {
        var movement = new Movement3D { totalTime = seconds };
        movement.positionData.curves = [x, y, Line(0, 0, seconds)];
        movement.rotationData.curves = [Line(0, 0, seconds), Line(0, 0, seconds), spin];
        return movement;
    }

    /// <summary>
    /// Using the slope as the tangent at both keys keeps the curve straight: 0 to 8 in 2 s gives 4.
    /// The seconds must be above zero, as the slope divides by them.
    /// </summary>
    private static Curve Line(float from, float to, float seconds)
    {
        float slope = (to - from) / seconds;
        return new Curve([new Keyframe(0, from, slope, slope), new Keyframe(seconds, to, slope, slope)]);
    }

    /// <summary>Bumps along x, from 0 to the width.</summary>
    private static BezierPath3D Wave(int bumps, float height, float width = Span)
    {
        // Two bumps over a width of 8 give a step of 2 and heights 0, 0.6, -0.6, 0.6, 0 at x 0, 2,
        // 4, 6, 8. It needs at least one bump, since the step divides by their number.
        var path = new BezierPath3D();
        float step = width / (bumps * 2);
        for (int i = 0; i <= bumps * 2; i++)
        {
            var at = new Vector3(i * step, i % 2 == 1 ? height : -height, 0);
            if (i == 0 || i == bumps * 2)
            {
                at.Y = 0;
            }

            // Level handles make the curve smooth through each point. At 0.45 of a step, those of
            // two neighbours do not cross, so x keeps growing along the path.
            var handle = new Vector3(step * 0.45f, 0, 0);
            path.Points.Add(new() { position = at, leftControl = at - handle, rightControl = at + handle });
        }

        return path;
    }

    /// <summary>
    /// Width and height are measured from the center, so 3.2 gives an oval 6.4 across. The points
    /// run clockwise from the left, and each handle points the way of travel; 0.55 of the radius
    /// comes close to a true quarter ellipse.
    /// </summary>
    private static BezierPath3D Oval(float width, float height)
    {
        var path = new BezierPath3D { closed = true };
        (Vector3 At, Vector3 Handle)[] points =
        [
            (new(-width, 0, 0), new(0, height * 0.55f, 0)), (new(0, height, 0), new(width * 0.55f, 0, 0)),
            (new(width, 0, 0), new(0, -height * 0.55f, 0)), (new(0, -height, 0), new(-width * 0.55f, 0, 0)),
        ];
        foreach ((Vector3 at, Vector3 handle) in points)
        {
            path.Points.Add(new() { position = at, leftControl = at - handle, rightControl = at + handle });
        }

        return path;
    }
}
