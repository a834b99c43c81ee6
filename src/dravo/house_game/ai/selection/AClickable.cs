using System.Diagnostics.CodeAnalysis;
using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>
/// Something in a level that the player can tap. It needs a trigger collider on its own object, and a
/// <see cref="ClickControls"/> in its level, with which it registers when it starts.
/// </summary>
public abstract class AClickable : Behaviour
{
    public const string c_tag = "ClickableUnit";

    public Action<AClickable>? onClick;

    /// <summary>Whether taps reach it.</summary>
    public bool enabled = true;

    private LevelPlayer? _player;

    /// <summary>The level that it belongs to; none before it starts.</summary>
    public LevelPlayer? Player => _player;

    /// <summary>Whether taps reach it; not the behaviour's own flag.</summary>
    public new virtual bool Enabled
    {
        get => enabled;
        set
        {
            if (value == enabled)
            {
                return;
            }

            enabled = value;
            if (_player.Exists() && ClickControls.Get(_player) is { } controls)
            {
                if (value)
                {
                    controls.Register(this);
                }
                else
                {
                    controls.UnRegister(this);
                }
            }
        }
    }

    /// <summary>Finds the clickable of a level that a trigger collider stands for.</summary>
    public static bool TryGet<T>(Collider3D collider, LevelPlayer? player, [NotNullWhen(true)] out T? clickable)
        where T : AClickable
    {
        clickable = collider.IsTrigger ? collider.SceneObject.Get<T>() : null;
        if (clickable is null || clickable.Player != player)
        {
            clickable = null;
        }

        return clickable is not null;
    }

    /// <summary>A press has begun on it.</summary>
    public virtual void HandlePointerDown()
    {
    }

    /// <summary>A press has begun and ended on it.</summary>
    public virtual void HandleClick() => onClick?.Invoke(this);

    protected override void OnCreate() => SceneObject.Tag = c_tag;

    protected override void OnStart()
    {
        // The level's objects all lie under its player.
        _player = Transform.Root.SceneObject.Get<LevelPlayer>();
        if (enabled)
        {
            ClickControls controls = (_player.Exists() ? ClickControls.Get(_player) : null)
                ?? throw new InvalidOperationException($"'{Transform.Path}' can be tapped, but its level has no tap controls.");
            controls.Register(this);
        }
    }
}
