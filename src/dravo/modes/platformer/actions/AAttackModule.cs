using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>An attack that an action button starts. Its timing comes from an animation splitter, whose division 1 hits.</summary>
public abstract class AAttackModule : Behaviour, IStateModule
{
    public float damageMultiplayer = 1f;

    /// <summary>Damage per second of attacking.</summary>
    public abstract float DPS { get; }

    public abstract int DamageCount { get; }

    public virtual int ActionCount => 1;

    public abstract float GetDamage(int index);

    public abstract void SetDamage(int index, float value);

    public abstract bool UpdateModule(Character2D character, CharacterInput.Button button, ref Character2D.State state);

    public abstract bool TryEnable(Character2D character, CharacterInput.Button button, int actionIndex);

    public abstract void Interrupted(Character2D character);

    public virtual void Attached(Character2D character)
    {
    }

    public virtual void Deattached()
    {
    }

    /// <summary>Turns a hit trigger on exactly while the splitter is in division 1.</summary>
    protected static void ShowTrigger(Collider2D? trigger, int division)
    {
        if (trigger.Exists())
        {
            trigger.Enabled = division == 1;
        }
    }

    protected static void HideTrigger(Collider2D? trigger)
    {
        if (trigger.Exists())
        {
            trigger.Enabled = false;
        }
    }

    protected static bool IsShown(Collider2D? trigger) => trigger.Exists() && trigger.Enabled;
}
