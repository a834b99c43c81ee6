namespace Dravo.Engine;

/// <summary>A behaviour that sizes its own rectangle in the layout pass, after its parent's and before its children's.</summary>
public interface ISelfSizing
{
    void FitSize(LayoutAxis axis);
}
