namespace Dravo.Content.Samples;

/// <summary>Rises, swaying, from where it was let go, and bursts at a height.</summary>
public sealed class RisingBalloon : Behaviour
{
    public float speed = 1.6f;
    public float burstHeight = 9f;

    private float _startTime;

    protected override void OnStart() => _startTime = Clock.Time;

    protected override void OnFrame()
    {
        float age = Clock.Time - _startTime;
        Transform.LocalPosition = new Vector3(0.35f * MathF.Sin(age * 2.2f), speed * age, 0);
        if (Transform.LocalPosition.Y >= burstHeight)
        {
            SceneObject.Destroy();
        }
    }
}
