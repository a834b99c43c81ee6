using Dravo.HyperCasualSetup;

namespace Dravo.Core.Components;

/// <summary>
/// A pick-up that a spawner places. A body of the right layer that touches its trigger collects it, which counts toward the
/// level's score, plays an animation and fires output 0 with its transform.
/// </summary>
public sealed class CollectableBehaviour : Behaviour, ILogicComponent, IComponentExtension, ITriggerHandler2D, ITriggerHandler3D
{
    /// <summary>0 counts toward the level's score; any other kind does not.</summary>
    public int type;

    /// <summary>May be missing: the collectable then plays nothing and is gone as soon as it is collected.</summary>
    public AAnimation? animation;

    /// <summary>The trigger of a 2D collectable; <see cref="collider3D"/> serves when it is missing.</summary>
    public Collider2D? collider;

    public Collider3D? collider3D;

    /// <summary>Negative for none.</summary>
    public int appearAnimation = -1;

    /// <summary>Negative for none.</summary>
    public int collectedAnimation = -1;

    /// <summary>Idle animations, picked at random by their weights.</summary>
    public int[] cycleAnimations = [];

    /// <summary>A missing weight counts 1.</summary>
    public float[] cycleAnimationWeights = [];

    /// <summary>The layers of the bodies that collect it.</summary>
    public LayerMask layerMask = new(-1);

    /// <summary>Spawned where the collectable was, when it is collected with an animation.</summary>
    public ReusableReference takeEffect;

    /// <summary>What the collectable adds to the score that the level can give.</summary>
    public float availableScore = 1f;

    /// <summary>Idle animations play at a speed up to this much off 1.</summary>
    public float randomSpeedDelta = 0.3f;

    [Persist] private LogicConnections? _connections;

    private LevelPlayer? _player;
    private Dictionary<int, BaseComponent>? _components;
    private bool _collected;
    private AnimationState? _animationState;

    public LogicConnections? Connections { get => _connections; set => _connections = value; }

    public bool IsCollected => _collected;

    /// <summary>The enabled flag of the trigger.</summary>
    public bool ColliderEnabled
    {
        get => collider.Exists() ? collider.Enabled : collider3D.Exists() && collider3D.Enabled;
        set
        {
            if (collider.Exists())
            {
                collider.Enabled = value;
            }
            else if (collider3D.Exists())
            {
                collider3D.Enabled = value;
            }
        }
    }

    /// <summary>Whether the trigger's body takes part in the simulation.</summary>
    public bool Simulated
    {
        get => collider.Exists() ? collider.Body?.Simulated ?? false : collider3D?.Body is { } body && body.Enabled;
        set
        {
            if (collider.Exists())
            {
                collider.Body?.Simulated = value;
            }
            else if (collider3D?.Body is { } body)
            {
                body.Enabled = value;
            }
        }
    }

    /// <summary>Called by the spawner that made the object. It makes the collectable collectable again.</summary>
    public void Start(BaseComponent.InitArgs initArgs)
    {
        if (_collected)
        {
            (ColliderEnabled, Simulated) = (true, true);
        }

        (_collected, Enabled) = (false, true);
        (_components, _player) = (initArgs.components, initArgs.player);
        if (animation.Exists())
        {
            animation.EnsureInit();
            if (appearAnimation >= 0)
            {
                _animationState = animation.PlayAnimation(appearAnimation, loop: false);
            }
        }

        if (type == 0 && _player is BaseLevelPlayer scored)
        {
            scored.TotalScore += availableScore;
        }
    }

    public object? HandleInput(ILogicComponent? sender, int index, object? input) => null;

    /// <summary>None for a negative id, or without an animation player.</summary>
    public AnimationState? PlayAnimation(int animationId, bool loop) =>
        animationId >= 0 && animation.Exists() ? animation.PlayAnimation(animationId, loop) : null;

    public void Collected()
    {
        if (type == 0 && _player is BaseLevelPlayer scored)
        {
            scored.Score += 1f;
        }

        AnimationState? taken = PlayAnimation(collectedAnimation, loop: false);
        if (_connections is not null && _components is not null)
        {
            _connections.InvokeSimple(this, 0, Transform, _components);
        }

        if (taken is not null && _player.Exists())
        {
            (ColliderEnabled, Simulated) = (false, false);
            takeEffect.SpawnItem(Transform.Position);
            _player.RoutineManager.DoAction(OnFinish, taken.Duration);
        }
        else
        {
            OnFinish(true, null);
        }

        _collected = true;
    }

    public void OnFinish(bool completed, object? data)
    {
        if (completed)
        {
            SceneObject.IsActive = false;
        }
    }

    /// <summary>Plays at a random speed around 1, unless <see cref="randomSpeedDelta"/> is 0.</summary>
    public void ApplyRandom(AnimationState state)
    {
        if (randomSpeedDelta != 0f)
        {
            state.Speed = Rng.Shared.Range(1f - randomSpeedDelta, 1f + randomSpeedDelta);
        }
    }

    public float GetCycleAnimationWeight(int i) => i < cycleAnimationWeights.Length ? cycleAnimationWeights[i] : 1f;

    void ITriggerHandler2D.OnTriggerEnter(Collider2D other)
    {
        if (ColliderEnabled && other.Body is { } body && layerMask.Contains(body.SceneObject.Layer))
        {
            Collected();
        }
    }

    void ITriggerHandler2D.OnTriggerExit(Collider2D other)
    {
    }

    void ITriggerHandler3D.OnTriggerEnter(Collider3D other)
    {
        if (ColliderEnabled && other.Body is { } body && layerMask.Contains(body.SceneObject.Layer))
        {
            Collected();
        }
    }

    void ITriggerHandler3D.OnTriggerExit(Collider3D other)
    {
    }

    protected override void OnFrame()
    {
        if (_collected || !animation.Exists())
        {
            Enabled = false;
        }
        else if (_animationState is null || !animation.IsPlaying(_animationState))
        {
            PlayIdle();
        }
    }

    private void PlayIdle()
    {
        float total = 0f;
        for (int i = 0; i < cycleAnimations.Length; i++)
        {
            total += GetCycleAnimationWeight(i);
        }

        float pick = Rng.Shared.Range(0f, total);
        float sum = 0f;
        for (int i = 0; i < cycleAnimations.Length; i++)
        {
            sum += GetCycleAnimationWeight(i);
            if (sum >= pick)
            {
                _animationState = animation!.PlayAnimation(cycleAnimations[i], loop: false);
                ApplyRandom(_animationState);
                return;
            }
        }
    }
}
