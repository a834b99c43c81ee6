namespace Dravo.Engine;

/// <summary>Something that draws itself anew each frame, such as a canvas. See <see cref="Graphics.Add"/>.</summary>
public interface IDrawListSource
{
    DrawListPlacement Placement { get; }

    /// <summary>
    /// Adds the shapes, back to front. Never called without a window, so it must not change any state that matters.
    /// </summary>
    void Fill(DrawList list);
}
