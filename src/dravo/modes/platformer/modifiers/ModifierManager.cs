/*
 * Scales float members for a limited time by remembering each member's unmodified value and
 * rewriting the member when modifiers come or go. Adding multiplies the new amount straight in,
 * while expiry restores the originals, removes one modifier and multiplies the remaining amounts
 * back. Only the earliest end time is watched, so modifiers end only if Update keeps being called.
 * A value written to a member from elsewhere while its description is registered is lost at the
 * next restore.
 */
namespace Dravo.Platformer.PropertyModifier;

/// <summary>
/// The timed multipliers on one character's float members. Modifiers of one description multiply together, and so do those
/// of several descriptions on the same member, always from the member's value free of modifiers.
/// </summary>
public struct ModifierManager
{
    private NearestModifier _nearest;
    private Dictionary<IModifierDescription, ModifierData>? _modifiers;

    public ModifierManager() => _nearest.nextTime = float.PositiveInfinity;

    public void Ensure()
    {
        if (_modifiers is null)
        {
            _modifiers = [];
            // A default struct skips the constructor and has nextTime 0, which a later end time
            // could not undercut, so no expiry would be scheduled.
            _nearest.nextTime = float.PositiveInfinity;
        }
    }

    /// <summary>Restores every member and drops every modifier.</summary>
    public void Reset()
    {
        if (_modifiers is not null)
        {
            RestoreValues();
            _modifiers.Clear();
        }

        _nearest = new NearestModifier { nextTime = float.PositiveInfinity };
    }

    public void AddModifier(Behaviour owner, IModifierDescription description, Modifier modifier)
    {
        Ensure();
        if (!_modifiers!.TryGetValue(description, out ModifierData? data))
        {
            // Originals must be captured from bare values: if another description were already
            // halving a speed of 10, UpdateOriginal would otherwise take 5 as the base.
            RestoreValues();
            Property[] properties = description.FindMethods(owner);
            for (int i = 0; i < properties.Length; i++)
            {
                properties[i].UpdateOriginal();
            }

            // Puts back the earlier descriptions only, as the new one is not in the dictionary
            // yet.
            ApplyModifiers();
            data = new ModifierData { properties = properties };
            _modifiers.Add(description, data);
        }

        float end = Clock.FixedTime + modifier.duration;
        if (_nearest.nextTime > end)
        {
            // Count is read before the Add below, so it is the index that the new modifier will
            // get.
            _nearest = new NearestModifier { nextTime = end, nextModifier = data, nextIndex = data.modifiers.Count };
        }

        data.modifiers.Add(new ModifierEffect { endTime = end, amount = modifier.amount });
        ApplyModifier(data, modifier);
    }

    /// <summary>Drops the modifier that expires first, once its time has come.</summary>
    public void Update()
    {
        // One modifier goes per call; others that are already due follow on later calls.
        if (_nearest.nextTime > Clock.FixedTime || _nearest.nextModifier is not { } data)
        {
            return;
        }

        // Rebuilding from the originals, rather than dividing the amount out, also undoes an
        // amount of 0 and gathers no rounding error.
        RestoreValues();
        data.modifiers.RemoveFast(_nearest.nextIndex);
        ApplyModifiers();
        // The removal may have moved entries, so the stored index is stale and the next expiry is
        // searched afresh.
        UpdateNearest();
    }

    public readonly void RestoreValues()
    {
        if (_modifiers is null)
        {
            return;
        }

        foreach (ModifierData data in _modifiers.Values)
        {
            foreach (Property property in data.properties)
            {
                property.Set(property.OriginalValue);
            }
        }
    }

    public readonly void ApplyModifiers()
    {
        if (_modifiers is null)
        {
            return;
        }

        foreach (ModifierData data in _modifiers.Values)
        {
            float product = 1f;
            for (int i = 0; i < data.modifiers.Count; i++)
            {
                product *= data.modifiers.array[i].amount;
            }

            foreach (Property property in data.properties)
            {
                // Works on the current value so that descriptions sharing a member stack: 10 with
                // products 0.5 and 0.8 becomes 4. Unless RestoreValues runs first, amounts already
                // applied count twice.
                property.Set(property.Get() * product);
            }
        }
    }

    public static void ApplyModifier(ModifierData data, Modifier modifier)
    {
        foreach (Property property in data.properties)
        {
            property.Set(property.Get() * modifier.amount);
        }
    }

    public void UpdateNearest()
    {
        _nearest = new NearestModifier { nextTime = float.PositiveInfinity };
        if (_modifiers is null)
        {
            return;
        }

        foreach (ModifierData data in _modifiers.Values)
        {
            // Without members there is no value to restore, so these end times are passed over.
            if (data.properties.Length == 0)
            {
                continue;
            }

            for (int i = 0; i < data.modifiers.Count; i++)
            {
                if (data.modifiers.array[i].endTime < _nearest.nextTime)
                {
                    _nearest = new NearestModifier
                    {
                        nextTime = data.modifiers.array[i].endTime,
                        nextModifier = data,
                        nextIndex = i,
                    };
                }
            }
        }
    }

    /// <summary>The modifier that expires first.</summary>
    public struct NearestModifier
    {
        public float nextTime;
        public ModifierData? nextModifier;
        public int nextIndex;
    }

    /// <summary>The members of one description, and its running modifiers.</summary>
    public sealed class ModifierData
    {
        public Property[] properties = [];
        public ExposedList<ModifierEffect> modifiers = new();
    }

    public struct ModifierEffect
    {
        public float endTime;
        public float amount;
    }
}
