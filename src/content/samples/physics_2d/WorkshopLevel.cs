using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;
using Collider = Dravo.Core.Components.ColliderComponent;
using Instantiater = Dravo.Core.Components.Rigidbody2DInstantiaterComponent;
using Joint = Dravo.Core.Components.JointComponentData;
using List = Dravo.Core.Components.BaseListComponent;
using Timer = Dravo.Core.Components.TimerComponent;

namespace Dravo.Content.Samples;

/// <summary>
/// A windmill turns on a motor hinge with a weight welded to its sail, a block slides up and down its rail, a weight bobs on a
/// spring and another swings on a rope. Balls drop onto a bridge, taking coins on the way, until the bridge breaks into a pit
/// that notices them; beside it a ragdoll tumbles down and tries to keep its shape. On the right stand platforms and a tile
/// map, see <see cref="PlatformsAndTiles"/>, and above them a cannon range, see <see cref="CannonRange"/>.
/// </summary>
internal static class WorkshopLevel
{
    private const int GetBody = PrefabSpawnerComponent.In.GetBody2D;
    private const float FloorTop = -8f;
    private const float BridgeY = -1.2f;
    private const float PlatformsLeft = 9.5f;

    public static Level Level => Shared.Once(() =>
    {
        var level = new LevelBuilder("workshop") { Decoration = OutlineArt.Decoration };
        LevelEntry floor = level.Spawn(0, WorkshopProps.Slab(40, 1, Palette.Wood)).At(2.6f, FloorTop - 0.5f);
        level.Add(1, LevelProps.Text("Joints", 0.6f, Palette.Ink)).At(-13.5f, 8.2f);
        AddWindmill(level);
        AddSlider(level, floor);
        AddSpring(level);
        AddRope(level);
        AddBridge(level);
        AddDrop(level);
        AddPit(level);
        AddRagdoll(level);
        PlatformsAndTiles.Add(level, new Vector3(PlatformsLeft, FloorTop, 0), firstKey: 100);
        CannonRange.Add(level, firstKey: 120);
        return level.Build<BaseLevel>();
    });

    /// <summary>A sail on a motor hinge held to the world, with a weight welded to one end.</summary>
    private static void AddWindmill(LevelBuilder level)
    {
        var hub = new Vector2(-13, 4);
        LevelEntry sail = level.Spawn(10, WorkshopProps.Plank(3.4f, 0.3f, Palette.Teal)).At(hub.X, hub.Y);
        level.Spawn(11, WorkshopProps.Pin).At(hub.X, hub.Y);
        level.Add(12, new HingeJointComponent.Data { useMotor = true, motorSpeed = 70, maxMotorTorque = 400 })
            .At(hub.X, hub.Y).Wire(Joint.Out.Body, sail, GetBody);
        LevelEntry weight = level.Spawn(13, WorkshopProps.Plank(0.5f, 0.5f, Palette.Orange)).At(hub.X + 1.7f, hub.Y + 0.4f);
        level.Add(14, new FixedJointComponent.Data()).At(hub.X + 1.7f, hub.Y + 0.15f)
            .Wire(Joint.Out.Body, weight, GetBody).Wire(Joint.Out.ConnectedBody, sail, GetBody);
        level.Add(15, Label("hinge and weld")).At(hub.X, hub.Y - 2.4f);
    }

    /// <summary>A block on a slanted rail between limits, its motor turned round every few seconds.</summary>
    private static void AddSlider(LevelBuilder level, LevelEntry floor)
    {
        var foot = new Vector2(-15, FloorTop + 0.4f);
        const float Angle = 50, Reach = 4;
        Vector2 middle = foot
            + (new Vector2(MathF.Cos(float.DegreesToRadians(Angle)), MathF.Sin(float.DegreesToRadians(Angle))) * (Reach / 2));
        level.Spawn(20, WorkshopProps.Slab(0.12f, Reach + 1.2f, Palette.Slate)).At(middle.X, middle.Y, 0.35f)
            .Rotated(0, 0, Angle - 90);
        LevelEntry block = level.Spawn(21, WorkshopProps.Plank(0.7f, 0.5f, Palette.Purple)).At(foot.X, foot.Y);
        LevelEntry slider = level.Add(22, new SliderJointComponent.Data
        {
            angle = Angle,
            minLimit = 0,
            maxLimit = Reach,
            useMotor = true,
            motorSpeed = 2,
            motorForce = 300,
        }).At(foot.X, foot.Y).Wire(Joint.Out.Body, block, GetBody).Wire(Joint.Out.ConnectedBody, floor, GetBody);
        LevelEntry speeds = level.Add(23, new NumberListComponent.Data { keyArray = [2.5f, -2.5f] })
            .Wire(List.Out.Element, slider, Joint.In.SetMotorSpeed);
        LevelEntry turns = level.Add(24, new Timer.Data { startOnAwake = true, Times = [2.5f, 5] })
            .Wire(Timer.Out.Elapsed, speeds, 1).Wire(Timer.Out.Elapsed + 1, speeds, 0);
        turns.Wire(Timer.Out.Elapsed + 1, turns, Timer.In.Start);
        level.Add(25, Label("slider")).At(foot.X + 3.6f, foot.Y + 0.2f);
    }

