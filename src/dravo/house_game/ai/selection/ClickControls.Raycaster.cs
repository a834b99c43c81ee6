using Dravo.UI;

namespace Dravo.IdleGame;

public sealed partial class ClickControls
{
    /// <summary>
    /// Finds the clickable under a screen point, first by a ray into the world and then by nearness on the screen. It remembers
    /// its last answer, because the press filter and the press handler ask about the same point in the same frame.
    /// </summary>
    private struct Raycaster
    {
        private const float SamePointSquared = 1e-10f;

        private float _lastTime;
        private Vector2 _lastLocation;
        private AClickable? _clickable;

        public void Init(ClickControls controls)
        {
            _lastTime = -1f;
            _clickable = null;
        }

        public AClickable? Raycast(ClickControls controls, Vector2 screenPoint)
        {
            if (Clock.Time == _lastTime && Vector2.DistanceSquared(screenPoint, _lastLocation) < SamePointSquared)
            {
                return _clickable;
            }

            (_lastTime, _lastLocation) = (Clock.Time, screenPoint);
            _clickable = null;
            if (controls.canvas.Camera is not { } camera)
            {
                return null;
            }

            _clickable = Hit(controls, camera, screenPoint);
            if (_clickable is null && controls.mouseRadius > 0f)
            {
                _clickable = Nearest(controls, camera, screenPoint);
            }

            return _clickable;
        }

        /// <summary>
        /// The first hit that is an enabled clickable of the level, in the order in which the ray meets them. A disabled one
        /// is out of the game, as it is for the search by nearness, which knows only those registered.
        /// </summary>
        private static AClickable? Hit(ClickControls controls, Camera camera, Vector2 screenPoint)
        {
            int count = Physics3D.Raycast(
                camera.ScreenRay(screenPoint), camera.FarClip - camera.NearClip, controls.layerMask, s_raycastBuffer,
                includeTriggers: true);
            for (int i = 0; i < count; i++)
            {
                if (AClickable.TryGet(s_raycastBuffer[i].Collider, controls._player, out AClickable? clickable)
                    && clickable.Enabled)
                {
                    return clickable;
                }
            }

            return null;
        }

        /// <summary>The registered clickable that shows nearest the press on the canvas, within the radius.</summary>
        private static AClickable? Nearest(ClickControls controls, Camera camera, Vector2 screenPoint)
        {
            UIRect area = controls._transform;
            Vector2 press = Joystick.ToLocal(controls.canvas.UIRect, area, screenPoint);
            Vector3 eye = area.InverseTransformPoint(camera.Transform.Position);
            AClickable? nearest = null;
            float best = controls.mouseRadius * controls.mouseRadius;
            foreach (AClickable clickable in controls._clickables)
            {
                Vector3 onCanvas = new Ray(eye, area.InverseTransformPoint(clickable.Transform.Position) - eye).PositionOnZ(0f);
                float distance = Vector2.DistanceSquared(onCanvas.XY, press);
                if (distance < best)
                {
                    (nearest, best) = (clickable, distance);
                }
            }

            return nearest;
        }
    }
}
