namespace Dravo.Engine;

/// <summary>A stretch of a cell's edge beyond which lies nothing, or another area. The cell is on its left.</summary>
/// <param name="AreaBeyond">The mask bit of the area on the other side; 0 for none.</param>
internal readonly record struct NavWall(Vector2 Start, Vector2 Direction, float Length, int AreaBeyond)
{
    public Vector2 Inward => Direction.Perpendicular;

    /// <summary>Whether a move leaves the ground through this wall, and after what fraction of its length.</summary>
    public bool Stops(Vector2 from, Vector2 to, int areaMask, out float fraction)
    {
        // Less than the slack with which a cell holds a point just past its edge: a move that ended past a wall by more
        // than a cell holds, and less than this, went unstopped off the ground, and the agent stuck where it stood.
        const float Slack = NavGrid.Tolerance / 20f;
        float before = Vector2.Cross(Direction, from - Start);
        float after = Vector2.Cross(Direction, to - Start);
        fraction = 0f;
        if (after >= -Slack || before < -Slack || (AreaBeyond & areaMask) != 0)
        {
            return false;
        }

        fraction = MathF.Max(0f, before / (before - after));
        float along = Vector2.Dot(Direction, Vector2.Lerp(from, to, fraction) - Start);
        return along >= -NavGrid.Tolerance && along <= Length + NavGrid.Tolerance;
    }
}
