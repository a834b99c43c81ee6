/*
 * Reflects once over a behaviour class and caches the result for the life of the process. The
 * constructor asks, for each hook, whether the class overrides the matching method, and keeps the
 * answers as bits. The dispatcher then tests those bits through Has, and the census counts by
 * Interfaces.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dravo.Engine;

/// <summary>What reflection tells about a class of behaviour, found once.</summary>
internal sealed class BehaviourType
{
    private static readonly ConcurrentDictionary<Type, BehaviourType> s_known = new();

    /// <summary>
    /// Bit n stands for the hook whose value is n, so LateFrame, 2, sets 4. An int has room for 32
    /// hooks.
    /// </summary>
    private readonly int _overriddenHooks;

    private BehaviourType(Type type)
    {
        Requirements = [.. type.GetCustomAttributes<RequiresAttribute>().Select(requirement => requirement.Behaviour)];
        Interfaces = type.GetInterfaces();
        IsBuiltIn = type.Assembly == typeof(Behaviour).Assembly;
        foreach (Hook hook in Enum.GetValues<Hook>().Where(hook => Overrides(type, MethodOf(hook))))
        {
            _overriddenHooks |= 1 << (int)hook;
        }
    }

    public Type[] Requirements { get; }

    public Type[] Interfaces { get; }

    /// <summary>The engine's own behaviours wake first, so that game code finds bodies, animators and canvases ready.</summary>
    public bool IsBuiltIn { get; }

    public static BehaviourType Of(Type type) => s_known.GetOrAdd(type, static type => new BehaviourType(type));

    public bool Has(Hook hook) => (_overriddenHooks & (1 << (int)hook)) != 0;

    /// <summary>
    /// Paired hooks share a method, so overriding OnAppPause sets the bits of both Pause and
    /// Resume.
    /// </summary>
    private static string MethodOf(Hook hook) => hook switch
    {
        Hook.Pause or Hook.Resume => "OnAppPause",
        Hook.Focus or Hook.Blur => "OnAppFocus",
        Hook.Quit => "OnAppQuit",
        _ => $"On{hook}",
    };

    /// <summary>
    /// An override in an intermediate base class counts too. The search covers non-public methods
    /// only and goes by name, not by signature.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMember(name, MemberTypes.Method, BindingFlags.Instance | BindingFlags.NonPublic)
            .Any(method => method.DeclaringType != typeof(Behaviour));
}
