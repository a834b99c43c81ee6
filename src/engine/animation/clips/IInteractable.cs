namespace Dravo.Engine;

/// <summary>A control that a clip can lock and unlock.</summary>
public interface IInteractable
{
    bool Interactable { get; set; }
}
