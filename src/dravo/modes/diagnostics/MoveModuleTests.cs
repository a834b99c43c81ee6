using Dravo.IdleGame;

namespace Dravo.Test;

/// <summary>Steers a <see cref="MoveModule"/> in the world from the arrow and W, A, S, D keys.</summary>
public sealed class MoveModuleTests : Behaviour
{
    public MoveModule? moveModule;

    protected override void OnFrame() =>
        moveModule.OrNull()?.SetWorldInput(new Vector3(Input.Horizontal, 0f, Input.Vertical).ClampLength(1f));
}
