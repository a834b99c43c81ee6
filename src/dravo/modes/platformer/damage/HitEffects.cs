using Dravo.Platformer.Character;
using Dravo.Platformer.PropertyModifier;

namespace Dravo.Platformer;

/// <summary>Multiplies the damage by values[0], and shows its visual effect between the two characters.</summary>
public sealed class CriticEffect : ACharacterEffect
{
    public override void ApplyEffect(
        Character2D thisCharacter, ref CharacterEffect effect, Character2D target, ref DamageData damageData)
    {
        damageData.damage *= effect.values[0];
        Vector3 from = thisCharacter.Bounds.Center;
        Vector3 to = target.Bounds.Center;
        if (effect.visualEffect.SpawnItem((from + to) / 2f) is { } shown)
        {
            shown.Transform.Rotation = Rotations.FromTo(Vector3.UnitX, to - from);
        }
    }
}

/// <summary>Always breaks the poise, and multiplies the knockback by values[0].</summary>
public sealed class KnockbackEffect : ACharacterEffect
{
    public override void ApplyEffect(
        Character2D thisCharacter, ref CharacterEffect effect, Character2D target, ref DamageData damageData)
    {
        damageData.poiseMultiplayer = float.PositiveInfinity;
        damageData.knockbackMultiplayer *= effect.values[0];
    }
}

/// <summary>Always breaks the poise and pushes the target away from the hit, in place of a knockback.</summary>
public sealed class PushEffect : ACharacterEffect
{
    public Mode mode;

    public enum Mode
    {
        /// <summary>values[0] is a momentum, divided by the target's mass.</summary>
        PowerAsMomentum = 0,
        PowerAsSpeed = 1,
    }

    public override void ApplyEffect(
        Character2D thisCharacter, ref CharacterEffect effect, Character2D target, ref DamageData damageData)
    {
        damageData.poiseMultiplayer = float.PositiveInfinity;
        damageData.knockbackMultiplayer = 0f;
        float speed = mode == Mode.PowerAsMomentum ? effect.values[0] / target.Mass : effect.values[0];
        target.CurrentVelocity = (target.PhysicalCenter - damageData.damagePosition).Normalized * speed;
        target.JumpStart(0.2f);
    }
}

/// <summary>Multiplies the target's walking speed by values[1] for values[0] seconds.</summary>
public sealed class SlowEffect : ACharacterEffect, IModifierDescription
{
    public override void ApplyEffect(
        Character2D thisCharacter, ref CharacterEffect effect, Character2D target, ref DamageData damageData) =>
        target.AddPropertyModifier(this, new Modifier(effect.values[0], effect.values[1]));

    public Property[] FindMethods(Behaviour target) => target.SceneObject.GetInChildren<Side2DMove>() is { } move
        ? [new Property(move, nameof(Side2DMove.walkSpeed))]
        : [];
}

/// <summary>Reserved for tinting a hit character; it changes nothing yet.</summary>
public sealed class ColorEffect : ACharacterEffect, IModifierDescription
{
    public override void ApplyEffect(
        Character2D thisCharacter, ref CharacterEffect effect, Character2D target, ref DamageData damageData)
    {
    }

    public Property[] FindMethods(Behaviour target) => throw new NotImplementedException();
}
