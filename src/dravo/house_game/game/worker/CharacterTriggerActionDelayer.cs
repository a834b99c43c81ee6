using Dravo.Core;

namespace Dravo.Brackton;

/// <summary>
/// A zone that runs an action once the empty-handed worker has stood still inside it for a while, such as opening an
/// upgrade menu. It hears its trigger through a <see cref="TriggerCallbacks"/> on the trigger's object.
/// </summary>
[Serializable]
public sealed class CharacterTriggerActionDelayer : TriggerListener
{
    /// <summary>The gauge of the wait.</summary>
    public Image? loadingImage;

    /// <summary>Seconds of standing still.</summary>
    public float openDelay = 1.5f;

    /// <summary>The gauge rests full and empties while it loads.</summary>
    public bool filledAtRest;

    public AReusableItem? loadingEffect;

    /// <summary>Called when the worker that was inside leaves.</summary>
    [NonSerialized]
    public Action? onCharacterExit;

    private Collider3D? _collider;
    private RoutineManager.Routine _updateRoutine;
    private LevelPlayer? _player;
    private Action? _doAction;
    private RoutineManager.RoutineUpdate? _loading;
    private RoutineManager.RoutineFinish? _loaded;

    /// <summary>Engine time before which entries are ignored; -1 after activation.</summary>
    public float IgnoreUntil { get; set; } = -1f;

    public CharacterController? CurrentCharacter { get; private set; }

    public bool Initialized => _player is not null;

    public void Activate(LevelPlayer player, Action action)
    {
        IgnoreUntil = -1f;
        _player = player;
        _doAction = action;
        ShowRest();
    }

    public void Deactivate()
    {
        if (_collider is not null)
        {
            Exit(_collider);
        }

        ShowRest();
        _player = null;
        _doAction = null;
    }

    /// <summary>Makes the trigger on an object feed this zone.</summary>
    public void ListenTo(SceneObject trigger) =>
        (trigger.Get<TriggerCallbacks>() ?? trigger.Add<TriggerCallbacks>()).listener = this;

    public void OnTriggerEnter(TriggerCallbacks sender, Collider3D collider)
    {
        if (_player is null || Clock.Time < IgnoreUntil || CurrentCharacter is not null
            || !CharacterController.TryGet(collider, out CharacterController? worker) || worker.carryManager.IsCarryingAnything)
        {
            return;
        }

        _collider = collider;
        CurrentCharacter = worker;
        _updateRoutine.Stop();
        if (loadingImage is not null)
        {
            loadingImage.SceneObject.IsActive = true;
            loadingImage.FillAmount = 0f;
        }

        loadingEffect?.Play();
        _updateRoutine = _player.RoutineManager.DoRoutine(_loading ??= Load, -1f, _loaded ??= Loaded);
    }

    public void OnTriggerExit(TriggerCallbacks sender, Collider3D collider)
    {
        if (collider == _collider)
        {
            Exit(collider);
        }
    }

    private void Exit(Collider3D collider)
    {
        if (CurrentCharacter is not null)
        {
            onCharacterExit?.Invoke();
        }

        CurrentCharacter = null;
        _collider = null;
        _updateRoutine.Stop();
    }

    private void Load(float seconds, object? data)
    {
        float progress = seconds / openDelay;
        if (loadingImage is not null)
        {
            loadingImage.FillAmount = filledAtRest ? 1f - progress : progress;
        }

        if (!CurrentCharacter.Exists())
        {
            _updateRoutine.Stop();
            return;
        }

        // A worker that keeps walking after the gauge is full triggers it as soon as it stops inside.
        if (progress >= 1f && CurrentCharacter.navMeshMoveModule.Input.LengthSquared() == 0f)
        {
            _updateRoutine.Stop();
            _doAction?.Invoke();
        }
    }

    private void Loaded(bool complete, object? data)
    {
        if (loadingEffect is not null)
        {
            loadingEffect.Stop();
        }

        ShowRest();
    }

    private void ShowRest()
    {
        if (loadingImage is null)
        {
            return;
        }

        loadingImage.SceneObject.IsActive = filledAtRest;
        loadingImage.FillAmount = 1f;
    }
}
