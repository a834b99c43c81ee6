/*
 * Decides which object carries a platform's colliders and whether the platform gets a body of its
 * own. SetupPhysics runs in Start after SetupRenderer, because it needs the drawn object's
 * transform. Fixed platforms put their colliders on the shared physics root, and Visual ones get
 * none; in the other modes they go on the drawn object. AddColliders then makes one collider for
 * each polygon that is not marked noCollider.
 */
namespace Dravo.Core.Components;

public abstract partial class BasePlatformComponent<T>
{
    public abstract partial class Data
    {
        private void SetupPhysics(in InitArgs initArgs)
        {
            Transform drawn = _renderer!.Transform;
            bool isChild = initArgs.parentTr != initArgs.player.Transform;
            bool onRoot = _mode is PlatformWorkMode.Fixed or PlatformWorkMode.Visual;
            SceneObject target;
            Pose placement = Pose.Identity;
            if (onRoot)
            {
                target = initArgs.player.PhysicsRoot!.SceneObject;

                // A child is drawn under its parent, so its colliders go where it is drawn rather than where its local
                // placement would put them on the root.
                placement = isChild
                    ? initArgs.player.PhysicsRoot.InverseTransformPose(drawn.Pose)
                    : new Pose(position, _rotation);
            }
            else
            {
                target = drawn.SceneObject;
                // A child in these modes gets no body, so _rb stays null and the body inputs have
                // nothing to act on.
                if (!isChild)
                {
                    _rb = target.Add(new Body2D
                    {
                        Mass = mass,
                        GravityScale = gravityScale,
                        Type = _mode == PlatformWorkMode.Dynamic ? BodyType2D.Dynamic : BodyType2D.Kinematic,
                        Interpolate = true,
                        Constraints = bodyConstrainst,
                        Detection = collisionDetectionMode,
                        Drag = drag,
                    });
                }
            }

            if (_mode != PlatformWorkMode.Fixed)
            {
                drawn.SceneObject.Layer = layer;
                foreach (Transform child in drawn.Children)
                {
                    child.SceneObject.Layer = layer;
                }
            }

            if (_mode != PlatformWorkMode.Visual)
            {
                AddColliders(target, placement, rotated: _mode == PlatformWorkMode.Fixed);
            }
        }

        private void AddColliders(SceneObject target, Pose placement, bool rotated)
        {
            foreach (Polygon polygon in GetPolygons())
            {
                if (polygon.noCollider)
                {
                    continue;
                }

                // On the root the collider must carry the platform's rotation itself; on the drawn
                // object the transform already supplies it.
                PolygonCollider2D collider = rotated
                    ? PolygonUtilities.AddCollider(target, polygon, placement.Rotation, thicknessForNoFill: 0f)
                    : PolygonUtilities.AddCollider(target, polygon, thicknessForNoFill: 0f);
                collider.Material = physicsMaterial;
                // A fixed platform at (3, 2) directly under the player gets the offset (3, 2) on
                // the root; on the drawn object the offset is zero.
                collider.Offset = placement.Position.XY;
            }
        }
    }
}
