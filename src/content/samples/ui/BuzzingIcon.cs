namespace Dravo.Content.Samples;

/// <summary>
/// Gives a jolt to its object for each pulse that the device's haptics are given, so that vibration shows on a machine that
/// cannot vibrate. It hears of the pulses only from a stand-in that keeps its calls.
/// </summary>
public sealed class BuzzingIcon : Behaviour
{
    private const float JoltSeconds = 0.06f;
    private const float JoltDegrees = 14f;

    private int _heard;
    private float _joltEnd;
    private int _side = 1;

    /// <summary>How many pulses it has shown.</summary>
    public int Jolts { get; private set; }

    protected override void OnStart() => _heard = Calls();

    protected override void OnFrame()
    {
        int calls = Calls();
        if (calls > _heard)
        {
            (_heard, _side, _joltEnd) = (calls, -_side, Clock.UnscaledTime + JoltSeconds);
            Jolts++;
        }

        float roll = Clock.UnscaledTime < _joltEnd ? _side * JoltDegrees : 0f;
        Transform.LocalRotation = Rotations.About(Vector3.UnitZ, roll);
    }

    private static int Calls() => OutsideServices.Haptics is RecordingBackEnd local ? local.Calls.Count : 0;
}
