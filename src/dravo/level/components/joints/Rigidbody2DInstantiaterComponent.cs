namespace Dravo.Core.Components;

/// <summary>
/// Throws 2D bodies into the level. Each template has a fixed number of copies, of which the oldest is used again.
/// </summary>
public sealed class Rigidbody2DInstantiaterComponent : ComponentDefinition<Rigidbody2DInstantiaterComponent.Data>
{
    /// <summary>Points and velocities travel as 3D vectors.</summary>
    public static class In
    {
        /// <summary>Spawns at the record's position, as does every input that is not listed here.</summary>
        public const int Spawn = 0;
        public const int SpawnAt = 1;
        public const int SetVelocity = 2;
    }

    public static class Out
    {
        /// <summary>Carries the body.</summary>
        public const int Spawned = 0;
    }

    /// <summary>A template and the ring of its copies.</summary>
    [Serializable]
    public struct Pool(Body2D template)
    {
        public Body2D body = template;

        private int _nextIndex;
        private Body2D?[] _bodies = [];

        /// <param name="early">Makes all the copies now, so that spawning creates nothing.</param>
        public void Initialize(Transform parent, int count, bool early)
        {
            _nextIndex = 0;
            _bodies = new Body2D?[count];
            for (int i = 0; early && i < count; i++)
            {
                Body2D copy = _bodies[i] = body.Instantiate(parent);
                copy.SceneObject.IsActive = false;
            }
        }

        /// <summary>Starts the next copy afresh at a world point. The parent is for a copy that has yet to be made.</summary>
        public Body2D SpawnOne(Transform parent, float x, float y, float z)
        {
            var point = new Vector3(x, y, z);
            if (_bodies[_nextIndex].OrNull() is { } copy)
            {
                copy.SceneObject.IsActive = false;
                copy.Transform.Position = point;
            }
            else
            {
                copy = _bodies[_nextIndex] = body.Instantiate(point, body.Transform.Rotation, parent);
            }

            copy.SceneObject.IsActive = true;
            _nextIndex = (_nextIndex + 1) % _bodies.Length;
            return copy;
        }
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        public Vector2 spawnVelocity;

        /// <summary>Degrees.</summary>
        public IntervalF spawnAngle;

        /// <summary>Degrees a second.</summary>
        public IntervalF spawnAngularVelocity;

        /// <summary>The copies of each template; at least 1.</summary>
        public int maxCount = 8;

        public bool cacheObjectsOnStart = true;
        public Pool[] bodies = [];
        public SpawnMode mode;

        private Vector2 _spawnVelocity;
        private int _nextObject = -1;

        /// <summary>How the template of the next body is chosen.</summary>
        public enum SpawnMode
        {
            Ordered,
            Random,
        }

        public override Transform? PrefabReference => bodies is [var first, ..] ? first.body.OrNull()?.Transform : null;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _spawnVelocity = spawnVelocity;
            foreach (ref Pool pool in bodies.AsSpan())
            {
                pool.Initialize(initData.parentTr, maxCount, cacheObjectsOnStart);
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.SpawnAt:
                    Vector3 point = SlotValue.As<Vector3>(input);
                    Spawn(point.X, point.Y);
                    break;
                case In.SetVelocity:
                    _spawnVelocity = SlotValue.As<Vector3>(input).XY;
                    break;
                default:
                    Spawn();
                    break;
            }

            return null;
        }

        public Body2D Spawn() => Spawn(position.X, position.Y);

        public Body2D Spawn(float x, float y)
        {
            _nextObject = mode == SpawnMode.Random ? Rng.Shared.Range(0, bodies.Length) : (_nextObject + 1) % bodies.Length;
            Body2D body = bodies[_nextObject].SpawnOne(Player.Transform, x, y, 0f);
            body.Rotation = spawnAngle.NextRandom();
            body.AngularVelocity = spawnAngularVelocity.NextRandom();
            body.Velocity = _spawnVelocity;
            Fire(Out.Spawned, body);
            return body;
        }

        /// <summary>A range to draw from, both ends included.</summary>
        [Serializable]
        public struct IntervalF(float from, float to)
        {
            public float min = from;
            public float max = to;

            public readonly float NextRandom() => Rng.Shared.Range(min, max);
        }
    }
}
