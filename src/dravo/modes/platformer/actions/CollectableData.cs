using Dravo.Platformer;
using Dravo.Platformer.Character;

namespace Dravo;

public abstract partial class CollectableData
{
    /// <summary>The names by which the data finds the character's modules and animations.</summary>
    public CharacterMappingScheme? mappingScheme;

    public abstract void ApplyEffect(Character2D character, CharacterMappings? mappings);

    public void ApplyEffect(Character2D character) => ApplyEffect(character, character.SceneObject.Get<CharacterMappings>());
}
