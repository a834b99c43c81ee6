using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// What a character is told to do: a move axis, a jump button, numbered action buttons and axes, and an aim target. Writers
/// set values; the character reads them during its update and then marks them consumed, which makes presses into edges.
/// </summary>
public sealed class CharacterInput
{
    /// <summary>The action index that addresses <see cref="Jump"/>.</summary>
    public const int JUMP_ACTION_ID = -10;

    public Button Jump;

    /// <summary>x is sideways; y is forward, for runners.</summary>
    public Vector2 MoveInput;

    private Indexer<Button> _actions;
    private Indexer<Vector2> _axises;
    private Vector3 _targetPosition;

    public CharacterInput() => _actions.EnsureSize(2);

    public Button[]? Actions => _actions.elements;

    public Vector2[]? Axises => _axises.elements;

    /// <summary>A moving aim target, which takes precedence over a stored point.</summary>
    public Character2D? Target { get; set; }

    /// <summary>The target's position while it lives, else the stored point. Setting it lets go of the target.</summary>
    public Vector3 TargetPosition
    {
        get => Target.Exists() ? Target.Position : _targetPosition;
        set
        {
            Target = null;
            _targetPosition = value;
        }
    }

    public bool HasTargetPosition => Target.Exists() || !float.IsNaN(_targetPosition.X);

    /// <summary>A released button when there is none at that index.</summary>
    public Button GetAction(int index) => _actions[index];

    public Vector2 GetAxis(int index) => _axises[index];

    /// <summary>Releases every button, centres the move axis and forgets the target. The numbered axes stay.</summary>
    public void Reset()
    {
        Jump = default;
        MoveInput = Vector2.Zero;
        if (_actions.elements is { } actions)
        {
            Array.Clear(actions);
        }

        RemoveTarget();
    }

    /// <summary>Called by the owner once per update, after everything has read the input.</summary>
    public void Consumed()
    {
        Jump.Consumed();
        if (_actions.elements is { } actions)
        {
            for (int i = 0; i < actions.Length; i++)
            {
                actions[i].Consumed();
            }
        }
    }

    public void UpdateJump(bool input) => Jump.Value = input;

    public void UpdateAction(int index, bool value)
    {
        if (index == JUMP_ACTION_ID)
        {
            Jump.Value = value;
            return;
        }

        _actions.EnsureSize(index + 1);
        _actions.elements![index].Value = value;
    }

    public void UpdateActions(bool a1, bool a2)
    {
        _actions.EnsureSize(2);
        Button[] actions = _actions.elements!;
        actions[0].Value = a1;
        actions[1].Value = a2;
    }

    public void UpdateActions(bool a1, bool a2, bool a3)
    {
        _actions.EnsureSize(3);
        UpdateActions(a1, a2);
        _actions.elements![2].Value = a3;
    }

    public void UpdateActions(bool a1, bool a2, bool a3, bool a4)
    {
        _actions.EnsureSize(4);
        UpdateActions(a1, a2, a3);
        _actions.elements![3].Value = a4;
    }

    public void UpdateAxis(int index, Vector2 value)
    {
        _axises.EnsureSize(index + 1);
        _axises.elements![index] = value;
    }

    public void RemoveTarget()
    {
        Target = null;
        _targetPosition.X = float.NaN;
    }

    /// <summary>A button's value now and at the last consume, from which presses and releases are told.</summary>
    public struct Button
    {
        private bool _value;

        public bool Value
        {
            readonly get => _value;
            set => _value = value;
        }

        public bool PreviousValue { readonly get; set; }

        /// <summary>Pressed now, and not at the last consume.</summary>
        public readonly bool Down => _value && !PreviousValue;

        /// <summary>Released now, and pressed at the last consume.</summary>
        public readonly bool Up => !_value && PreviousValue;

        public static implicit operator bool(Button button) => button._value;

        public void Consumed() => PreviousValue = _value;
    }

    /// <summary>An array that reads the default value beyond its end, and grows by half again when it must.</summary>
    public struct Indexer<T>
    {
        public T[]? elements;

        public readonly T this[int index] =>
            elements is not null && index >= 0 && index < elements.Length ? elements[index] : default!;

        public void EnsureSize(int size)
        {
            if (elements is null || elements.Length < size)
            {
                Array.Resize(ref elements, size + (size / 2));
            }
        }
    }
}
