namespace Dravo.Tests;

/// <summary>Clips whose progress can be read off an object's position.</summary>
public static class TestClips
{
    /// <summary>Moves the animated object along x at an even pace.</summary>
    public static AnimationClip Slide(string name, float from, float to, float seconds = 1f, bool loops = false)
    {
        FloatCurve x = FloatCurve.Linear((0f, from), (seconds, to));
        return new AnimationClip(name, seconds, loops, [new ClipTrack("", ClipProperty.Position, x, new(), new())]);
    }

    /// <summary>Keeps the animated object at one x.</summary>
    public static AnimationClip Hold(string name, float x) => Slide(name, x, x, loops: true);

    public static SoundClip Silence(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 100);

    /// <summary>A layer with a state for each clip.</summary>
    public static GraphLayer Layer(AnimationClip[] clips, params GraphTransition[] transitions) =>
        new("base", [.. clips.Select(clip => new GraphState(clip.Name, clip))], transitions);

    public static Animator NewAnimator(params GraphLayer[] layers) =>
        new SceneObject("animated").Add(new Animator { Graph = new AnimatorGraph("graph", layers) });
}
