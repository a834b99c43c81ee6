namespace Dravo.Engine;

/// <summary>
/// What throws shadows this frame, whether a camera sees it or not. Casters that have not changed for a while are listed apart,
/// so that their shadows can be drawn once and kept.
/// </summary>
public sealed class ShadowCasters
{
    /// <summary>Casters join the still ones together, this many frames apart, which keeps redraws of those rare.</summary>
    private const int SettlingFrames = 45;

    private readonly DrawQueue _still = new();
    private readonly DrawQueue _moving = new();
    private int _frame;
    private int _stillCount;

    internal ShadowCasters()
    {
    }

    public ReadOnlySpan<DrawItem> Still => _still.Items;

    public ReadOnlySpan<DrawItem> Moving => _moving.Items;

    /// <summary>Changes whenever <see cref="Still"/> does.</summary>
    public int StillVersion { get; private set; }

    internal void Gather(ReadOnlySpan<Renderer> renderers)
    {
        _frame++;
        _still.Clear();
        _moving.Clear();
        int lastSettling = _frame - _frame % SettlingFrames;
        bool anyJoined = false;
        foreach (Renderer renderer in renderers)
        {
            if (renderer is MeshRenderer { CastsShadows: true, IsRunning: true } caster)
            {
                int changedAt = caster.NoteShadow(_frame);
                bool isStill = changedAt < lastSettling - SettlingFrames;
                anyJoined |= isStill && _frame == lastSettling && changedAt >= lastSettling - 2 * SettlingFrames;
                caster.Enqueue(isStill ? _still : _moving, opaqueOnly: true);
            }
        }

        if (anyJoined || _stillCount != Still.Length)
        {
            _stillCount = Still.Length;
            StillVersion++;
        }
    }
}
