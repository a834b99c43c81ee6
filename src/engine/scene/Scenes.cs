namespace Dravo.Engine;

/// <summary>
/// The program's scenes, numbered in order. A scene is a method that makes objects; they stay inert until it has returned,
/// so it can wire them in any order.
/// </summary>
public sealed class Scenes
{
    private Action[] _builders = [];
    private int _activeIndex = -1;

    /// <summary>The index of the running scene, or -1.</summary>
    public static int ActiveIndex => Instance._activeIndex;

    public static int Count => Instance._builders.Length;

    /// <summary>A snapshot of the running scene's root objects, oldest first.</summary>
    public static IReadOnlyList<SceneObject> Roots => World.Current.Graph.Roots;

    private static Scenes Instance => World.Local<Scenes>();

    /// <summary>Sets the list of scenes and opens the first one at once.</summary>
    public static void Start(params Action[] builders)
    {
        Instance._builders = builders;
        Activate(0, Build(0));
    }

    /// <summary>Replaces the running scene on a later frame.</summary>
    public static SceneLoad Load(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
        return new SceneLoad(index);
    }

    /// <summary>Every behaviour of a type in the running scene. It walks the whole scene: not for every frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (SceneObject root in Roots.Where(root => includeInactive || root.IsActive))
        {
            root.GetAllInChildren(found, includeInactive);
        }

        return found;
    }

    /// <summary>The first of <see cref="FindAll{T}"/>.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    internal static List<SceneObject> Build(int index) => World.Current.Graph.BuildHeld(Instance._builders[index]);

    internal static void Activate(int index, List<SceneObject> roots)
    {
        World.Current.Graph.DestroyAll(includeSurvivors: false);
        Instance._activeIndex = index;
        SceneObject.ReleaseTogether(roots);
    }
}
