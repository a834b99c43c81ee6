using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// A combo of hits. A press during a step carries the combo on to the next; without one the combo pauses, and an activation
/// within <see cref="comboResetTime"/> goes on from where it stopped. Keep it on an object of its own that holds its hit
/// triggers, so that it hears no other trigger of the character.
/// </summary>
public sealed class MeleeAttack : AAttackModule, ITriggerHandler2D
{
    public float damage = 4f;

    /// <summary>The combo's steps, in order.</summary>
    public AttackSetup[] attacks = [];

    /// <summary>
    /// True plays the attack on track 1 and keeps the walk going; false plays it on track 0 instead of the walk.
    /// </summary>
    public bool enableWalkAnimation;

    /// <summary>What the steering loses each step of an attack; 0 leaves the input alone.</summary>
    public float moveInputDecay = 0.1f;

    /// <summary>The gravity scale in effect during an attack.</summary>
    public float gravityScale = 1f;

    /// <summary>Scales the velocity and the steering as an attack starts.</summary>
    public float startSpeedMultiplayer = 1f;

    /// <summary>The share of the starting velocity given back as an attack ends.</summary>
    public float restoreSpeedRate;

    /// <summary>Seconds after a step's end after which the combo starts over.</summary>
    public float comboResetTime = 0.3f;

    private Vector3 _startSpeed;
    private int _currentAttack;
    private Character2D? _character;
    private Vector2 _moveInput;
    private AnimationSpliter.Updater _updater;
    private int _pressCount;
    private float _lastAttackEnd = float.NegativeInfinity;

    public int CurrentAttack => _currentAttack;

    public override float DPS
    {
        get
        {
            float time = 0f;
            foreach (AttackSetup attack in attacks)
            {
                time += attack.times.TotalTime;
            }

            return damage * attacks.Length / time;
        }
    }

    public override int DamageCount => 1;

    public override float GetDamage(int index) => damage;

    public override void SetDamage(int index, float value) => damage = value;

    public override bool TryEnable(Character2D character, CharacterInput.Button button, int actionIndex)
    {
        if (Clock.FixedTime > _lastAttackEnd + comboResetTime)
        {
            _currentAttack = 0;
        }

        // The press that started the attack is counted by the first update.
        _pressCount = -1;
        StartStep(character);
        return true;
    }

    public override bool UpdateModule(Character2D character, CharacterInput.Button button, ref Character2D.State state)
    {
        if (button.Down)
        {
            _pressCount++;
        }

        state.walkMode = enableWalkAnimation ? WalkMode.Normal : WalkMode.NoAnimation;
        if (moveInputDecay != 0f)
        {
            _moveInput *= 1f - moveInputDecay;
            character.Input.MoveInput = _moveInput;
            character.Input.Jump.Value = false;
        }

        AttackSetup attack = attacks[_currentAttack];
        if (character.Animation is { } animation && attack.times.Update(animation, ref _updater, out bool changed))
        {
            if (gravityScale != 1f)
            {
                character.AddForce((gravityScale - character.GravityScale) * character.Mass * Physics2D.Gravity);
            }

            if (changed)
            {
                character.WakeRigidbody();
                ShowTrigger(attack.trigger, _updater.currentIndex);
            }

            return true;
        }

        return EndStep(character, attack);
    }

    public override void Interrupted(Character2D character)
    {
        if (_currentAttack < attacks.Length)
        {
            HideTrigger(attacks[_currentAttack].trigger);
        }
    }

    void ITriggerHandler2D.OnTriggerEnter(Collider2D other)
    {
        if (!_character.Exists() || _currentAttack >= attacks.Length || !IsShown(attacks[_currentAttack].trigger))
        {
            return;
        }

        if (Character2D.FromCollider(other) is { } target && _character.IsEnemy(target))
        {
            var data = new DamageData(damage, _character.PhysicalCenter);
            attacks[_currentAttack].characterEffect.ApplyEffect(_character, target, ref data);
            _character.Attack(target, ref data);
        }
    }

    void ITriggerHandler2D.OnTriggerExit(Collider2D other)
    {
    }

    protected override void OnCreate()
    {
        foreach (AttackSetup attack in attacks)
        {
            HideTrigger(attack.trigger);
        }
    }

    private void StartStep(Character2D character)
    {
        AttackSetup attack = attacks[_currentAttack];
        if (character.Animation is { } animation)
        {
            attack.times.Start(enableWalkAnimation ? 1 : 0, animation, ref _updater);
        }

        _startSpeed = character.CurrentVelocity;
        if (startSpeedMultiplayer != 1f)
        {
            character.CurrentVelocity *= startSpeedMultiplayer;
        }

        _character = character;
        _moveInput = character.Input.MoveInput * startSpeedMultiplayer;
    }

    private bool EndStep(Character2D character, AttackSetup attack)
    {
        if (restoreSpeedRate != 0f)
        {
            character.CurrentVelocity += _startSpeed * restoreSpeedRate;
        }

        HideTrigger(attack.trigger);
        _lastAttackEnd = Clock.FixedTime;
        _currentAttack++;
        if (_currentAttack >= attacks.Length)
        {
            _currentAttack = 0;
            return false;
        }

        if (_pressCount <= 0)
        {
            return false;
        }

        _pressCount--;
        StartStep(character);
        return true;
    }

    /// <summary>One step of the combo: where it hits, its timing and what its hit does.</summary>
    [Serializable]
    public struct AttackSetup
    {
        public Collider2D? trigger;
        public AnimationSpliter times;
        public CharacterEffectGroup characterEffect;
    }
}
