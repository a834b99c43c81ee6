namespace Dravo.Engine;

/// <summary>A behaviour that knows how much room its content needs.</summary>
public interface IPreferredSize
{
    /// <summary>The height is asked for once the widths are settled, so it may depend on them.</summary>
    float PreferredSize(LayoutAxis axis);
}
