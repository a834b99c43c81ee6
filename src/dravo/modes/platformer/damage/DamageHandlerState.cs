using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// Decides what a hit does to a character's health and poise and, when the character reacts, becomes its active state until
/// the reaction is over. The character starts it only through <see cref="HandleDamage"/>.
/// </summary>
public abstract class DamageHandlerState : Behaviour, IStateModule
{
    public int ActionCount => 0;

    /// <summary>True when the handler becomes the active state.</summary>
    public abstract bool HandleDamage(Character2D character, ref Health health, ref Poise poise, ref DamageData damage);

    public abstract void Interrupted(Character2D character);

    public abstract bool UpdateModule(Character2D character, CharacterInput.Button button, ref Character2D.State state);

    public virtual void Attached(Character2D character)
    {
    }

    public virtual void Deattached()
    {
    }

    public bool TryEnable(Character2D character, CharacterInput.Button button, int actionIndex) =>
        throw new InvalidOperationException("For DamageHandlerState HandleDamage have to be called instead of this method.");
}
