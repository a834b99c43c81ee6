namespace Dravo.Fx;

public sealed partial class DeformableRootObject
{
    /// <summary>Passes the collisions of one part to the root's record of it, and on down to the parts below it.</summary>
    public sealed class DeformableCollisionListener : Behaviour, ICollisionHandler3D
    {
        public DeformableRootObject? root;
        public int index;
        public Type type;

        public void OnCollisionEnter(Collision3D collision) => Forward(collision);

        public void OnCollisionExit(Collision3D collision)
        {
        }

        /// <summary>Damages this part, then has the listeners of every direct child do the same.</summary>
        public void Forward(in Collision3D collision)
        {
            if (root is null || root.IsIgnored(collision.Other.SceneObject.Layer))
            {
                return;
            }

            switch (type)
            {
                case Type.Breakable:
                    root.breakables[index].HandleCollision(collision);
                    break;
                case Type.Deformable:
                    root.deformables[index].HandleCollision(collision);
                    break;
            }

            foreach (Transform child in Transform.Children)
            {
                foreach (Behaviour behaviour in child.SceneObject.Behaviours)
                {
                    if (behaviour is DeformableCollisionListener listener)
                    {
                        listener.Forward(collision);
                    }
                }
            }
        }
    }
}
