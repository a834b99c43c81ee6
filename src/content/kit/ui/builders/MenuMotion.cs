namespace Dravo.Content.Kit;

/// <summary>The animations by which menus come and go.</summary>
public static class MenuMotion
{
    private const string EnterName = "enter";
    private const string ExitName = "exit";

    /// <summary>The state that brings a menu in.</summary>
    public static readonly int Enter = Animator.Hash(EnterName);

    /// <summary>The state that takes a menu away.</summary>
    public static readonly int Exit = Animator.Hash(ExitName);

    private static AnimatorGraph Fading => Shared.Once(() => GraphBuilder.Of("fading menu", FadeIn.Build(), FadeOut.Build()));

    private static AnimatorGraph Popping => Shared.Once(() => GraphBuilder.Of(
        "popping menu",
        FadeIn.Scale(Containers.DialogName, 0.7f, 1.05f, 1f).Build(),
        FadeOut.Scale(Containers.DialogName, 1f, 0.85f).Build()));

    private static ClipBuilder FadeIn => ClipBuilder.Once(EnterName, 0.28f).Fade("", 0f, 1f, 1f);

    private static ClipBuilder FadeOut => ClipBuilder.Once(ExitName, 0.14f).Fade("", 1f, 0f);

    /// <summary>Makes a finished canvas fade in and out, and its dialog pop, also while the game stands still.</summary>
    public static Animator AddMenuMotion(this UIRect canvas)
    {
        canvas.SceneObject.GetOrAdd<CanvasGroup>();
        AnimatorGraph graph = canvas.Find(Containers.DialogName) is null ? Fading : Popping;
        return canvas.SceneObject.Add(new Animator { Graph = graph, UsesUnscaledTime = true });
    }
}
