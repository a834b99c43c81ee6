namespace Dravo.Platformer;

/// <summary>The names under which a kind of character offers its modules, animations and attachments to data assets.</summary>
public sealed class CharacterMappingScheme : DataAsset
{
    public AnimationMapping[] animations = [];
    public AnimationAttachment[] animationAttachments = [];
    public Module[] modules = [];

    /// <summary>A name and the hash by which mappings are looked up.</summary>
    [Serializable]
    public abstract class Mapping
    {
        public string name = "";

        [Persist] private int _hash;

        public int Hash => _hash;

        public void EsureHash() => _hash = TextHash(name);

        public override string ToString() => name;
    }

    [Serializable]
    public sealed class AnimationMapping : Mapping
    {
        public string[] sectionNames = [];
    }

    [Serializable]
    public sealed class AnimationAttachment : Mapping;

    [Serializable]
    public sealed class Module : Mapping;

    /// <summary>A hash that stays the same from run to run: FNV-1a over the UTF-16 code units.</summary>
    public static int TextHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash = (hash ^ c) * 16777619;
        }

        return (int)hash;
    }
}

/// <summary>Marks an int field as an index into one kind of <see cref="CharacterMappingScheme"/> mapping.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CharacterMappingAttribute(CharacterMappingAttribute.Mapping map) : Attribute
{
    public readonly Mapping map = map;

    public enum Mapping
    {
        Animation = 0,
        AnimationAttachment = 1,
        Module = 2,
    }
}

/// <summary>Which animation splitter to play, by its name's hash, and how long each of its divisions lasts.</summary>
[Serializable]
public struct AnimationSplitDurations
{
    public int splitterId;
    public float[] durations;
}
