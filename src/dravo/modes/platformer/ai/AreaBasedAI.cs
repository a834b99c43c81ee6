/*
 * Drives a character's input from data: trigger events gather enemies in a set, and an update may
 * turn one of them into a rule to play. Initialize must run first, since it sets the character
 * that the other methods read and loads the default sequence. UpdateModule calls TrySelectSequence
 * only between rules and while the character has no state running, then lets UpdateModuleSequence
 * work on a single action. After a rule ends, SetToDefault takes an update of its own before
 * another rule can be chosen. Targets are dropped during selection, not when they leave the
 * trigger.
 */
using Dravo.Platformer.Character;
using ActionType = Dravo.Platformer.AreaBasedAIData.ActionType;
using AIAction = Dravo.Platformer.AreaBasedAIData.Action;

namespace Dravo.Platformer;

/// <summary>
/// Plays a character as a player would. Enemies that enter its detection trigger become targets; while nothing runs it picks,
/// by weight, a rule whose area overlaps a target and plays the rule's actions, and otherwise loops the default actions. Put it
/// on a child of the character: its trigger takes the child's object onto the detection layer.
/// </summary>
public sealed class AreaBasedAI : AControlModule, ITriggerHandler2D
{
    public AreaBasedAIData data = null!;

    [Persist, Layer] private int _triggerLayer;

    /// <summary>Kept in copies, so that a decoy reuses the trigger that it was cloned with.</summary>
    [Persist] private BoxCollider2D? _trigger;

    /// <summary>
    /// Shared by all instances, which works because TrySelectSequence fills and empties it within
    /// one call.
    /// </summary>
    private static readonly List<Character2D> s_tempRemoveList = [];

    private readonly HashSet<Character2D> _targetCharacters = [];
    private readonly List<Candidate> _tempCandidates = [];
    private ActiveSequence _activeSequence;
    private Character2D? _character;

    public int TriggerLayer
    {
        get => _triggerLayer;
        init => _triggerLayer = value;
    }

    /// <summary>-1 for the default sequence.</summary>
    public int CurrentRuleId => _activeSequence.CurrentRule;

    public IReadOnlyCollection<Character2D> Targets => _targetCharacters;

    public override void Initialize(Character2D character)
    {
        _character = character;
        SetToDefault();
        // A disabled module gets no trigger, and one that already has a trigger keeps it as it is,
        // so repeated calls add no second.
        if (Enabled && !_trigger.Exists())
        {
            _trigger = SceneObject.Add(new BoxCollider2D
            {
                IsTrigger = true,
                Offset = data.detectArea.Center,
                Size = data.detectArea.Size,
            });
            SceneObject.Layer = _triggerLayer;
        }
    }

    public override void UpdateModule(Character2D character)
    {
        if (!_activeSequence.DoingRule && character.CurrentState is null)
        {
            TrySelectSequence();
        }

        UpdateModuleSequence(character);
    }

    public void UpdateModuleSequence(Character2D character)
    {
        // Null actions count as length 0, so an empty sequence is finished at once and falls back
        // to the default one.
        if (_activeSequence._nextAction >= (_activeSequence._actions?.Length ?? 0))
        {
            SetToDefault();
            return;
        }

        float elapsed = Clock.FixedTime - _activeSequence._actionStartTime;
        if (!UpdateAction(character, _activeSequence._actions![_activeSequence._nextAction], elapsed))
        {
            // Set through the property, not the field, so that the next action's time is counted
            // from now.
            _activeSequence.NextAction++;
        }
    }

    void ITriggerHandler2D.OnTriggerEnter(Collider2D other)
    {
        // Enemies are added only here; the set keeps one entry however many times the same
        // character enters.
        if (_character.Exists() && Character2D.FromCollider(other) is { Alive: true } target && target.IsEnemy(_character))
        {
            _targetCharacters.Add(target);
        }
    }

    /// <summary>
    /// Leaving the trigger drops nobody: TrySelectSequence does that by the release area. With the
    /// default areas a target that entered within x 10 and now stands at x 12 is kept, as the
    /// release area reaches to 15.
    /// </summary>
    void ITriggerHandler2D.OnTriggerExit(Collider2D other)
    {
    }

    /// <summary>
    /// The trigger goes when the module is disabled; Initialize makes a new one when it next runs
    /// enabled.
    /// </summary>
    protected override void OnDisable()
    {
        if (_trigger.Exists())
        {
            _trigger.DestroyNow();
        }

        _trigger = null;
    }

    /// <summary>True while the action goes on.</summary>
    private bool UpdateAction(Character2D character, AIAction action, float elapsed)
    {
        CharacterInput input = character.Input;
        switch (action.type)
        {
            case ActionType.WalkInputX:
                RefreshTargetPosition();
                float size = action.ActionParameterI;
                // In the default sequence the position is infinite on the side faced when the
                // sequence began, so a size of 1 walks ahead and -1 walks back.
                input.MoveInput = new Vector2(_activeSequence._targetPos.X > character.Position.X ? size : -size, 0f);
                return false;
            case ActionType.ActionPress or ActionType.ActionRelease:
                input.UpdateAction(action.ActionParameterI, action.type == ActionType.ActionPress);
                return false;
            case ActionType.WaitTime:
                return elapsed < action.ActionParameterF;
            case ActionType.WaitForAction:
                // It looks at the state as it is now: when the press before it has started none by
                // this call, the wait is over at once.
                return character.CurrentState is not null;
            case ActionType.JumpStart or ActionType.JumpEnd:
                input.Jump.Value = action.type == ActionType.JumpStart;
                return false;
            default:
                return WaitWhileTargetInside(input, action, elapsed);
        }
    }

