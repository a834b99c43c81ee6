using Dravo.Content.Kit;
using Dravo.Core.Components;
using Collider = Dravo.Core.Components.ColliderComponent;
using Operations = Dravo.Core.Components.Rigidbody2DOperationsComponent;
using Timer = Dravo.Core.Components.TimerComponent;

namespace Dravo.Content.Samples;

/// <summary>
/// A cannon that the level's logic loads and fires every few seconds. Its ball passes through a pane that ignores it, strikes a
/// lantern off its pin, and rings a tray below a wall with a sound and a sparkle when it lands there.
/// </summary>
internal static class CannonRange
{
    /// <summary>The key of the record that spawns the lantern, for others to find it by.</summary>
    public const int LanternKey = 140;

    public static readonly Vector3 Muzzle = new(11.4f, 3.6f, 0);

    /// <summary>Where a rope hangs, clear above the ball's flight, for the scene to hang one there.</summary>
    public static readonly Vector3 RopeHook = new(14.2f, 8.3f, 0);

    private static readonly Vector3 Launch = new(10, 6.2f, 0);
    private static readonly Vector3 Lantern = new(16.7f, 5.4f, 0);
    private static readonly Vector3 Tray = new(17.2f, 1.2f, 0);
    private const float TrayWidth = 4f;

    public static void Add(LevelBuilder level, int firstKey)
    {
        int key = firstKey;
        level.Add(key++, LevelProps.Text("Cannon", 0.6f, Palette.Ink)).At(17, 8.6f);
        Vector3 aim = Launch.Normalized;
        level.Spawn(key++, WorkshopProps.Slab(1.4f, 0.7f, Palette.Charcoal)).At(Muzzle - (1.2f * aim))
            .Rotated(0, 0, float.RadiansToDegrees(MathF.Atan2(aim.Y, aim.X)));
        level.Spawn(key++, WorkshopProps.Slab(0.9f, 1.6f, Palette.Brick)).At(Muzzle.X - 1.5f, Muzzle.Y - 1.9f);
        LevelEntry ball = level.Spawn(key++, WorkshopProps.Ball(Palette.Charcoal)).At(Muzzle);
        LevelEntry gun =
            level.Add(key++, new Operations.Data()).Wire(Operations.Out.Body, ball, PrefabSpawnerComponent.In.GetBody2D);
        LevelEntry loads = level.Add(key++, new Vector3ListComponent.Data { keyArray = [Muzzle] })
            .Wire(BaseListComponent.Out.Element, gun, Operations.In.SetPosition);
        LevelEntry shots = level.Add(key++, new Vector3ListComponent.Data { keyArray = [Launch] })
            .Wire(BaseListComponent.Out.Element, gun, Operations.In.SetVelocity);
        LevelEntry beat = level.Add(key++, new Timer.Data { startOnAwake = true, Times = [0.5f, 4f] })
            .Wire(Timer.Out.Elapsed, loads, 0).Wire(Timer.Out.Elapsed, shots, 0);
        beat.Wire(Timer.Out.Elapsed + 1, beat, Timer.In.Start);

        LevelEntry pane = level.Spawn(key++, WorkshopProps.Glass(0.3f, 3.4f)).At(13, 3.8f);
        level.Add(key++, Label("glass it passes")).At(13, 1.6f);
        level.Add(key++, new DisableCollision.Data())
            .Wire(DisableCollision.Out.Bodies, pane, PrefabSpawnerComponent.In.GetBody2D)
            .Wire(DisableCollision.Out.Bodies, ball, PrefabSpawnerComponent.In.GetBody2D);

        // Its weight alone pulls at the pin with some 6; a blow from the ball pulls harder.
        level.Spawn(LanternKey, SnappingLantern.Make(pinHeight: 1.2f, breakForce: 11f)).At(Lantern);

        level.Spawn(key++, WorkshopProps.Tray(TrayWidth)).At(Tray);
        level.Spawn(key++, WorkshopProps.Slab(0.6f, 6.4f, Palette.Brick)).At(Tray.X + (TrayWidth / 2) + 0.3f, Tray.Y + 2.9f);
        LevelEntry ring = level.Add(key++, LevelProps.Sound(Sounds.Chime)).At(Tray);
        LevelEntry sparkle = level.Add(key++, LevelProps.Effect(Particles.Sparkles)).At(Tray.X, Tray.Y + 0.4f, -1);
        level.Add(key, new Collider.Data
        {
            isTrigger = false,
            shape = Collider2DShape.Polygon(
                new(-TrayWidth / 2, -0.3f), new(-TrayWidth / 2, 0.35f), new(-TrayWidth / 2 + 0.2f, 0.35f),
                new(-TrayWidth / 2 + 0.2f, 0f),
                new(TrayWidth / 2 - 0.2f, 0f), new(TrayWidth / 2 - 0.2f, 0.35f), new(TrayWidth / 2, 0.35f),
                new(TrayWidth / 2, -0.3f)),
            layerMask = 1 << WorkshopProps.BallLayer,
        }).At(Tray).Wire(Collider.Out.Entered, ring, AudioClipPlayerComponent.In.Play)
            .Wire(Collider.Out.Entered, sparkle, EffectComponent.In.Play);
    }

    private static TextMeshComponent.Data Label(string text) => LevelProps.Text(text, 0.4f, Palette.Charcoal);
}
