using Dravo.Platformer;
using Dravo.Platformer.Character;

namespace Dravo.Content.Samples;

/// <summary>
/// Writes the keys into the input of the one character that it pilots, at every step. A copy made for a decoy pilots nothing,
/// so the decoy is left to its AI.
/// </summary>
internal sealed class KeyboardPilot : AControlModule
{
    public const string Help = "A D or arrows: walk    Space: jump    J: slash    K: dash    L: arrow    U: bomb    I: decoy";

    [NonSerialized] public Character2D? pilot;

    public override void Initialize(Character2D character)
    {
    }

    public override void UpdateModule(Character2D character)
    {
        if (character != pilot)
        {
            return;
        }

        CharacterInput input = character.Input;
        input.MoveInput = new Vector2(Input.Horizontal, 0f);
        input.UpdateJump(Input.IsHeld(Key.Space) || Input.IsHeld(Key.W) || Input.IsHeld(Key.Up));
        input.UpdateActions(Input.IsHeld(Key.J), Input.IsHeld(Key.K), Input.IsHeld(Key.L), Input.IsHeld(Key.U));
        input.UpdateAction(4, Input.IsHeld(Key.I));
    }
}
