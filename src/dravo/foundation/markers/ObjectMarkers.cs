namespace Dravo;

// These behaviours mark objects for authoring tools. They do nothing while the game runs.

/// <summary>Makes its object the one that is selected in place of its children, and tells a tool when it is.</summary>
public sealed class OnEditorSelectNotifier : Behaviour
{
    [NonSerialized]
    public Action? onSelect;

    [NonSerialized]
    public object? editableElement;

    [NonSerialized]
    public object? editor;
}

/// <summary>Marks an object whose activity a tool controls while its scene is edited.</summary>
public sealed class DeactivateDisableOnEditor : Behaviour;

/// <summary>Marks an object that exists only while its scene is edited.</summary>
public sealed class TemporaryEditorObjects : Behaviour;