    /// <summary>A weight that bobs on a spring below a hook.</summary>
    private static void AddSpring(LevelBuilder level)
    {
        var hook = new Vector2(-9.5f, 7.4f);
        LevelEntry anchor = level.Spawn(30, WorkshopProps.Slab(0.8f, 0.25f, Palette.Charcoal)).At(hook.X, hook.Y);
        LevelEntry weight = level.Spawn(31, WorkshopProps.Plank(0.7f, 0.7f, Palette.Pink)).At(hook.X, hook.Y - 1.6f);
        level.Add(32, new SpringJointComponent.Data { frequencyHertz = 0.8f, dampingRatio = 0.05f })
            .At(hook.X, hook.Y - 1.25f).Wire(Joint.Out.Body, weight, GetBody).Wire(Joint.Out.ConnectedBody, anchor, GetBody);
        level.Add(35, Label("spring")).At(hook.X + 1.6f, hook.Y);
    }

    /// <summary>A rope laid out level from a hook, with a weight at its free end, so that it swings down.</summary>
    private static void AddRope(LevelBuilder level)
    {
        var hook = new Vector2(-8.5f, 1);
        LevelEntry anchor = level.Spawn(40, WorkshopProps.Slab(0.4f, 0.4f, Palette.Charcoal)).At(hook.X, hook.Y);
        LevelEntry weight = level.Spawn(41, WorkshopProps.Plank(0.6f, 0.6f, Palette.Yellow)).At(hook.X + 3.3f, hook.Y);
        level.Add(42, new Rope2DComponent.Data
        {
            lineRes = WorkshopProps.Rope,
            positions = [new(0, 0), new(1, 0), new(2, 0), new(3, 0)],
            physics = new() { pieceMass = 0.2f, pieceDrag = 0.5f, hasCollider = true, thicknessMultiplayer = 1f },
        }).At(hook.X, hook.Y)
            .Wire(Rope2DComponent.Out.StartBody, anchor, GetBody)
            .Wire(Rope2DComponent.Out.EndBody, weight, GetBody);
        level.Add(45, Label("rope")).At(hook.X - 1.2f, hook.Y);
    }

    /// <summary>Four planks welded between two posts; the structure lets a weld go once it carries too much.</summary>
    private static void AddBridge(LevelBuilder level)
    {
        level.Add(50, LevelProps.Text("A bridge that breaks", 0.5f, Palette.Ink)).At(0, 8.2f);
        LevelEntry left = level.Spawn(51, WorkshopProps.Slab(0.8f, 6.6f, Palette.Brick)).At(-4.6f, FloorTop + 3.3f);
        LevelEntry right = level.Spawn(52, WorkshopProps.Slab(0.8f, 6.6f, Palette.Brick)).At(4.6f, FloorTop + 3.3f);
        LevelEntry[] planks = new LevelEntry[4];
        var structure = new PhysicalComplex.Data
        {
            breakForceTime = Clock.FixedDeltaTime,
            breakEffect =
                new ReusableReference(Shared.Once(() => Template.Create("splinters").AddParticleEffect(Particles.Dust))),
        };
        for (int i = 0; i < planks.Length; i++)
        {
            planks[i] = level.Spawn(53 + i, WorkshopProps.Plank(2f, 0.3f, Palette.LightWood)).At(-3 + (2 * i), BridgeY);
            structure.physicalBodies[53 + i] = default;
        }

        for (int i = 0; i <= planks.Length; i++)
        {
            int key = 60 + i;
            LevelEntry body = i < planks.Length ? planks[i] : planks[^1];
            LevelEntry other = i == 0 ? left : i == planks.Length ? right : planks[i - 1];
            level.Add(key, new FixedJointComponent.Data()).At(-4 + (2 * i), BridgeY)
                .Wire(Joint.Out.Body, body, GetBody).Wire(Joint.Out.ConnectedBody, other, GetBody);
            structure.jointDatas[key] = new PhysicalComplex.JointData { breakForce = 400 };
        }

        LevelEntry sign = level.Add(66, LevelProps.Text("", 0.5f, Palette.Red)).At(0, 1.2f);
        LevelEntry words = level.Add(67, new StringListComponent.Data { keyArray = ["Crack!"] })
            .Wire(List.Out.Element, sign, TextMeshComponent.In.SetText);
        level.Add(68, structure).Wire(PhysicalComplex.Out.Broke, words, 0);
    }

