/*
 * Queues state hooks as they fall due and runs them later in the same order. Add files a call with
 * the status it was given, and Deliver passes each one to every behaviour of its state through
 * Call. A hook therefore sees the status from when its call was queued, not a fresh reading.
 */
namespace Dravo.Engine;

/// <summary>One animator's copies of a layer's state behaviours, and the calls that it owes them.</summary>
internal sealed class StateCallQueue(Animator animator, GraphLayer layer, int layerIndex)
{
    private readonly Queue<(Hook Hook, int State, StateStatus Status)> _calls = new();

    /// <summary>
    /// The outer index is the state's place in the layer's list, which is the number that Add must
    /// be given.
    /// </summary>
    private readonly StateBehaviour[][] _behaviours =
        [.. layer.States.Select(state => state.Behaviours.Select(DataAsset.Copy).ToArray())];

    private bool _isDelivering;

    public enum Hook
    {
        Enter,
        Update,
        Exit,
    }

    public void Add(Hook hook, int state, StateStatus status)
    {
        if (_behaviours[state].Length > 0)
        {
            _calls.Enqueue((hook, state, status));
        }
    }

    /// <summary>
    /// Calls that the hooks themselves cause wait for the next delivery, so states that play each other cannot hang.
    /// </summary>
    public void Deliver()
    {
        // A hook that leads back here returns at once, leaving the outer loop to finish its calls
        // in order.
        if (_isDelivering)
        {
            return;
        }

        _isDelivering = true;
        // The count is read once: with two calls due, a third that a hook adds stays queued.
        for (int due = _calls.Count; due > 0; due--)
        {
            (Hook hook, int state, StateStatus status) = _calls.Dequeue();
            foreach (StateBehaviour behaviour in _behaviours[state])
            {
                Call(behaviour, hook, status);
            }
        }

        _isDelivering = false;
    }

    private void Call(StateBehaviour behaviour, Hook hook, StateStatus status)
    {
        try
        {
            switch (hook)
            {
                case Hook.Enter:
                    behaviour.OnStateEnter(animator, status, layerIndex);
                    break;
                case Hook.Update:
                    behaviour.OnStateUpdate(animator, status, layerIndex);
                    break;
                case Hook.Exit:
                    behaviour.OnStateExit(animator, status, layerIndex);
                    break;
            }
        }
        catch (Exception exception)
        {
            // Caught per behaviour, so one that throws does not keep the rest from their calls.
            Log.Exception(exception, animator);
        }
    }
}
