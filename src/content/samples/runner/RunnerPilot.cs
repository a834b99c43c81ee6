using System.Diagnostics.CodeAnalysis;
using Dravo.Core;
using Dravo.Runner;

namespace Dravo.Content.Samples;

/// <summary>
/// Writes the keys into the input of every runner on the road, at every frame and step, and switches the view between the
/// two cameras. Only the worker runs backward; the others only ever go forward.
/// </summary>
internal sealed class RunnerPilot : Behaviour
{
    public const string Help = "W or Up: run    S or Down: back (worker only)    A D or arrows: steer    C: switch camera";

    public LevelPlayer player = null!;

    private RunnerController? _worker;
    private readonly List<RoadRunnerCharacter> _others = [];
    private bool _onRoadCamera;

    /// <summary>True while the road camera, which follows the worker, has the view.</summary>
    public bool OnRoadCamera => _onRoadCamera;

    protected override void OnFrame()
    {
        Steer();
        if (Input.WasPressed(Key.C) && player.IsLevelStarted)
        {
            SwitchCamera();
        }
    }

    protected override void OnPhysicsStep() => Steer();

    private void Steer()
    {
        if (!_worker.Exists() && (!player.IsLevelStarted || !FindRunners(out _worker)))
        {
            return;
        }

        var move = new Vector2(Input.Horizontal, Input.Vertical);
        _worker.input.MoveInput = move;
        foreach (RoadRunnerCharacter runner in _others)
        {
            runner.input.MoveInput = move with { Y = MathF.Max(move.Y, 0f) };
        }
    }

    private bool FindRunners([NotNullWhen(true)] out RunnerController? worker)
    {
        worker = Scenes.Find<RunnerController>();
        _others.Clear();
        _others.AddRange(Scenes.FindAll<RoadRunnerCharacter>());
        return worker.Exists();
    }

    /// <summary>
    /// The runner camera keeps following unseen while the road camera has the view, so it can take over smoothly.
    /// </summary>
    private void SwitchCamera()
    {
        _onRoadCamera = !_onRoadCamera;
        var roadCamera = (RoadCameraComponent.Data)player.RootComponents[RunnerLevel.RoadCamera];
        var runnerCamera = (RunnerCameraComponent.Data)player.RootComponents[RunnerLevel.RunnerCamera];
        runnerCamera.CameraToUpdate = _onRoadCamera ? null : Camera.Main;
        roadCamera.HandleInput(null, _onRoadCamera ? RoadCameraComponent.In.Activate : RoadCameraComponent.In.Deactivate, null);
    }
}
