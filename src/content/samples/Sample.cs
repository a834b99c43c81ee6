namespace Dravo.Content.Samples;

/// <summary>One small scene that shows a family of features. It serves as sample, screenshot and test.</summary>
public abstract class Sample : EntryScene
{
    public sealed override void Launch() => Scenes.Start([Build, .. LaterScenes]);

    /// <summary>The scenes that follow, each loaded by the one before it.</summary>
    protected virtual Action[] LaterScenes => [];

    /// <summary>Makes the scene's objects. They wake together once this has returned.</summary>
    protected abstract void Build();
}
