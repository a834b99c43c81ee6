/*
 * Drives a behaviour through its create, enable, start, disable and destroy hooks, which all pass
 * through Call so that an exception is logged there. Refresh compares the wanted state with the
 * recorded flags and runs only what is due, so callers repeat it after a change. Retire sets a
 * final flag, then relies on Refresh to disable.
 */
using System.Runtime.CompilerServices;

namespace Dravo.Engine;

public abstract partial class Behaviour
{
    /// <summary>Where the behaviour stands in each list of the <see cref="HookDispatcher"/>.</summary>
    internal SlotIndexes DispatchSlots;

    private bool _isCreated;
    private bool _hasStarted;
    private bool _isRetired;

    internal BehaviourType Kind { get; }

    /// <summary>
    /// Without an overridden start hook there is nothing to wait for, so this is true from the
    /// beginning.
    /// </summary>
    internal bool HasStarted => _hasStarted || !Kind.Has(Hook.Start);

    /// <summary>Whether the behaviour has been created and not yet destroyed, which is when events reach it.</summary>
    internal bool IsAwake => _isCreated && !_isRetired;

    /// <summary>Sequences started under an earlier value have been stopped.</summary>
    internal int SequenceEpoch { get; private set; }

    private bool MayRun => !_isRetired && SceneObject is { IsActiveInHierarchy: true };

    /// <summary>Runs whichever of the create, enable and disable hooks are due. Hooks may re-enter it.</summary>
    internal void Refresh()
    {
        if (!_isCreated && MayRun)
        {
            // Set before the hook, so that a nested Refresh cannot create twice.
            _isCreated = true;
            World.Current.Census.Count(Kind, 1);
            Call(Hook.Create);
        }

        // Worked out only now, because the create hook may have changed the enabled flag or the
        // object's activity.
        bool shouldRun = _enabled && MayRun;
        if (shouldRun == IsRunning)
        {
            return;
        }

        // Recorded before the hooks, so a nested Refresh compares against the new state.
        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Current.Hooks.Add(this);
            Call(Hook.Enable);
        }
        else
        {
            World.Current.Hooks.Remove(this);
            Call(Hook.Disable);
        }
    }

    internal void StartIfDue()
    {
        if (IsRunning && !_hasStarted)
        {
            _hasStarted = true;
            Call(Hook.Start);
        }
    }

    /// <summary>Runs the last hooks.</summary>
    internal void Retire()
    {
        if (_isRetired)
        {
            return;
        }

        // Makes MayRun false: the Refresh below can then disable but no longer create or enable.
        _isRetired = true;
        Refresh();
        // A behaviour whose object was never active gets no destroy hook and was never counted.
        if (_isCreated)
        {
            World.Current.Census.Count(Kind, -1);
            Call(Hook.Destroy);
        }

        // Comes last to stop sequences that the final hooks started, too.
        StopAllSequences();
    }

    internal void Call(Hook hook)
    {
        try
        {
            Invoke(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private protected override void TearDown()
    {
        Retire();
        SceneObject.Detach(this);
    }

    private void Invoke(Hook hook)
    {
        switch (hook)
        {
            case Hook.Frame: OnFrame(); break;
            case Hook.Animate: OnAnimate(); break;
            case Hook.LateFrame: OnLateFrame(); break;
            case Hook.PhysicsStep: OnPhysicsStep(); break;
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Start: OnStart(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.ParentChanged: OnParentChanged(); break;
            case Hook.ChildrenChanged: OnChildrenChanged(); break;
            case Hook.LayerChanged: OnLayerChanged(); break;
            // Two hooks share one method: Resume arrives as OnAppPause(false).
            case Hook.Pause or Hook.Resume: OnAppPause(hook == Hook.Pause); break;
            case Hook.Focus or Hook.Blur: OnAppFocus(hook == Hook.Focus); break;
            case Hook.Quit: OnAppQuit(); break;
        }
    }

    [InlineArray(HookDispatcher.RecurringHooks)]
    internal struct SlotIndexes
    {
        private int _first;
    }
}
