namespace Dravo.Core;

/// <summary>A record whose rotation is turned with its piece just before it starts.</summary>
public interface IRotationOwner
{
    Quaternion Rotation { get; set; }
}
