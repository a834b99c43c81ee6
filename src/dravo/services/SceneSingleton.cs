namespace Dravo;

/// <summary>Finds the one behaviour of a kind that a scene may hold, or makes it on an object of its own.</summary>
internal static class SceneSingleton
{
    public static T Of<T>()
        where T : Behaviour, new()
    {
        Holder<T> holder = World.Local<Holder<T>>();
        return holder.Instance.OrNull()
            ?? (holder.Instance = Scenes.Find<T>(includeInactive: true) ?? new SceneObject(typeof(T).Name).Add<T>());
    }

    private sealed class Holder<T>
    {
        public T? Instance { get; set; }
    }
}
