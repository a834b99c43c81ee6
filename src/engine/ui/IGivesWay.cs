namespace Dravo.Engine;

/// <summary>A thing in the world that fades out where it would show under a <see cref="ScreenReserve"/>.</summary>
internal interface IGivesWay
{
    /// <summary>A reserve gives way to nothing of its own tree: a figure's own labels stay over it.</summary>
    Transform Transform { get; }

    /// <summary>From 0 to 1: how much of it shows after giving way.</summary>
    float Shown { set; }

    /// <summary>Round what it shows on the screen now, in pixels; false while it shows nothing there.</summary>
    bool TryGetScreenArea(out Rect area);
}
