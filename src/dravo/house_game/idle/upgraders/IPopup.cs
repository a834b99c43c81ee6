namespace Dravo.IdleGame;

/// <summary>A menu that a <see cref="PopupOpener{T}"/> shows while a tagged trigger stands in its zone.</summary>
public interface IPopup
{
    /// <summary>The tag of the triggers that open it.</summary>
    string TriggerTag { get; }

    bool ShouldOpen(TriggerUnitExtension opener, Collider3D trigger);

    void OnOpen(TriggerUnitExtension opener);

    void OnClose(TriggerUnitExtension opener);
}
