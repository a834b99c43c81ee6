using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.IdleGame;
using Dravo.Test;

namespace Dravo.Content.Samples;

/// <summary>Plays a pooled item on a press of Space, or by itself when it has been idle for a while.</summary>
internal sealed class PlayOnKey : Behaviour
{
    private const float IdleTime = 3f;

    public AReusableItem item = null!;

    private float _playedAt = float.NegativeInfinity;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Space) || (!item.IsActive && Clock.Time - _playedAt > IdleTime))
        {
            _playedAt = Clock.Time;
            item.Play();
        }
    }
}