    private bool WaitWhileTargetInside(CharacterInput input, AIAction action, float elapsed)
    {
        // The default sequence has no area to test, so there only the time limit ends the wait.
        if (_activeSequence.DoingRule)
        {
            // A target that died during the rule has left it, too.
            if (!input.Target.Exists() || !input.Target.Alive)
            {
                return false;
            }

            if (!InverseTransform(input.Target.Bounds).Overlaps(data.rules[_activeSequence.CurrentRule].area))
            {
                return false;
            }
        }

        return elapsed < action.ActionParameterF;
    }

    private void TrySelectSequence()
    {
        if (_targetCharacters.Count == 0)
        {
            return;
        }

        // The sum runs on over all targets and rules, so a target in two areas makes two
        // candidates, and two targets in one area count that rule's weight twice.
        float total = 0f;
        foreach (Character2D target in _targetCharacters)
        {
            if (!target.Exists() || !target.Alive)
            {
                s_tempRemoveList.Add(target);
                continue;
            }

            Rect local = InverseTransform(target.Bounds);
            if (!local.Overlaps(data.releaseArea))
            {
                s_tempRemoveList.Add(target);
                continue;
            }

            for (int i = 0; i < data.rules.Length; i++)
            {
                if (data.rules[i].area.Overlaps(local))
                {
                    total += data.rules[i].weight;
                    _tempCandidates.Add(new Candidate { rule = data.rules[i], ruleId = i, totalWeight = total, target = target });
                }
            }
        }

        foreach (Character2D released in s_tempRemoveList)
        {
            _targetCharacters.Remove(released);
        }

        s_tempRemoveList.Clear();
        if (_tempCandidates.Count == 0)
        {
            return;
        }

        // With weights 1 and 3 the running totals are 1 and 4: a draw of 0.5 takes the first,
        // while 2.5 passes it and takes the second, so the odds are 1 to 3.
        float draw = Rng.Shared.Range(0f, total);
        Candidate chosen = _tempCandidates[^1];
        foreach (Candidate candidate in _tempCandidates)
        {
            if (candidate.totalWeight >= draw)
            {
                chosen = candidate;
                break;
            }
        }

        _tempCandidates.Clear();
        _activeSequence._actions = chosen.rule.actions.actions;
        _activeSequence._ruleId = chosen.ruleId;
        _character!.Input.Target = chosen.target;
        _activeSequence.NextAction = 0;
        RefreshTargetPosition();
    }

    private void SetToDefault()
    {
        _activeSequence._ruleId = -1;
        _activeSequence._actions = data.defaultActions.actions;
        _activeSequence.NextAction = 0;
        Character2D character = _character!;
        character.Input.Target = null;
        Vector3 position = character.Position;
        _activeSequence._targetPos = position with
        {
            X = character.Direction >= 0f ? float.PositiveInfinity : float.NegativeInfinity,
        };
    }

    /// <summary>
    /// A target lost in the middle of a rule is cleared from the input, but the last position
    /// stays, so walking goes on toward where it was last read.
    /// </summary>
    private void RefreshTargetPosition()
    {
        CharacterInput input = _character!.Input;
        if (input.Target.Exists() && input.Target.Alive)
        {
            _activeSequence._targetPos = input.Target.Position;
        }
        else
        {
            input.Target = null;
        }
    }

    /// <summary>Bounds in this object's space, which carries the character's facing; looked at a step ahead.</summary>
    private Rect InverseTransform(Bounds bounds)
    {
        Vector3 center = bounds.Center + (_character!.CurrentVelocity * Clock.DeltaTime);
        Vector3 localCenter = Transform.InverseTransformPoint(center);
        Vector3 corner = Transform.InverseTransformPoint(center + bounds.Extents);
        // In a mirrored space the corner lies on the other side of the centre, giving say -0.5 and
        // 1; Abs restores 0.5 and 1, so the rectangle's size becomes 1 by 2.
        Vector2 extents = Vector2.Abs((corner - localCenter).XY);
        return Rect.FromCenter(localCenter.XY, extents * 2f);
    }

    /// <summary>A rule that a target makes possible, with the running sum of weights up to it.</summary>
    public struct Candidate
    {
        public AreaBasedAIData.Rule rule;
        public int ruleId;
        public float totalWeight;
        public Character2D target;
    }

    /// <summary>The actions being played, which one runs, and since when.</summary>
    public struct ActiveSequence
    {
        public AIAction[]? _actions;
        public int _ruleId;
        public int _nextAction;
        public float _actionStartTime;
        public Vector3 _targetPos;

        public readonly bool DoingRule => _ruleId >= 0;

        public readonly int CurrentRule => _ruleId;

        /// <summary>Setting it restarts the action's time.</summary>
        public int NextAction
        {
            readonly get => _nextAction;
            set
            {
                _nextAction = value;
                _actionStartTime = Clock.FixedTime;
            }
        }
    }
}
