namespace Dravo.Core.Components;

/// <summary>Reports presses of the pointer, and where it points on a plane, at every physics step.</summary>
public sealed class MouseInputComponent : ComponentDefinition<MouseInputComponent.Data>
{
    public static class Out
    {
        /// <summary>The point on the plane; fired before a press is.</summary>
        public const int Point = 0;
        public const int Pressed = 1;
        public const int Released = 2;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        /// <summary>A point of the plane, in the world.</summary>
        public Vector3 center;
        public Vector3 normal = Vector3.UnitZ;

        /// <summary>Reports the point also while the pointer is not pressed.</summary>
        public bool updateOnHover;

        private bool _pressed;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Player.FixedRoutineManager.DoRoutine((_, _) => ReadPointer());
        }

        private void ReadPointer()
        {
            bool held = Input.IsPointerHeld;
            if ((held || updateOnHover) && PointOnPlane() is { } point)
            {
                Fire(Out.Point, point);
            }

            if (held != _pressed)
            {
                _pressed = held;
                Fire(held ? Out.Pressed : Out.Released);
            }
        }

        private Vector3? PointOnPlane()
        {
            if (Camera.Main is not { } camera)
            {
                return null;
            }

            Ray ray = camera.ScreenRay(Input.PointerPosition);
            return ray.HitsPlane(normal, center, out float distance) ? ray.PointAt(distance) : null;
        }
    }
}
