namespace Dravo.Falwick;

public sealed partial class ObjectStack
{
    /// <summary>A body of the stack, with where it was when it was added and its flight there.</summary>
    public struct Item
    {
        public Body3D body;

        /// <summary>The world centre of mass when the body was added.</summary>
        public Vector3 startPos;
        public Vector3 startVelocity;
        public Quaternion startRotation;
        public ActionManager.Action action;
    }
}
