namespace Dravo.Content.Kit;

/// <summary>
/// Builds a clip from a few keys for each part, joined by curves that ease and never overshoot. A path names a descendant,
/// as in "body/head"; the empty path is the animated object. A looping clip returns to its first keys by itself.
/// </summary>
/// <example><c>ClipBuilder.Loop("wag", 0.4f).Yaw("tail", -30, 30).Build()</c></example>
public sealed class ClipBuilder
{
    private const int X = 0;
    private const int Y = 1;
    private const int Z = 2;

    private readonly OrderedDictionary<(string Path, ClipProperty Property), FloatCurve[]> _tracks = [];
    private readonly string _name;
    private readonly float _seconds;
    private readonly bool _loops;

    private ClipBuilder(string name, float seconds, bool loops) => (_name, _seconds, _loops) = (name, seconds, loops);

    public static ClipBuilder Once(string name, float seconds) => new(name, seconds, loops: false);

    public static ClipBuilder Loop(string name, float seconds) => new(name, seconds, loops: true);

    /// <summary>A still pose: give each part a single value.</summary>
    public static ClipBuilder Still(string name) => Once(name, 0.05f);

    /// <summary>Moves a part along x, measured from where it was authored.</summary>
    public ClipBuilder MoveX(string path, params Beat[] keys) => Set(path, ClipProperty.Offset, X, Eased(keys));

    public ClipBuilder MoveY(string path, params Beat[] keys) => Set(path, ClipProperty.Offset, Y, Eased(keys));

    public ClipBuilder MoveZ(string path, params Beat[] keys) => Set(path, ClipProperty.Offset, Z, Eased(keys));

    /// <summary>Degrees about x; positive tips the part's top forward. Turns replace the authored rotation.</summary>
    public ClipBuilder Pitch(string path, params Beat[] keys) => Set(path, ClipProperty.Rotation, X, Eased(keys));

    /// <summary>Degrees about y; positive turns the part to its right.</summary>
    public ClipBuilder Yaw(string path, params Beat[] keys) => Set(path, ClipProperty.Rotation, Y, Eased(keys));

    /// <summary>Degrees about z; positive tips the part's top to its left.</summary>
    public ClipBuilder Roll(string path, params Beat[] keys) => Set(path, ClipProperty.Rotation, Z, Eased(keys));

    /// <summary>Turns a part at an even pace, by so many degrees about each axis over the clip.</summary>
    public ClipBuilder Spin(string path, Vector3 degrees)
    {
        for (int axis = X; axis <= Z; axis++)
        {
            Set(path, ClipProperty.Rotation, axis, FloatCurve.Linear((0f, 0f), (_seconds, degrees[axis])));
        }

        return this;
    }

    public ClipBuilder Scale(string path, params Beat[] keys) => ScaleX(path, keys).ScaleY(path, keys).ScaleZ(path, keys);

    public ClipBuilder ScaleX(string path, params Beat[] keys) => Set(path, ClipProperty.Scale, X, Eased(keys));

    public ClipBuilder ScaleY(string path, params Beat[] keys) => Set(path, ClipProperty.Scale, Y, Eased(keys));

    public ClipBuilder ScaleZ(string path, params Beat[] keys) => Set(path, ClipProperty.Scale, Z, Eased(keys));

    /// <summary>Scales a part's height, and its width the other way so that it keeps its volume.</summary>
    public ClipBuilder Squash(string path, params Beat[] heights)
    {
        Beat[] widths = [.. heights.Select(key => key with { Value = 1f / MathF.Sqrt(key.Value) })];
        return ScaleX(path, widths).ScaleY(path, heights).ScaleZ(path, widths);
    }

    public ClipBuilder Fade(string path, params Beat[] alphas) => Set(path, ClipProperty.Alpha, 0, Eased(alphas));

    /// <summary>Passes through colours spread evenly over the clip.</summary>
    public ClipBuilder Tint(string path, params Color[] colors)
    {
        FloatCurve Channel(Func<Color, float> channel) => Eased([.. colors.Select(color => (Beat)channel(color))]);

        _tracks[(path, ClipProperty.Color)] = [Channel(c => c.R), Channel(c => c.G), Channel(c => c.B), Channel(c => c.A)];
        return this;
    }

    /// <summary>Sets an object's active flag, and turns it over at each given fraction of the clip.</summary>
    public ClipBuilder Active(string path, bool atStart, params float[] flipsAt) =>
        Set(path, ClipProperty.Active, 0, Stepped(atStart, flipsAt));

    /// <summary>Sets a control's interactable flag, and turns it over at each given fraction of the clip.</summary>
    public ClipBuilder Interactable(string path, bool atStart, params float[] flipsAt) =>
        Set(path, ClipProperty.Interactable, 0, Stepped(atStart, flipsAt));

    public AnimationClip Build()
    {
        ClipTrack[] tracks = [.. _tracks.Select(track => new ClipTrack(track.Key.Path, track.Key.Property, [.. track.Value]))];
        return new AnimationClip(_name, _seconds, _loops, tracks);
    }

    /// <summary>The harmonic mean, which is 0 at a turning point and keeps the curve between its keys.</summary>
    private static float SlopeBetween(float before, float after) =>
        before * after <= 0f ? 0f : 2f * before * after / (before + after);

    private ClipBuilder Set(string path, ClipProperty property, int component, FloatCurve curve)
    {
        if (!_tracks.TryGetValue((path, property), out FloatCurve[]? curves))
        {
            FloatCurve unset = FloatCurve.Constant(property == ClipProperty.Scale ? 1f : 0f);
            curves = [.. Enumerable.Repeat(unset, ClipTrack.ComponentsOf(property))];
            _tracks.Add((path, property), curves);
        }

        curves[component] = curve;
        return this;
    }

    private FloatCurve Eased(Beat[] beats)
    {
        int gaps = _loops ? beats.Length : Math.Max(1, beats.Length - 1);
        Vector2[] points = [.. beats.Select((beat, i) => new Vector2((beat.At ?? ((float)i / gaps)) * _seconds, beat.Value))];
        if (_loops)
        {
            // With passes on either side, the curve runs through the seam as smoothly as anywhere else.
            Vector2[] pass = [.. points.Where(point => point.X < points[0].X + _seconds)];
            var shift = new Vector2(_seconds, 0f);
            points = [.. Enumerable.Range(-1, 4).SelectMany(turn => pass.Select(point => point + (turn * shift)))];
        }

        float SlopeAfter(int i) =>
            i < 0 || i + 1 >= points.Length ? 0f : (points[i + 1].Y - points[i].Y) / (points[i + 1].X - points[i].X);

        return new FloatCurve([.. points.Select((point, i) =>
        {
            float slope = SlopeBetween(SlopeAfter(i - 1), SlopeAfter(i));
            return new CurveKey(point.X, point.Y, slope, slope);
        })]);
    }

    private FloatCurve Stepped(bool atStart, float[] flipsAt)
    {
        CurveKey Key(float at, int flips) =>
            new(at * _seconds, atStart == int.IsEvenInteger(flips) ? 1f : 0f, float.PositiveInfinity, float.PositiveInfinity);

        return new FloatCurve([.. flipsAt.Prepend(0f).Select(Key)]);
    }
}
