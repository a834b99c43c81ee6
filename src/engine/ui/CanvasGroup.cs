namespace Dravo.Engine;

/// <summary>Fades, locks or lets presses through everything on its object and below it. Nested groups combine.</summary>
public sealed class CanvasGroup : Behaviour, IPointerFilter, IFadeable, IInteractable
{
    [field: Persist]
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the controls in the group respond.</summary>
    [field: Persist]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics in the group take presses; if not, presses reach what lies behind.</summary>
    [field: Persist]
    public bool BlocksPointer { get; set; } = true;

    bool IPointerFilter.Accepts(Vector2 screenPoint) => BlocksPointer;

    /// <summary>Whether no group on or above an object has locked it.</summary>
    internal static bool AllowsInteraction(Transform? node) =>
        node is null
        || (node.SceneObject.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent));
}
