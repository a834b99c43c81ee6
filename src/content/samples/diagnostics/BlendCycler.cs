using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.IdleGame;
using Dravo.Test;

namespace Dravo.Content.Samples;

/// <summary>Shows the study's next way of blending, on a press of G.</summary>
internal sealed class BlendCycler : Behaviour
{
    private const int Blends = 4;

    public CameraGroupAlgorithmTest study = null!;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.G))
        {
            study.algorithmIndex = (study.algorithmIndex + 1) % Blends;
            study.update = true;
        }
    }
}
