using Dravo.Platformer.Character;

namespace Dravo.Platformer;

public sealed partial class Side2DCamera
{
    /// <summary>Adjusts the framing each frame: a zone's limits, a shake.</summary>
    public interface Modifier
    {
        void UpdatePosition(ref UpdateArgs args, ref UpdateData data);
    }

    /// <summary>What a modifier knows of the frame. Positions are in abstract space.</summary>
    public struct UpdateArgs
    {
        public Vector3 cameraPos;

        /// <summary>At the target's position, of the target's size.</summary>
        public Rect target;

        /// <summary>Half the frame's width and height.</summary>
        public Vector2 extends;
    }

    /// <summary>What modifiers change: where the rig heads, how fast, and the camera's offset from the rig.</summary>
    public struct UpdateData
    {
        public Vector3 newPos;
        public Vector3 followForce;
        public Vector3 effectOffset;
        public Vector3 effectEulerRotation;
    }

    /// <summary>What the camera follows: a transform, a character's centre, or a fixed point.</summary>
    public struct CameraTarget
    {
        public Vector2 size;

        private Transform? _tr;
        private Character2D? _chr;
        private Vector3 _position;

        public Transform? Transform
        {
            readonly get => _tr;
            set => (_tr, _chr) = (value, null);
        }

        public Character2D? Character
        {
            readonly get => _chr;
            set => (_chr, _tr) = (value, null);
        }

        /// <summary>Reading refreshes it; setting it follows the point.</summary>
        public Vector3 Position
        {
            get
            {
                UpdatePosition();
                return _position;
            }
            set => (_position, _tr, _chr) = (value, null, null);
        }

        public readonly bool OnGround => _chr.Exists() && _chr.OnGroundStanding;

        /// <summary>False when there is nothing to read and the stored point stays.</summary>
        public bool UpdatePosition()
        {
            if (_tr.Exists())
            {
                _position = _tr.Position;
            }
            else if (_chr.Exists())
            {
                _position = _chr.Center;
            }
            else
            {
                return false;
            }

            return true;
        }
    }

    /// <summary>A small solid body that follows the target, so that camera zones can detect it.</summary>
    public struct CameraTrigger
    {
        private Body2D? _body;
        private CircleCollider2D? _collider;

        public readonly bool Exists => _body.Exists();

        public void EnsureExistence(int layer, Side2DCamera camera)
        {
            if (!_body.Exists())
            {
                var trigger = new SceneObject("camera trigger", null, new Transform { Position = camera._lastTargetPosition });
                _body = trigger.Add(new Body2D { Type = BodyType2D.Kinematic });
                _collider = trigger.Add(new CircleCollider2D { Radius = 0.1f });
            }

            _body.SceneObject.Layer = layer;
        }

        public void EnsureDestruction()
        {
            if (_body.Exists())
            {
                _collider?.Enabled = false;
                _body.SceneObject.Destroy();
            }

            _body = null;
        }

        public readonly bool TrySetPosition(Vector3 position)
        {
            if (!_body.Exists())
            {
                return false;
            }

            _body.Position = position.XY;
            return true;
        }
    }

    /// <summary>Works out the frame in view, caching the tangent of the field of view.</summary>
    public struct FrameCalculator
    {
        private float _lastFOV;
        private float _tanFOV;

        public Bounds CalculateFrame(Camera camera, Vector3 selfPosition, float targetPlaneZ)
        {
            if (camera.FieldOfView != _lastFOV)
            {
                _lastFOV = camera.FieldOfView;
                _tanFOV = 2f * MathF.Tan(_lastFOV / 2f * Maths.DegToRad);
            }

            float distance = targetPlaneZ - selfPosition.Z;
            float aspect = (float)Screen.Width / Screen.Height;
            return new Bounds(
                new Vector3(selfPosition.X, selfPosition.Y, targetPlaneZ),
                new Vector3(_tanFOV * distance * aspect, _tanFOV * distance, 0f));
        }
    }

    /// <summary>A set of modifiers, read through a snapshot so that one may remove itself while they run.</summary>
    public readonly struct ModifierList
    {
        private readonly HashSet<Modifier> _values;
        private readonly ExposedList<Modifier> _temp;

        public ModifierList(int capacity) => (_values, _temp) = (new HashSet<Modifier>(capacity), new ExposedList<Modifier>());

        public bool Add(Modifier modifier) => _values.Add(modifier);

        public bool Contains(Modifier modifier) => _values.Contains(modifier);

        public bool Remove(Modifier modifier) => _values.Remove(modifier);

        public ExposedList<Modifier> GetValues()
        {
            _temp.ClearFast();
            foreach (Modifier modifier in _values)
            {
                _temp.Add(modifier);
            }

            return _temp;
        }
    }

    /// <summary>Elements with priorities; the first of the strictly highest is selected.</summary>
    public struct PriorityList<T>
        where T : class
    {
        private readonly ExposedList<Pair> _elements;
        private int _selected;

        public PriorityList(int capacity) => (_elements, _selected) = (new ExposedList<Pair>(Math.Max(capacity, 4)), -1);

        public readonly T? Selected => _selected >= 0 ? _elements.array[_selected].element : null;

        public readonly Pair SelectedPair => _selected >= 0 ? _elements.array[_selected] : new Pair(int.MinValue, null);

        public readonly int Count => _elements.Count;

        /// <summary>It is selected only when its priority is strictly higher than the selected one's.</summary>
        public void Add(T element, int priority)
        {
            Remove(element);
            _elements.Add(new Pair(priority, element));
            if (priority > SelectedPair.priority)
            {
                _selected = _elements.Count - 1;
            }
        }

        public void Remove(T element)
        {
            int index = IndexOf(element);
            if (index >= 0)
            {
                RemoveAt(index);
            }
        }

        public void RemoveAt(int index)
        {
            _elements.RemoveFast(index);
            _selected = -1;
            int best = int.MinValue;
            for (int i = 0; i < _elements.Count; i++)
            {
                if (_selected < 0 || _elements.array[i].priority > best)
                {
                    (_selected, best) = (i, _elements.array[i].priority);
                }
            }
        }

        public readonly int IndexOf(T element)
        {
            for (int i = 0; i < _elements.Count; i++)
            {
                if (ReferenceEquals(_elements.array[i].element, element))
                {
                    return i;
                }
            }

            return -1;
        }

        public void Clear()
        {
            _elements.Clear();
            _selected = -1;
        }

        public readonly record struct Pair(int priority, T? element);
    }
}
