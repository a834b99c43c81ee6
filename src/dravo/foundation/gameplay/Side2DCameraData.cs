namespace Dravo;

/// <summary>How the side-view camera frames its target. Its modifiers are declared with that camera.</summary>
[Serializable]
public sealed partial class Side2DCameraData
{
    /// <summary>Carried along for camera zones; the framing does not read it.</summary>
    public float maxZOffset = 25f;

    /// <summary>Keeps the camera's height while the target is airborne, until it leaves the snap band.</summary>
    public bool snapGround = true;

    /// <summary>Half the height of the snap band, in frame half-heights.</summary>
    public float snapBreakOffset = 0.7f;

    /// <summary>How far the look point may drift from the centre, in frame half-widths.</summary>
    public float maxHorizonralOffsetRate = 0.2f;

    public Vector3 followForce = new(10f);

    /// <summary>The camera's distance from the plane of play.</summary>
    public float zOffset = 15f;

    /// <summary>For each axis, 0 looks at the centre point and 1 at the target.</summary>
    public Vector2 movementRate = Vector2.One;

    /// <summary>The vertical rate while the target stands on the ground.</summary>
    public float verticalOffset = -0.5f;

    /// <summary>Shifts the range of the horizontal drift.</summary>
    public float horizontalOffset;

    /// <summary>The vertical rate while the target is airborne.</summary>
    public float verticalOffsetAir;

    public CenterData centerData;

    public Side2DCameraData Clone() => (Side2DCameraData)MemberwiseClone();

    /// <summary>The centre point: an object that is followed, or else a fixed position.</summary>
    [Serializable]
    public struct CenterData
    {
        [Persist]
        private Transform? _centerObject;

        [Persist]
        private Vector3 _pos;

        public Transform? CenterObject
        {
            readonly get => _centerObject;
            set => _centerObject = value;
        }

        /// <summary>Setting it lets go of the object.</summary>
        public Vector3 Position
        {
            readonly get => _centerObject.Exists() ? _centerObject.Position : _pos;
            set
            {
                _centerObject = null;
                _pos = value;
            }
        }
    }
}
