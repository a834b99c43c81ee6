/*
 * Builds the fairground as one level whose attractions are joined by wires from numbered outputs
 * to numbered inputs. Level adds the scenery and the camera, then calls a helper for each
 * attraction, and each helper keeps to its own run of entry keys, such as 10 to 21 for the
 * countdown. Two helpers hand an entry on: AddCelebration gives the countdown its die, and AddCart
 * gives the pointer the cart to ride with. Some wires push a value, while others, such as those
 * into GetBody2D and GetTransform, ask their target for one.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;
using Comparator = Dravo.Core.Components.ComparatorComponent;
using Effect = Dravo.Core.Components.EffectComponent;
using GetAndFire = Dravo.Core.Components.GetAndFireComponent;
using List = Dravo.Core.Components.BaseListComponent;
using MultiSpawner = Dravo.Core.Components.MultiplePrefabSpawnerComponent;
using Number = Dravo.Core.Components.NumberComponent;
using Timer = Dravo.Core.Components.TimerComponent;

namespace Dravo.Content.Samples;

/// <summary>
/// A billboard counts down to confetti and the ringing of a booth's bell, a wheel fills with cabins, a cart shuttles along its
/// track, and clicks throw stars until a second camera rides along with the cart. The fair's balloon drifts out of sight and
/// back, and a seller lets go of one balloon after another.
/// </summary>
internal static class FairLevel
{
    /// <summary>
    /// LogicSample gives the stage camera this pose and the level gives it to its own camera, so
    /// the two agree.
    /// </summary>
    public static Pose Overview => new(new Vector3(0, 6.5f, -18), Rotations.Euler(12, 0, 0));

    public static Level Level => Shared.Once(() =>
    {
        var level = new LevelBuilder("fair") { Decoration = FairProps.Decoration };
        level.Spawn(0, FairProps.Square);
        level.Add(1, new DecorationComponent.Data { name = "bunting", nodes = Bunting(count: 33) }).At(0, 7.9f, 2);
        level.Add(2, new BasicCameraComponent.Data { activateOnStart = true }).At(Overview.Position).Rotated(Overview.Rotation);
        // The argument is evaluated first, so the celebration's entries exist before the countdown
        // wires its last step to them.
        AddCountdown(level, go: AddCelebration(level));
        AddWheel(level);
        AddPointer(level, cart: AddCart(level));
        AddBalloons(level);
        return level.Build();
    });

    /// <summary>
    /// Runs a loop of 3.4 seconds. Each of the first three beats fires the count, which goes to the
    /// word, the lamp's colour and brightness, and the comparator; the comparator then prepares the
    /// number for the next beat.
    /// </summary>
    private static void AddCountdown(LevelBuilder level, LevelEntry go)
    {
        LevelEntry board = level.Spawn(10, FairProps.Billboard).At(-5.4f, 0);
        // Height 2.55 is the middle of the billboard's slate, which starts at 1.65 and is 1.8
        // high.
        LevelEntry word = level.Add(11, LevelProps.Text("", 0.8f)).At(-5.4f, 2.55f, -0.05f);
        LevelEntry lamp = level.Add(12, new LightComponent.Data { range = 4.5f }).Under(board).At(0, 2.5f, -1.2f);
        LevelEntry words = level.Add(13, new StringListComponent.Data { keyArray = ["Ready", "Steady", "Go!"] })
            .Wire(List.Out.Element, word, TextMeshComponent.In.SetText);
        LevelEntry blend = level.Add(14, new SmoothColorComponent.Data { smoothTime = 0.3f })
            .Wire(SmoothColorComponent.Out.Color, lamp, LightComponent.In.SetColor);
        LevelEntry colors = level.Add(15, new ColorListComponent.Data { keyArray = [Color.Red, Color.Yellow, Color.Green] })
            .Wire(List.Out.Element, blend, SmoothColorComponent.In.BlendTo);
        LevelEntry brightness = level.Add(16, new OperatorComponent.Data { Input2Value = 1.5f })
            .Wire(OperatorComponent.Out.Result, lamp, LightComponent.In.SetIntensity);

        // The value 2 is the index of the last word and colour. A longer countdown needs a new
        // value here, and another beat in the timer.
        LevelEntry isLast =
            level.Add(17, new Comparator.Data { comparisonMode = Comparator.Data.ComparisonMode.Equal, value = 2 });
        // Triggering manually lets Increment and Set change the number without sending it on.
        // Otherwise the False wire below would run through the whole countdown within one beat.
        LevelEntry count = level.Add(18, new Number.Data { triggerOnAwake = Number.Data.Mode.TriggerManually })
            .Wire(Number.Out.Value, words, List.In.Pick)
            .Wire(Number.Out.Value, colors, List.In.Pick)
            .Wire(Number.Out.Value, brightness, OperatorComponent.In.SetLeft)
            .Wire(Number.Out.Value, isLast, Comparator.In.Compare);
        LevelEntry zero = level.Add(19, new Number.Data()).Wire(Number.Out.Value, count, Number.In.Set);
        // With 0 and 1 the comparison fails and the count moves up by one. With 2 it succeeds: the
        // count goes back to 0 for the next round, and the die is thrown.
        isLast.Wire(Comparator.Out.False, count, Number.In.Increment)
            .Wire(Comparator.Out.True, zero, Number.In.Fire)
            .Wire(Comparator.Out.True, go, RandomComponent.In.Fire);

        // The beats at 0, 0.8 and 1.6 show Ready, Steady and Go!. The fourth, at 3.4, only starts
        // the timer again, which leaves Go! standing for 1.8 seconds.
        LevelEntry beat = level.Add(20, new Timer.Data { Times = [0, 0.8f, 1.6f, 3.4f] });
        beat.Wire(Timer.Out.Elapsed, count, Number.In.Fire)
            .Wire(Timer.Out.Elapsed + 1, count, Number.In.Fire)
            .Wire(Timer.Out.Elapsed + 2, count, Number.In.Fire)
            .Wire(Timer.Out.Elapsed + 3, beat, Timer.In.Start);
        level.Add(21, new MapEventComponent.Data()).Wire(MapEventComponent.Out.Started, beat, Timer.In.Start);
    }

    /// <summary>Gives the die whose throw sets off confetti on one side or the other, and the booth.</summary>
    private static LevelEntry AddCelebration(LevelBuilder level)
    {
        LevelEntry confetti = level.Add(30, LevelProps.Effect(Particles.Confetti));
        LevelEntry spots = level.Add(31, new Vector3ListComponent.Data { keyArray = [new(-3, 0, -1), new(3, 0, -1)] })
            .Wire(List.Out.Element, confetti, Effect.In.PlayAt);
        // Connection 0 leads to the list's input 0, the spot on the left, and connection 1 to the
        // one on the right.
        LevelEntry side = level.Add(32, new ConnectionControl.Data { connectionCount = 2 }).Wire(0, spots, 0).Wire(1, spots, 1);
        LevelEntry takings = level.Add(33, LevelProps.Effect(Particles.Cash)).At(5, 1.2f, -0.8f);
        LevelEntry booth = level.Nest(34, BoothPiece.Piece).At(5.6f, 0).Turned(35).Wire(BoothPiece.Rung, takings, Effect.In.Play);

        // The maximum stays just under 2, the number of connections, so that the whole part of a
        // draw never reaches 2: 0.7 gives side 0 and 1.6 gives side 1. Select is wired ahead of
        // Route because the side must be chosen before anything is sent through it. The booth
        // rings whatever the draw.
        return level.Add(35, new RandomComponent.Data { maxValue = 1.99f })
            .Wire(RandomComponent.Out.Value, side, ConnectionControl.In.Select)
            .Wire(RandomComponent.Out.Value, side, ConnectionControl.In.Route)
            .Wire(RandomComponent.Out.Value, booth, BoothPiece.Ring);
    }

    private static void AddWheel(LevelBuilder level)
    {
        const float Lap = 14;
        LevelEntry wheel = level.Spawn(40, FairProps.Wheel);
        LevelEntry status = level.Add(41, LevelProps.Text("Boarding...", 0.55f, Palette.Yellow)).At(0, 6.4f);
        LevelEntry full = level.Add(42, new StringListComponent.Data { keyArray = ["All aboard!"] })
            .Wire(List.Out.Element, status, TextMeshComponent.In.SetText);
        // The y wave runs a quarter period behind the x wave, which makes a circle that begins at
        // the bottom: (0, -2.2) at 0 seconds and (2.2, 0) at 3.5. The entry stands at the hub, so
        // the curves hold offsets from there.
        LevelEntry orbit = level.Add(43, new MovementModule.Data
        {
            Mode = MovementModule.Mode.Loop,
            poseCurve = { duration = Lap, x = Wave(Lap, phase: 0), y = Wave(Lap, phase: -0.25f) },
        }).At(0, FairProps.HubHeight);

        // Six references share the one prefab, spawned 0.25 seconds apart. Each cabin's Passenger
        // fires Boarded when it starts; the connection gathers these into the relay, which picks
        // the only text of the list.
        level.Add(44, new MultiSpawner.Data
        {
            prefabReferences = [FairProps.Gondola(Palette.Purple)],
            objects = [.. Enumerable.Repeat(new MultiSpawner.ObjectReference(), 6)],
            spawnModule = { spawnCooldown = 0.25f },
            componentConnections = [new() { componentOutputId = Passenger.Boarded, slotId = MultiSpawner.Out.Relay, all = true }],
        }).Wire(MultiSpawner.Out.Mover, orbit, MovementModule.In.GetSelf).Wire(MultiSpawner.Out.Relay, full, 0);

        LevelEntry sparkles = level.Add(45, LevelProps.Effect(Particles.Sparkles));
        level.Add(46, new PositionComponent.Data()).Under(wheel).At(0, FairProps.HubHeight, -0.5f)
            .Wire(PositionComponent.Out.Position, sparkles, Effect.In.PlayAt);
    }

    private static LevelEntry AddCart(LevelBuilder level)
    {
        LevelEntry cart = level.Spawn(50, FairProps.Cart).At(-6, 0, -3);
        LevelEntry axle = level.Add(51, new PointComponent.Data()).Under(cart).At(0, 0.2f);
        LevelEntry dust = level.Add(52, LevelProps.Effect(Particles.Dust));
        // When triggered, it asks the axle for its world position and hands that to the dust, so
        // the puff appears where the cart is at that moment.
        LevelEntry skid = level.Add(53, new GetAndFire.Data())
            .Wire(GetAndFire.Out.Source, axle, PointComponent.In.GetWorld)
            .Wire(GetAndFire.Out.Value, dust, Effect.In.PlayAt);
        // Eases from -6 to 6 in 5 seconds; the zero slopes make the cart slow down at both ends.
        LevelEntry track = level.Add(54, new MovementModule.Data
        {
            autoStart = true,
            poseCurve = { duration = 5, x = new Curve([new(0, -6, 0, 0), new(5, 6, 0, 0)]) },
        });
        // Reaching the start picks speed 1 and reaching the end picks -2, so the way back takes
        // 2.5 seconds. The same output triggers the skid, which raises dust at each turn.
        LevelEntry speeds = level.Add(55, new NumberListComponent.Data { keyArray = [1, -2] })
            .Wire(List.Out.Element, track, MovementModule.In.SetSpeed)
            .Wire(List.Out.Element, skid, GetAndFire.In.Trigger);

        track.Wire(MovementModule.Out.Bodies, cart, PrefabSpawnerComponent.In.GetBody2D)
            .Wire(MovementModule.Out.ReachedStart, speeds, 0)
            .Wire(MovementModule.Out.ReachedEnd, speeds, 1);
        return cart;
    }

    private static void AddPointer(LevelBuilder level, LevelEntry cart)
    {
        level.Add(60, LevelProps.Text("Click for stars. From the third on, you ride with the cart.", 0.4f)).At(0, 0.3f, -5);
        // The higher priority lets this camera take over while it is active; once it is
        // deactivated, the view falls back to the overview camera.
        LevelEntry rider = level.Add(61, new BasicCameraComponent.Data
        {
            priority = 1,
            data = { moveForce = new Vector3(40), offset = new Pose(new Vector3(0, 3, -8), Rotations.Euler(10, 0, 0)) },
        }).Wire(BasicCameraComponent.Out.Target, cart, PrefabSpawnerComponent.In.GetTransform);
        // Activates the riding camera at once and releases it after 4 seconds.
        LevelEntry ride = level.Add(62, new Timer.Data { Times = [0, 4] })
            .Wire(Timer.Out.Elapsed, rider, BasicCameraComponent.In.Activate)
            .Wire(Timer.Out.Elapsed + 1, rider, BasicCameraComponent.In.Deactivate);
        // The threshold of 2 belongs with the text above, which promises the ride from the third
        // click; change them together.
        LevelEntry hasTicket = level.Add(63, new Comparator.Data { value = 2 }).Wire(Comparator.Out.True, ride, Timer.In.Start);
        LevelEntry score = level.Add(64, new ScoreComponent.Data { key = "Stars", maxPotentialValue = 3 });
        LevelEntry log = level.Add(65, new DebugComponent.Data { label = "Stars thrown" });
        // One trigger increments the score and sends the number it gets back to the comparator and
        // the log, so a click is counted once for both.
        LevelEntry tally = level.Add(66, new GetAndFire.Data())
            .Wire(GetAndFire.Out.Source, score, ScoreComponent.In.Increment)
            .Wire(GetAndFire.Out.Value, hasTicket, Comparator.In.Compare)
            .Wire(GetAndFire.Out.Value, log, DebugComponent.In.Write);

        LevelEntry stars = level.Add(67, LevelProps.Effect(Particles.Stars));
        LevelEntry pop = level.Add(68, LevelProps.Sound(Sounds.Pop, Sounds.Coin));
        // Holds the pointer's latest position. Moving only sets it; a press fires it, and the
        // stars appear there.
        LevelEntry aim = level.Add(69, new Vector3Component.Data()).Wire(Vector3Component.Out.Value, stars, Effect.In.PlayAt);
        level.Add(70, new MouseInputComponent.Data { center = new Vector3(0, 0, -4) })
            .Wire(MouseInputComponent.Out.Point, aim, Vector3Component.In.Set)
            .Wire(MouseInputComponent.Out.Pressed, aim, Vector3Component.In.Fire)
            .Wire(MouseInputComponent.Out.Pressed, pop, AudioClipPlayerComponent.In.PlayRandom)
            .Wire(MouseInputComponent.Out.Pressed, tally, GetAndFire.In.Trigger);
    }

    private static void AddBalloons(LevelBuilder level)
    {
        // The drifter needs this canvas: FairBalloon registers its arrow once, in Start, and goes
        // without one if it finds no canvas.
        level.Spawn(80, Indicators.Canvas);
        level.Spawn(81, FairBalloons.Drifter).At(7.2f, 3.4f, -0.4f);
        level.Spawn(82, FairBalloons.Seller).At(-7.4f, 0, -1.9f);
    }

    /// <summary>One period of a sine as wide as the wheel; the phase is a fraction of the period.</summary>
    private static Curve Wave(float period, float phase)
    {
        const int Spans = 8;
        // Eight spans need nine keys. The last repeats the value and slope of the first, so the
        // loop closes without a jump.
        return new Curve([.. Enumerable.Range(0, Spans + 1).Select(key =>
        {
            (float sin, float cos) = MathF.SinCos((((float)key / Spans) + phase) * MathF.Tau);
            // The derivative of the sine over time, given to both sides of the key to keep the
            // curve smooth. With a radius of 2.2 and a period of 14 it peaks at about 0.99 units a
            // second.
            float slope = FairProps.WheelRadius * cos * MathF.Tau / period;
            return new Keyframe(period * key / Spans, FairProps.WheelRadius * sin, slope, slope);
        })]);
    }

    /// <summary>Pennants along a string that sags on either side of the middle.</summary>
    private static DecorationComponent.Node[] Bunting(int count) => [.. Enumerable.Range(0, count).Select(i =>
    {
        // Runs from -1 to 1, so count must be at least 2. The string is level with its origin at
        // the middle and both ends, and lowest at -0.5 and 0.5.
        float along = (2f * i / (count - 1)) - 1;
        (float sag, float slope) = MathF.SinCos(MathF.Abs(along) * MathF.PI);
        // The steepest slope of the string is 1.2 * pi / 11, about 0.34, which is an angle of 19
        // degrees. The cosine scales that tilt and the sign mirrors it; the middle pennant, with
        // sign 0, hangs straight.
        return new DecorationComponent.Node
        {
            color = Palette.Brights[i % Palette.Brights.Count],
            transformInfo = new(
                new Vector3(along * 11, -1.2f * sag, 0), Rotations.Euler(0, 0, -19 * slope * MathF.Sign(along)), new(1.3f)),
        };
    })];
}
