/*
 * Builds a trigger zone in the level and turns touches and inputs into registrations of framing
 * data with the side-view camera. Start must come first: it finds the camera, makes the zone
 * object and ties the data's centre to it. After that, trigger callbacks and the inputs that
 * change a flag call UpdateState, which compares the flags with _active and runs Activate or
 * Deactivate on a difference. Derived zones supply their data through the protected Start and can
 * extend those two methods. When a bound is set, the zone is also the data's modifier and limits
 * the position in UpdatePosition.
 */
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Platformer;

/// <summary>
/// A camera zone: while the side-view camera's trigger body is inside its shape, its framing data is registered with the
/// camera, and its bounds, where set, keep the frame inside the zone.
/// </summary>
public sealed class Camera2DComponent : ComponentDefinition<Camera2DComponent.Data>
{
    public static class In
    {
        public const int Enable = 0;
        public const int Disable = 1;

        /// <summary>A float, truncated toward zero.</summary>
        public const int SetPriority = 2;

        public const int ForceOn = 3;
        public const int ForceOff = 4;
    }

    /// <summary>A zone with framing data of its own.</summary>
    [Serializable]
    public sealed class Data : BaseData
    {
        /// <summary>
        /// Start writes the zone's centre, and its modifier when a bound is set, into this same
        /// object.
        /// </summary>
        public Side2DCameraData data = new();

        public override void Start(InitArgs initData) => Start(initData, data);
    }

    /// <summary>What every zone does with the framing data that it is given.</summary>
    [Serializable]
    public abstract class BaseData : BaseComponent, Side2DCamera.Modifier, Trigger2DListener, IChild
    {
        public int priority;

        /// <summary>Relative to the zone's centre; not a number leaves that side free.</summary>
        public float xMin = float.NaN, xMax = float.NaN, yMin = float.NaN, yMax = float.NaN;

        public Collider2DShape shape = Collider2DShape.Rectangle(10f, 10f);

        [Persist] private bool _startDisabled;
        [Persist] private ElementReference _parent = ElementReference.None;

        private Collider2D? _collider;
        private Side2DCameraData _data = null!;
        private LevelPlayer _player = null!;
        /// <summary>
        /// The priority in use: Start copies it from the setting, and SetPriority changes only this
        /// one.
        /// </summary>
        private int _cPriority;
        private bool _forcedMode;
        private bool _touchingTarget;
        private bool _active;

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public bool StartDisabled { get => _startDisabled; set => _startDisabled = value; }

        public Side2DCamera? Camera { get; set; }

        public bool IsActive => _active;

        public Side2DCameraData FramingData => _data;

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.Enable:
                    _collider?.Enabled = true;
                    break;
                case In.Disable:
                    _collider?.Enabled = false;
                    // Cleared by hand rather than left to an exit callback; a forced zone stays
                    // active all the same.
                    _touchingTarget = false;
                    UpdateState();
                    break;
                case In.SetPriority:
                    _cPriority = (int)SlotValue.As<float>(input);
                    // An active zone registers again with the new value; otherwise the next
                    // Activate uses it.
                    if (_active)
                    {
                        Camera?.AddData(_data, _cPriority);
                    }

                    break;
                case In.ForceOn or In.ForceOff:
                    // ForceOff only ends the forcing; a zone that is still touched stays active.
                    _forcedMode = index == In.ForceOn;
                    UpdateState();
                    break;
            }

            return null;
        }

        public virtual void Activate()
        {
            Camera?.AddData(_data, _cPriority);
            _active = true;
        }

        public virtual void Deactivate()
        {
            Camera?.RemoveData(_data);
            _active = false;
        }

        public override void End()
        {
            if (Camera.Exists())
            {
                Camera.RemoveData(_data);
            }
        }

        /// <summary>
        /// Keeps the frame inside the bounds that are set; a zone narrower than the frame holds it to its maximum.
        /// </summary>
        public void UpdatePosition(ref Side2DCamera.UpdateArgs args, ref Side2DCamera.UpdateData data)
        {
            Vector3 w = _data.centerData.Position;
            Vector2 e = args.extends;
            ref Vector3 p = ref data.newPos;
            // With the centre at 0, bounds of -10 and 10 and a half width of 4, X is held between
            // -6 and 6. With a half width of 12 the limits cross, at 2 and -2, and since the
            // maximum is applied last, X ends at -2.
            p.X = float.IsNaN(xMin) ? p.X : MathF.Max(p.X, w.X + xMin + e.X);
            p.X = float.IsNaN(xMax) ? p.X : MathF.Min(p.X, w.X + xMax - e.X);
            p.Y = float.IsNaN(yMin) ? p.Y : MathF.Max(p.Y, w.Y + yMin + e.Y);
            p.Y = float.IsNaN(yMax) ? p.Y : MathF.Min(p.Y, w.Y + yMax - e.Y);
        }

        void Trigger2DListener.OnTriggerEnter2D(Trigger2DCallbacks sender, Collider2D collider) => Touch(collider, true);

        void Trigger2DListener.OnTriggerExit2D(Trigger2DCallbacks sender, Collider2D collider) => Touch(collider, false);

        protected void Start(InitArgs initArgs, Side2DCameraData data)
        {
            _data = data;
            _player = initArgs.player;
            _cPriority = priority;
            Camera = ACameraController.FindOrCreateForLevel<Side2DCamera>(_player);
            // The same layer is passed to the camera's trigger and given to the zone.
            int layer = (_player.level?.GameSetup ?? GameSetup.DefaultSetup).camera.layer;
            Camera?.EnsureTrigger(layer);
            if (!float.IsNaN(xMin) || !float.IsNaN(xMax) || !float.IsNaN(yMin) || !float.IsNaN(yMax))
            {
                data.modifiers = [this];
            }

            var zone = new SceneObject("camera", initArgs.parentTr, new Transform { LocalPosition = position }) { Layer = layer };
            _collider = shape.AddCollider(zone);
            // With no collider Enable has nothing to switch on, but ForceOn can still activate the
            // zone.
            if (_collider is not null)
            {
                _collider.IsTrigger = true;
                _collider.Enabled = !_startDisabled;
            }

            zone.Add<Trigger2DCallbacks>().listener = this;
            data.centerData.CenterObject = zone.Transform;
        }

        private void Touch(Collider2D collider, bool touching)
        {
            if (collider.IsTrigger)
            {
                return;
            }

            // The latest event decides; enters are not counted.
            _touchingTarget = touching;
            UpdateState();
        }

        private void UpdateState()
        {
            // Forced mode can only switch on, so touches are noted but change nothing until
            // ForceOff has them compared again. Forced and inactive activates; forced, untouched
            // and active stays; unforced, untouched and active deactivates.
            if (_forcedMode ? !_active : _touchingTarget != _active)
            {
                if (_forcedMode || _touchingTarget)
                {
                    Activate();
                }
                else
                {
                    Deactivate();
                }
            }
        }
    }
}
