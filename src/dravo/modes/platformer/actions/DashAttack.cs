/*
 * Runs a dash as a timed sequence whose divisions decide when the character is driven and when its
 * trigger can hit. TryEnable starts the sequence and remembers the character, then each
 * UpdateModule advances it, steers the speed and returns false once it is over. Trigger entries
 * arrive separately and rely on that remembered character and on the trigger's enabled state.
 */
using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// Rushes forward by <see cref="distance"/> during division 1 of its sequence, hitting what its trigger meets, and stops
/// as division 2 begins. Keep it on an object of its own that holds its trigger.
/// </summary>
public sealed class DashAttack : AAttackModule, ITriggerHandler2D
{
    public AnimationSpliter sequence = new();
    public float damage;

    /// <summary>Ends the dash's division at the first hit.</summary>
    public bool stopOnDamage;

    public float distance;
    public Collider2D? trigger;
    public CharacterEffectGroup hitEffect;

    private AnimationSpliter.Updater _updater;
    private Character2D? _character;

    public override float DPS => damage / sequence.TotalTime;

    public override int DamageCount => 1;

    public override float GetDamage(int index) => damage;

    public override void SetDamage(int index, float value) => damage = value;

    public override bool TryEnable(Character2D character, CharacterInput.Button button, int actionIndex)
    {
        // Without an animation the dash still counts as started, and UpdateModule ends it at its
        // first call if there is none then either.
        if (character.Animation is { } animation)
        {
            sequence.Start(0, animation, ref _updater);
        }

        _character = character;
        return true;
    }

    public override bool UpdateModule(Character2D character, CharacterInput.Button button, ref Character2D.State state)
    {
        state.walkMode = WalkMode.NoAnimation;
        character.Input.MoveInput = Vector2.Zero;
        if (character.Animation is not { } animation || !sequence.Update(animation, ref _updater, out bool changed))
        {
            HideTrigger(trigger);
            return false;
        }

        float vx = character.CurrentVelocity.X;
        if (changed)
        {
            ShowTrigger(trigger, _updater.currentIndex);
            if (_updater.currentIndex == 2)
            {
                // Cancels the horizontal speed only; vertical motion goes on.
                character.AddForce(new Vector2(-vx * character.Mass, 0f), ForceMode.Impulse);
            }
        }

        if (_updater.currentIndex == 1)
        {
            float speed = distance / sequence.divisions[1].duration;
            float wanted = character.Direction < 0f ? -speed : speed;
            // Corrects the speed at each update instead of adding to it: distance 3 over 0.5
            // seconds wants 6, so at speed 2 and mass 2 the impulse is 8.
            character.AddForce(new Vector2((wanted - vx) * character.Mass, 0f), ForceMode.Impulse);
        }

        return true;
    }

    public override void Interrupted(Character2D character) => HideTrigger(trigger);

    void ITriggerHandler2D.OnTriggerEnter(Collider2D other)
    {
        if (!_character.Exists() || !IsShown(trigger) || Character2D.FromCollider(other) is not { } target
            || !_character.IsEnemy(target))
        {
            return;
        }

        var data = new DamageData(damage, _character.Bounds.Center);
        // The effect goes first and gets the data by reference, so what it changes there reaches
        // TakeDamage.
        hitEffect.ApplyEffect(_character, target, ref data);
        target.TakeDamage(ref data);
        if (stopOnDamage)
        {
            _updater.FinishCurrentState();
        }
    }

    void ITriggerHandler2D.OnTriggerExit(Collider2D other)
    {
    }

    /// <summary>
    /// Keeps the trigger from reporting hits before the first dash.
    /// </summary>
    protected override void OnCreate() => HideTrigger(trigger);
}
