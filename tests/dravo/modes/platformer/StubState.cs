/*
 * Stands in for state, move and jump modules at once, so that a test can read from Calls in which
 * order a character calls them. The UpdateModule overloads differ by their parameters and note
 * different words; values passed by reference are left as they came.
 */
using Dravo.Platformer;
using Dravo.Platformer.Character;

namespace Dravo.Tests.Platformer;

/// <summary>A state, move or jump module that notes what it is asked and answers as told.</summary>
public sealed class StubModule : Behaviour, IStateModule, BaseMoveModule, BaseJumpModule
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Answers for enabling, moving and jumping; a state update goes by Updates instead.
    /// </summary>
    public bool Accepts { get; set; } = true;

    /// <summary>How many updates it stays active for.</summary>
    public int Updates { get; set; } = int.MaxValue;

    public int ActionCount => 1;

    public bool TryEnable(Character2D character, CharacterInput.Button button, int actionIndex)
    {
        Calls.Add("enable");
        return Accepts;
    }

    public bool UpdateModule(Character2D character, CharacterInput.Button button, ref Character2D.State state)
    {
        Calls.Add("update");
        // Counts down before comparing: with Updates at 3 the answers are true, true, false, so
        // the last update reports the end.
        return --Updates > 0;
    }

    public bool UpdateModule(Character2D character, ref GroundContact groundContact, WalkMode walkMode)
    {
        Calls.Add("move");
        return Accepts;
    }

    public bool UpdateModule(Character2D character, ref int airJumpCount, WalkMode walkMode)
    {
        Calls.Add("jump");
        return Accepts;
    }

    public void SetEnabled(Character2D character, bool enabled) => Calls.Add(enabled ? "on" : "off");

    public void Interrupted(Character2D character) => Calls.Add("interrupted");

    public void Attached(Character2D character) => Calls.Add("attached");

    public void Deattached() => Calls.Add("detached");
}
