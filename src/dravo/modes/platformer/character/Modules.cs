namespace Dravo.Platformer.Character;

/// <summary>How a character may walk while a state runs.</summary>
public enum WalkMode
{
    Normal = 0,

    /// <summary>Moves, but does not animate the walk.</summary>
    NoAnimation = 1,

    NoMoveOrAnimate = 2,
}

/// <summary>A part of a character that its lists switch on and off.</summary>
public interface BaseModule
{
    void SetEnabled(Character2D character, bool enabled);
}

/// <summary>Moves the character; true when it took control of movement in this step.</summary>
public interface BaseMoveModule : BaseModule
{
    bool UpdateModule(Character2D character, ref GroundContact groundContact, WalkMode walkMode);
}

/// <summary>Makes the character jump; true while it is airborne or has just jumped.</summary>
public interface BaseJumpModule : BaseModule
{
    bool UpdateModule(Character2D character, ref int airJumpCount, WalkMode walkMode);
}

/// <summary>Writes the character's input, as a player would.</summary>
public interface IControlModule
{
    bool Enabled { get; set; }

    void UpdateModule(Character2D character);

    void Initialize(Character2D character);
}

/// <summary>What the character does while an action runs: an attack, a cast, or its reaction to a hit.</summary>
public interface IStateModule
{
    int ActionCount { get; }

    /// <summary>False ends the state.</summary>
    bool UpdateModule(Character2D character, CharacterInput.Button button, ref Character2D.State state);

    /// <summary>True to become the active state.</summary>
    bool TryEnable(Character2D character, CharacterInput.Button button, int actionIndex);

    void Interrupted(Character2D character);

    void Attached(Character2D character);

    void Deattached();
}

/// <summary>A list of modules in authored order; an entry that is not a <typeparamref name="T"/> reads as null.</summary>
public readonly struct ModuleList<T>(EngineObject?[]? modules)
    where T : class
{
    public int Count => modules?.Length ?? 0;

    public bool IsNull => modules is null;

    public T? this[int index] => modules![index] as T;
}
