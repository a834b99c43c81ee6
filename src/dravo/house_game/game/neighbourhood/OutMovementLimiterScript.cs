/*
 * Fades a wall in when a character enters its trigger and out when that same character leaves. The
 * trigger handlers remember the character and call StartFade, which replaces the running routine;
 * UpdateAlpha then moves the alpha and FadeEnded turns the renderers off after a fade out.
 */
using Dravo.Core;

namespace Dravo.Brackton;

/// <summary>A boundary wall of the neighbourhood, invisible until the worker touches it, when it fades in.</summary>
public sealed class OutMovementLimiterScript : Behaviour, IComponentExtension, ITriggerHandler3D
{
    public MeshRenderer[] limiterMeshRenderer = [];

    public BoxCollider3D? boxCollider;

    /// <summary>Seconds of a fade.</summary>
    public float fadeTime = 0.3f;

    private CharacterController? _character;
    private LevelPlayer? _player;
    private float _currentAlpha;
    private RoutineManager.Routine _routine;
    private float _startAlpha;
    private bool _opaque;
    private RoutineManager.RoutineUpdate? _updateAlpha;
    private RoutineManager.RoutineFinish? _fadeEnded;

    public float CurrentAlpha => _currentAlpha;

    public void Start(BaseComponent.InitArgs initArgs) => _player = initArgs.player;

    public void SetVisualsActive(bool value)
    {
        foreach (MeshRenderer wall in limiterMeshRenderer)
        {
            wall.Enabled = value;
        }
    }

    public void SetAlpha(float alpha)
    {
        foreach (MeshRenderer wall in limiterMeshRenderer)
        {
            Material material = wall.OwnMaterial;
            material.Color = material.Color with { A = alpha };
        }

        _currentAlpha = alpha;
    }

    public void StartFade(bool opaque)
    {
        _routine.Stop();
        _opaque = opaque;
        // Starting from the present alpha keeps a reversed fade from jumping: a worker leaving at
        // 0.4 fades the wall from 0.4 to 0, still over the whole fadeTime.
        _startAlpha = _currentAlpha;
        // The renderers are off after a finished fade out, so they must be on before the alpha
        // rises.
        SetVisualsActive(true);
        if (_player is not null)
        {
            _routine = _player.RoutineManager.DoRoutine(_updateAlpha ??= UpdateAlpha, fadeTime, _fadeEnded ??= FadeEnded);
        }
    }

    public void UpdateAlpha(float progress, object? data) =>
        SetAlpha(Maths.LerpUnclamped(_startAlpha, _opaque ? 1f : 0f, progress));

    public void FadeEnded(bool complete, object? data)
    {
        // A fade cut short leaves the renderers on, since the fade that replaces it still needs
        // them.
        if (complete && !_opaque)
        {
            SetVisualsActive(false);
        }
    }

    void ITriggerHandler3D.OnTriggerEnter(Collider3D other)
    {
        if (_character is null && CharacterController.TryGet(other, out CharacterController? worker))
        {
            _character = worker;
            StartFade(opaque: true);
        }
    }

    void ITriggerHandler3D.OnTriggerExit(Collider3D other)
    {
        // Only the character that brought the wall up can release it; others that entered
        // meanwhile were ignored.
        if (_character is not null && _character.Owns(other))
        {
            _character = null;
            StartFade(opaque: false);
        }
    }

    protected override void OnCreate()
    {
        SetVisualsActive(false);
        SetAlpha(0f);
    }
}
