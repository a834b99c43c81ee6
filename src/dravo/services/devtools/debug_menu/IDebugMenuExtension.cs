namespace Dravo;

/// <summary>A screen of the <see cref="DebugMenu"/>, told of the menu when the menu starts.</summary>
public interface IDebugMenuExtension
{
    void Init(DebugMenu debugMenu);
}
