/*
 * Makes a camera zone from plain settings instead of ready framing data, and leaves placing,
 * touching and registering to the base zone. Start gathers the settings into a new data object for
 * the base's Start; Activate and Deactivate add a routine that lives as long as the zone is
 * active.
 */
using Dravo.Core;

namespace Dravo.Platformer;

/// <summary>A camera zone whose framing is made from its own settings, keeping a routine running while it is active.</summary>
public sealed class CameraGroup2DComponent : ComponentDefinition<CameraGroup2DComponent.Data>
{
    [Serializable]
    public sealed class Data : Camera2DComponent.BaseData
    {
        public float maxZOffset = 25f;
        public bool snapGround;
        public float snapBreakOffset = 0.7f;
        public float maxHorizonralOffsetRate = 0.2f;
        public Vector3 followForce = new(10f);

        /// <summary>Framing values for points of a group; not read yet.</summary>
        public DynamicData[] points = [];

        private LevelPlayer _player = null!;
        private ActionManager.Routine? _updateRoutine;

        public override void Start(InitArgs initData)
        {
            _player = initData.player;
            // The values are copied once, so changing a setting after Start does not reach the
            // camera.
            Start(initData, new Side2DCameraData
            {
                maxZOffset = maxZOffset,
                snapGround = snapGround,
                snapBreakOffset = snapBreakOffset,
                maxHorizonralOffsetRate = maxHorizonralOffsetRate,
                followForce = followForce,
            });
        }

        public override void Activate()
        {
            base.Activate();
            // Keeps a routine that is already held, so a repeated call starts no second one.
            _updateRoutine ??= _player.ActionManager.DoRoutine(static _ => { });
        }

        public override void Deactivate()
        {
            base.Deactivate();
            _updateRoutine?.Stop();
            // Cleared so that the next Activate starts a new routine.
            _updateRoutine = null;
        }

        [Serializable]
        public struct DynamicData
        {
            public float zOffset;
            public Vector2 movementRate;
            public float verticalOffset;
            public float horizontalOffset;
            public float verticalOffsetAir;
        }
    }
}
