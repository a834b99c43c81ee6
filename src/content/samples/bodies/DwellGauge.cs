namespace Dravo.Content.Samples;

/// <summary>Fills a bar while something stays inside a trigger, and lets it drain again once the trigger is empty.</summary>
public sealed class DwellGauge : Behaviour, TriggerStayListener
{
    public TriggerStayCallback zone = null!;

    /// <summary>The bar, one unit tall, that stretches upward as the gauge fills.</summary>
    public Transform bar = null!;

    public float height = 2f;
    public float secondsToFill = 1f;

    private float _heardAt = float.NegativeInfinity;

    /// <summary>How full it is, from 0 to 1.</summary>
    public float Fill { get; private set; }

    public void OnTriggerStay(TriggerStayCallback sender, Collider3D collider) => _heardAt = Clock.FixedTime;

    protected override void OnCreate() => zone.listener = this;

    protected override void OnFrame()
    {
        // The trigger reports each physics step that something is inside it, so silence since the last step means empty.
        bool occupied = _heardAt >= Clock.FixedTime - Clock.FixedDeltaTime / 2;
        Fill = Maths.MoveTowards(Fill, occupied ? 1f : 0f, Clock.DeltaTime / secondsToFill);
        bar.LocalScale = new Vector3(1, MathF.Max(Fill, 0.02f) * height, 1);
    }
}
