namespace Dravo.Engine;

public sealed partial class SceneObject
{
    /// <summary>Puts a held root into the scene, under a parent or as a root of its own.</summary>
    internal void Release(Transform? parent)
    {
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorldPlacement: false);
        }
        else if (!World.Current.Graph.TryHold(this))
        {
            using var woken = new ScratchList<Behaviour>();
            ReleaseAsRoot(woken.Items);
            RefreshAll(woken.Items);
        }
    }

    /// <summary>Releases several roots as one, so that the hooks of each find the others active.</summary>
    internal static void ReleaseTogether(IEnumerable<SceneObject> roots)
    {
        List<Behaviour> woken = [];
        foreach (SceneObject root in roots.Where(root => root is { IsHeld: true, IsDestroyed: false }))
        {
            root.ReleaseAsRoot(woken);
        }

        RefreshAll(woken);
    }

    /// <summary>Joins an inert tree that is being put together, where there is nobody to tell.</summary>
    internal void LinkSilently(Transform parent)
    {
        IsHeld = false;
        Transform.Link(parent);
    }

    /// <summary>Called by the transform once it hangs under its new parent.</summary>
    internal void OnMoved(Transform? oldParent)
    {
        if (Transform.Parent is not null)
        {
            IsHeld = false;
            World.Current.Graph.RemoveRoot(this);
        }
        else if (oldParent is { SceneObject.IsTemplate: true })
        {
            IsHeld = true;
        }
        else
        {
            World.Current.Graph.AddRoot(this);
        }

        Send(Hook.ParentChanged, toDescendants: true);
        RefreshActivity();
        oldParent?.SceneObject.Send(Hook.ChildrenChanged, toDescendants: false);
        Transform.Parent?.SceneObject.Send(Hook.ChildrenChanged, toDescendants: false);
    }

    /// <summary>Calls a hook on the behaviours that have been created and override it.</summary>
    internal void Send(Hook hook, bool toDescendants)
    {
        using var receivers = new ScratchList<Behaviour>();
        CollectReceivers(hook, toDescendants, receivers.Items);
        foreach (Behaviour receiver in receivers.Items)
        {
            if (receiver.IsAwake)
            {
                receiver.Call(hook);
            }
        }
    }

    private protected override void TearDown()
    {
        // The whole tree is disabled before any of it is destroyed, and stays readable until every hook has run.
        RefreshActivity();
        using var doomed = new ScratchList<Behaviour>();
        GetAllInChildren(doomed.Items, includeInactive: true);
        foreach (Behaviour behaviour in doomed.Items)
        {
            if (behaviour.Transform.IsWithin(Transform))
            {
                behaviour.Retire();
            }
        }

        Transform? parent = Transform.Parent;
        Transform.Unlink();
        World.Current.Graph.RemoveRoot(this);
        MarkTreeDestroyed();
        parent?.SceneObject.Send(Hook.ChildrenChanged, toDescendants: false);
    }

    private static void RefreshAll(List<Behaviour> behaviours)
    {
        foreach (Behaviour behaviour in behaviours)
        {
            if (behaviour.Kind.IsBuiltIn == behaviour.SceneObject.IsActiveInHierarchy)
            {
                behaviour.Refresh();
            }
        }

        // The engine's own behaviours have now woken first, or are left to fall asleep last.
        foreach (Behaviour behaviour in behaviours)
        {
            behaviour.Refresh();
        }
    }

    private void ReleaseAsRoot(List<Behaviour> woken)
    {
        IsHeld = false;
        World.Current.Graph.AddRoot(this);
        UpdateActiveFlags(woken);
    }

    private void RefreshActivity()
    {
        using var affected = new ScratchList<Behaviour>();
        UpdateActiveFlags(affected.Items);
        RefreshAll(affected.Items);
    }

    private void UpdateActiveFlags(List<Behaviour> affected)
    {
        bool active = _isActive && !IsEnding && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? !IsHeld);
        if (active == IsActiveInHierarchy)
        {
            return;
        }

        IsActiveInHierarchy = active;
        foreach (Behaviour behaviour in _behaviours)
        {
            affected.Add(behaviour);
            if (!active)
            {
                behaviour.StopAllSequences();
            }
        }

        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.UpdateActiveFlags(affected);
        }
    }

    private void CollectReceivers(Hook hook, bool toDescendants, List<Behaviour> receivers)
    {
        foreach (Behaviour behaviour in _behaviours)
        {
            if (behaviour.Kind.Has(hook))
            {
                receivers.Add(behaviour);
            }
        }

        foreach (Transform child in toDescendants ? Transform.Children : [])
        {
            child.SceneObject.CollectReceivers(hook, toDescendants, receivers);
        }
    }

    private void MarkTreeDestroyed()
    {
        MarkDestroyed();
        foreach (Behaviour behaviour in _behaviours)
        {
            behaviour.MarkDestroyed();
        }

        _behaviours.Clear();
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.MarkTreeDestroyed();
        }
    }
}
