using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// Pulls a falling or hanging character up over the top of a wall that it faces, when it fits up there. List it after
/// <see cref="Side2DMove"/> so that it is asked first.
/// </summary>
public sealed class ClimbFromCorner : Behaviour, BaseMoveModule
{
    /// <summary>The ways up, by the height that each can reach.</summary>
    public ClimbSetup[] setups = [];

    private float _endClimbTime;
    private ClimbParams _climbParams;
    private Mode _mode;

    public enum Mode
    {
        Disabled = 0,
        Climbing = 1,
        Climbed = 2,
    }

    public static void testPrint(string message) => Log.Info("climb: " + message);

    public void SetEnabled(Character2D character, bool enabled)
    {
        if (!enabled)
        {
            _mode = Mode.Disabled;
        }
        else if (_mode == Mode.Disabled)
        {
            _mode = Mode.Climbing;
        }
    }

    public bool UpdateModule(Character2D character, ref GroundContact groundContact, WalkMode walkMode)
    {
        if (walkMode != WalkMode.Normal)
        {
            return false;
        }

        switch (_mode)
        {
            case Mode.Climbing:
                if (!Climb(character, ref groundContact))
                {
                    _mode = Mode.Climbed;
                }

                return true;
            case Mode.Climbed:
                return false;
            default:
                return TryStartClimb(character, ref groundContact);
        }
    }

    protected override void OnCreate() => Array.Sort(setups ??= [], (a, b) => a.maxHeight.CompareTo(b.maxHeight));

    private bool TryStartClimb(Character2D character, ref GroundContact groundContact)
    {
        if (character.CurrentVelocity.Y > 0f)
        {
            return false;
        }

        Body2D? wall = character.FindWallTop(out Vector2 top, out Vector2 wallNormal);
        if (wall is null || wallNormal.X * character.Direction > 0f)
        {
            return false;
        }

        Vector3 p = character.Position;
        bool facingLeft = character.Direction < 0f;
        foreach (ClimbSetup setup in setups)
        {
            float dx = facingLeft ? -setup.climbedOffset.X : setup.climbedOffset.X;
            if (top.Y >= p.Y + setup.maxHeight
                || !character.FindGroundAtPosition(new Vector3(p.X + dx, p.Y + setup.maxHeight, 0f), setup.maxHeight,
                    out RayHit2D hit))
            {
                continue;
            }

            groundContact = new GroundContact { ground = wall, normal = wallNormal };
            if (character.Animation is { } animation)
            {
                AnimationState climb = animation.PlayAnimation(setup.climbAnimation, false);
                climb.Speed = climb.Duration / setup.duration;
            }

            _endClimbTime = Clock.FixedTime + setup.duration;
            float landing = p.Y + setup.maxHeight - hit.Distance;
            Transform wallTransform = wall.Transform;
            _climbParams = new ClimbParams
            {
                startPoint = wallTransform.InverseTransformPoint(new Vector3(p.X, landing - setup.climbedOffset.Y, 0f)).XY,
                endPoint = wallTransform.InverseTransformPoint(new Vector3(p.X + dx, landing, 0f)).XY,
                targetBody = wall,
            };
            character.Position = wallTransform.TransformPoint(_climbParams.startPoint.ToXY());
            return true;
        }

        return false;
    }

    /// <summary>False once the climb is over.</summary>
    private bool Climb(Character2D character, ref GroundContact groundContact)
    {
        if (!_climbParams.targetBody.Exists())
        {
            return false;
        }

        Transform wall = _climbParams.targetBody.Transform;
        if (Clock.FixedTime < _endClimbTime)
        {
            character.Position = wall.TransformPoint(_climbParams.startPoint.ToXY());
            return true;
        }

        character.Position = wall.TransformPoint(_climbParams.endPoint.ToXY());
        character.Animation?.PlayAnimation(0, true);
        groundContact = new GroundContact { ground = _climbParams.targetBody, normal = Vector2.UnitY };
        return false;
    }

    /// <summary>One way up: how high it reaches, where it leaves the character and how long it takes.</summary>
    [Serializable]
    public struct ClimbSetup()
    {
        [Animation]
        public int climbAnimation;

        /// <summary>From the start of the climb to its end; x is toward the facing.</summary>
        public Vector2 climbedOffset;

        /// <summary>The highest ledge above the character's feet that this way climbs.</summary>
        public float maxHeight;

        /// <summary>Seconds.</summary>
        public float duration = 0.25f;
    }

    /// <summary>
    /// Where a climb starts and ends, in the climbed body's own space, so that a moving wall carries the climber.
    /// </summary>
    public struct ClimbParams
    {
        public Vector2 startPoint;
        public Vector2 endPoint;
        public Body2D? targetBody;
    }
}
