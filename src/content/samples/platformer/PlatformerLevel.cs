using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;
using Dravo.Platformer;

namespace Dravo.Content.Samples;

/// <summary>
/// The records of the side-view course: a camera zone over the start that keeps the view off the left edge, a wider one of
/// higher priority over the arena, a group zone over the climb that trails the hero, and a shake that goes off when the hero
/// tops the ledge.
/// </summary>
internal static class PlatformerLevel
{
    public static Level Build(GameSetup setup)
    {
        var level = new LevelBuilder("platformer") { Setup = setup };
        level.Add(1, Zone(priority: 1, width: 34f, zOffset: 13f, xMin: -13f, xMax: float.NaN)).At(0f, 4f);
        level.Add(2, Zone(priority: 2, width: 22f, zOffset: 16f, xMin: -11f, xMax: 11f)).At(34f, 4f);
        LevelEntry shake = level.Add(3, new Camera2DShake.Data
        {
            time = 0.6f,
            frequency = 13f,
            amplitude = new Vector3(0.22f, 0.14f, 0f),
            rotationalAmplitude = new Vector3(0f, 0f, 1.2f),
        });
        level.Add(4, new ColliderComponent.Data
        {
            shape = Collider2DShape.Rectangle(2.4f, 1.6f, new Vector2(0f, 0.8f)),
            layer = PlatformerLayers.Sensors,
            layerMask = LayerMask.Of(PlatformerLayers.Characters).Bits,
            activation = ColliderComponent.Activation.OneTime,
        }).At(PlatformerCourse.LedgeTop).Wire(ColliderComponent.Out.Entered, shake, Camera2DShake.In.Start);
        level.Spawn(5, HealthBar.Canvas());

        // Over the climb, a view of the default distance that trails the hero and keeps to the ground while it jumps.
        level.Add(6, new CameraGroup2DComponent.Data
        {
            priority = 3,
            shape = Collider2DShape.Rectangle(9f, 14f),
            yMin = -5.2f,
            snapGround = true,
            followForce = new Vector3(3f),
        }).At(PlatformerCourse.LedgeLeft, 4f);
        return level.Build();
    }

    private static Camera2DComponent.Data Zone(int priority, float width, float zOffset, float xMin, float xMax) => new()
    {
        priority = priority,
        shape = Collider2DShape.Rectangle(width, 14f),
        xMin = xMin,
        xMax = xMax,
        yMin = -5.2f,
        data = new Side2DCameraData { zOffset = zOffset, verticalOffset = -0.3f, maxHorizonralOffsetRate = 0.25f },
    };
}
