using System.Diagnostics.CodeAnalysis;

namespace Dravo;

public sealed partial class ActionManager
{
    /// <summary>The handle of a timed action. A default handle, or one whose action has ended, does nothing.</summary>
    public struct Action
    {
        private readonly int _index;
        private readonly int _id;
        private readonly ActionManager? _manager;

        internal Action(ActionManager manager, int index, int id)
        {
            _manager = manager;
            _index = index;
            _id = id;
        }

        /// <summary>The action's slot, which a later action may reuse.</summary>
        public readonly int Index => _index;

        public readonly object? Data
        {
            get => IsFinished() ? null : _manager._actions[_index].data;
            set
            {
                if (!IsFinished())
                {
                    _manager._actions[_index].data = value;
                }
            }
        }

        public readonly ActionComplete? OnFinish
        {
            get => IsFinished() ? null : _manager._actions[_index].onFinish;
            set
            {
                if (!IsFinished())
                {
                    _manager._actions[_index].onFinish = value;
                }
            }
        }

        [MemberNotNullWhen(false, nameof(_manager))]
        public readonly bool IsFinished() => _manager is null || _manager._actions[_index].Id != _id;

        /// <summary>Ends the action early and tells its finish callback; false when it had already ended.</summary>
        public bool Stop()
        {
            if (IsFinished())
            {
                return false;
            }

            // Emptied first: the finish callback sees this handle finished, and may store a new action in it.
            (ActionManager manager, int index) = (_manager, _index);
            this = default;
            manager.StopAction(index);
            return true;
        }

        /// <summary>Reports the current progress now, without advancing; false when the action has ended.</summary>
        public readonly bool UpdateImmediate()
        {
            if (IsFinished())
            {
                return false;
            }

            _manager._actions[_index].ReportProgress();
            return true;
        }
    }

    /// <summary>The handle of an endless routine. A default handle, or one whose routine was stopped, does nothing.</summary>
    public struct Routine
    {
        private readonly int _index;
        private readonly int _id;
        private readonly ActionManager? _manager;

        internal Routine(ActionManager manager, int index, int id)
        {
            _manager = manager;
            _index = index;
            _id = id;
        }

        [MemberNotNullWhen(false, nameof(_manager))]
        public readonly bool IsFinished() => _manager is null || _manager._routines[_index].Id != _id;

        /// <summary>Ends the routine; false when it had already ended.</summary>
        public readonly bool Stop()
        {
            if (IsFinished())
            {
                return false;
            }

            _manager._routines[_index] = default;
            return true;
        }

        /// <summary>Starts a routine and becomes its handle, unless this handle's routine is still running.</summary>
        public void EnsureRunning(ActionManager manager, Action<float> callback)
        {
            if (IsFinished())
            {
                this = manager.DoRoutine(callback);
            }
        }
    }
}
