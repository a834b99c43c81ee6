namespace Dravo.Engine;

/// <summary>How an <see cref="Image"/> grows with its <see cref="Image.FillAmount"/>.</summary>
public enum ImageFill
{
    LeftToRight,
    BottomToTop,

    /// <summary>Like the hand of a clock, from the top.</summary>
    Clockwise,
}