    /// <summary>Balls that drop onto the bridge every so often, and the coins in their way.</summary>
    private static void AddDrop(LevelBuilder level)
    {
        LevelEntry dropper = level.Add(70, new Instantiater.Data
        {
            bodies = [new(WorkshopProps.Ball(Palette.Blue)), new(WorkshopProps.Ball(Palette.Red)),
                new(WorkshopProps.Ball(Palette.Lime))],
            spawnVelocity = new Vector2(0, -1),
            spawnAngle = new() { min = 0, max = 360 },
            spawnAngularVelocity = new() { min = -180, max = 180 },
        }).At(0, 7.4f);
        LevelEntry beat = level.Add(71, new Timer.Data { startOnAwake = true, Times = [0.2f, 0.55f] })
            .Wire(Timer.Out.Elapsed, dropper, Instantiater.In.Spawn);
        beat.Wire(Timer.Out.Elapsed + 1, beat, Timer.In.Start);

        level.Spawn(72, WorkshopProps.Coin(counts: true)).At(0, 5.2f);
        level.Spawn(73, WorkshopProps.Coin(counts: false)).At(0, 3.6f);
        level.Spawn(74, WorkshopProps.Coin(counts: true)).At(-1.8f, -5.5f);
        level.Spawn(75, WorkshopProps.Coin(counts: true)).At(1.8f, -5.5f);
        level.Spawn(76, Board).At(6.5f, 8.2f, -0.5f);
    }

    /// <summary>
    /// Two triggers in the pit: one that calls out the first ball through the bridge, one that says whether any is in.
    /// </summary>
    private static void AddPit(LevelBuilder level)
    {
        var pit = new Vector2(0, FloorTop + 1.6f);
        level.Spawn(80, WorkshopProps.Zone(8.2f, 3.2f, Palette.Blue)).At(pit.X, pit.Y);
        LevelEntry sparkles = level.Add(81, LevelProps.Effect(Particles.Confetti)).At(pit.X, pit.Y, -1);
        level.Add(82, new Collider.Data
        {
            shape = Collider2DShape.Rectangle(8.2f, 3.2f),
            layerMask = 1 << WorkshopProps.BallLayer,
            activation = Collider.Activation.OneTime,
        }).At(pit.X, pit.Y).Wire(Collider.Out.Entered, sparkles, EffectComponent.In.Play);

        LevelEntry sign = level.Add(83, LevelProps.Text("Pit: empty", 0.45f, Palette.Navy)).At(pit.X, FloorTop + 3.7f, -0.5f);
        LevelEntry words = level.Add(84, new StringListComponent.Data { keyArray = ["Pit: empty", "Pit: balls inside"] })
            .Wire(List.Out.Element, sign, TextMeshComponent.In.SetText);
        level.Add(85, new Collider.Data
        {
            shape = Collider2DShape.Rectangle(8.2f, 3.2f),
            layerMask = 1 << WorkshopProps.BallLayer,
            activation = Collider.Activation.CumulativeEnterExit,
        }).At(pit.X, pit.Y).Wire(Collider.Out.Entered, words, 1).Wire(Collider.Out.Left, words, 0);
    }

    /// <summary>
    /// The coins taken and the snaps of the cannon's lantern. A spawner starts the first extension of its copy only, so a
    /// group that comes first starts the two.
    /// </summary>
    private static ComponentExtensionGroup Board => Shared.Once(() =>
    {
        SceneObject board = Template.Create("score board");
        ComponentExtensionGroup group = board.Add<ComponentExtensionGroup>();
        ScoreBoard coins = board.Add(new ScoreBoard { text = board.AddText("", Vector3.Zero, size: 0.55f) });
        SnapTally snaps = board.Add(new SnapTally
        {
            text = board.AddText("", new Vector3(0, -0.75f, 0), size: 0.4f),
            lanternKey = CannonRange.LanternKey,
        });
        group.componentExtensions = [coins, snaps];
        return group;
    });

    private static TextMeshComponent.Data Label(string text) => LevelProps.Text(text, 0.4f, Palette.Charcoal);

    private static void AddRagdoll(LevelBuilder level)
    {
        level.Add(90, LevelProps.Text("Ragdoll", 0.5f, Palette.Ink)).At(6.8f, 6.6f);
        level.Spawn(91, WorkshopProps.Slab(3f, 0.3f, Palette.Slate)).At(6.8f, -2f);
        level.Spawn(92, RagdollProps.Figure).At(6.8f, 3.5f).Rotated(0, 0, 30);
    }
}
