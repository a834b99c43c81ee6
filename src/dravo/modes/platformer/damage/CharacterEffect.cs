using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>A kind of hit effect: it changes a hit before the target takes it, and may act on the target.</summary>
public abstract class ACharacterEffect : DataAsset
{
    public abstract void ApplyEffect(
        Character2D thisCharacter, ref CharacterEffect effect, Character2D target, ref DamageData damageData);
}

/// <summary>One hit effect with its parameters, the chance that it applies and what it shows.</summary>
[Serializable]
public struct CharacterEffect
{
    public float[] values;

    /// <summary>From 0 to 1.</summary>
    public float probability;

    public ACharacterEffect? effect;
    public ReusableReference visualEffect;
}

/// <summary>Hit effects that apply in order to the same hit.</summary>
[Serializable]
public struct CharacterEffectGroup
{
    public CharacterEffect[]? effects;

    /// <summary>Each effect applies when a fresh draw from 0 to 1 is at most its probability.</summary>
    public readonly void ApplyEffect(Character2D thisCharacter, Character2D target, ref DamageData damageData)
    {
        if (effects is null)
        {
            return;
        }

        for (int i = 0; i < effects.Length; i++)
        {
            ref CharacterEffect entry = ref effects[i];
            if (entry.probability >= Rng.Shared.Range(0f, 1f) && entry.effect.Exists())
            {
                entry.effect.ApplyEffect(thisCharacter, ref entry, target, ref damageData);
            }
        }
    }
}
