using Dravo.IdleGame;

namespace Dravo.Content.Samples;

/// <summary>Walks its object round a loop of stops, waiting a while at each, and names its wallet as the level's own.</summary>
public sealed class Errand : Behaviour
{
    /// <summary>Points in the level, visited in turn.</summary>
    public Vector3[] stops = [];

    /// <summary>Seconds spent at each stop.</summary>
    public float[] waits = [];

    public float speed = 3f;

    public WalletComponent? wallet;

    private int _next;
    private float _waitingUntil;

    protected override void OnStart()
    {
        if (wallet is not null && this.GetLevelPlayer() is { } player)
        {
            UIMoneyExtension.SetMainWallet(player, wallet);
        }
    }

    protected override void OnFrame()
    {
        if (stops.Length == 0 || Clock.Time < _waitingUntil)
        {
            return;
        }

        Vector3 target = stops[_next], step = target - Transform.Position;
        float reach = speed * Clock.DeltaTime;
        if (step.Length() <= reach)
        {
            Transform.Position = target;
            _waitingUntil = Clock.Time + (_next < waits.Length ? waits[_next] : 0f);
            _next = (_next + 1) % stops.Length;
            return;
        }

        Vector3 heading = step.Normalized;
        Transform.Position += heading * reach;
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.Look(heading), 720f * Clock.DeltaTime);
    }
}
