using System.Runtime.InteropServices;

namespace Dravo.Engine;

public partial class Transform
{
    private List<Transform>? _children;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The direct children, in order. Copy it before moving or destroying them at once.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    /// <summary>The place among the parent's children. A value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children?.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
                Parent.SceneObject.Send(Hook.ChildrenChanged, toDescendants: false);
            }
        }
    }

    /// <summary>The names from the root down to here, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, or a root, keeping either its world or its local placement.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"{Path} cannot move under {parent.Path}, which is destroyed or lies within it.");
        }

        Transform? oldParent = Parent;
        (Pose pose, Vector3 scale) = (Pose, WorldScale);
        Unlink();
        Link(parent);
        OnLinked();
        if (keepWorldPlacement)
        {
            Pose = pose;
            LocalScale = Vector3.One;
            LocalScale = Divide(scale, WorldScale);
        }

        SceneObject.OnMoved(oldParent);
    }

    /// <summary>The descendant at a path of names such as "arm/hand", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in Children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The transform has a new parent. Unlike the hooks, it is also called on inactive objects and templates.</summary>
    protected virtual void OnLinked()
    {
    }

    /// <summary>Hangs the transform into a tree without telling anyone.</summary>
    internal void Link(Transform? parent)
    {
        Parent = parent;
        if (parent is not null)
        {
            (parent._children ??= []).Add(this);
        }

        MarkStale();
    }

    internal void Unlink()
    {
        Parent?._children?.Remove(this);
        Link(null);
    }

    private protected override void TearDown() => SceneObject.DestroyNow();
}
