namespace Dravo.Platformer;

/// <summary>
/// How an AI plays: rules that fire when a target overlaps their area in the AI's own space (x toward its facing), each with
/// the actions it then takes, and a default sequence for when no rule runs.
/// </summary>
public sealed class AreaBasedAIData : DataAsset
{
    /// <summary>A rule's index is its id.</summary>
    public Rule[] rules = [];

    /// <summary>The detection trigger, in the AI's own space.</summary>
    public Rect detectArea = new(-10f, -5f, 20f, 10f);

    /// <summary>Targets whose bounds leave it are dropped.</summary>
    public Rect releaseArea = new(-15f, -8f, 30f, 16f);

    public ActionSequence defaultActions;

    public enum ActionType
    {
        /// <summary>Walks toward the target; the parameter is the input's size, negative to walk away.</summary>
        WalkInputX = 0,

        /// <summary>The parameter is the button's index, -10 for jump.</summary>
        ActionPress = 1,

        ActionRelease = 2,

        /// <summary>The parameter is seconds.</summary>
        WaitTime = 3,

        WaitForAction = 4,
        JumpStart = 5,
        JumpEnd = 6,

        /// <summary>Waits while the target stays in the rule's area, at most the parameter's seconds.</summary>
        WaitWhileTargetInside = 7,
    }

    [Serializable]
    public struct Rule
    {
        public Rect area;
        public float weight;
        public ActionSequence actions;

        public override readonly string ToString() => area.ToString();
    }

    [Serializable]
    public struct ActionSequence
    {
        public Action[] actions;
    }

    [Serializable]
    public struct Action(ActionType type, float parameter = 0f)
    {
        public ActionType type = type;

        [Persist] private float _actionParameter = parameter;

        public float ActionParameterF
        {
            readonly get => _actionParameter;
            set => _actionParameter = value;
        }

        /// <summary>Truncated toward zero.</summary>
        public int ActionParameterI
        {
            readonly get => (int)_actionParameter;
            set => _actionParameter = value;
        }

        public override readonly string ToString() => type.ToString();
    }
}
