namespace Dravo.Engine;

/// <summary>Flights of thrown bodies.</summary>
public static class Ballistics
{
    /// <summary>
    /// How far a body flies along the ground, thrown at a forward and an upward speed from <paramref name="height"/> above where
    /// it lands, pulled down at <paramref name="gravity"/> and losing <paramref name="drag"/> of its velocity a second. A drag
    /// of 0 is the flight in a vacuum; a throw that never comes down to the landing reaches 0.
    /// </summary>
    public static float Reach(float forward, float upward, float height, float gravity, float drag)
    {
        // In double: with little drag the terms below are large and nearly cancel.
        double g = Math.Max(gravity, 1e-3);
        double vacuumTime = (upward + Math.Sqrt(Math.Max((upward * (double)upward) + (2.0 * g * height), 0.0))) / g;
        if (drag <= 0f)
        {
            return upward * (double)upward + (2.0 * g * height) < 0.0 ? 0f : (float)(forward * vacuumTime);
        }

        double k = drag;
        double terminal = g / k;

        double peakTime = upward > 0f ? Math.Log((upward + terminal) / terminal) / k : 0.0;
        if (HeightAt(peakTime) < 0.0)
        {
            return 0f;
        }

        // Newton's method on the height above the landing, from the flight time without drag, never before the peak.
        double t = Math.Max(vacuumTime, peakTime + 1e-3);
        for (int i = 0; i < 12 && t > 0.0; i++)
        {
            double decay = Math.Exp(-k * t);
            double y = HeightAt(t);
            double vy = ((upward + terminal) * decay) - terminal;
            if (Math.Abs(vy) < 1e-6)
            {
                break;
            }

            t -= y / vy;
        }

        return t > 0.0 ? (float)(forward * (1.0 - Math.Exp(-k * t)) / k) : 0f;

        double HeightAt(double time) => height + ((upward + terminal) * (1.0 - Math.Exp(-k * time)) / k) - (terminal * time);
    }
}
