using System.Diagnostics.CodeAnalysis;

namespace Dravo.Engine;

/// <summary>The one test for a missing object.</summary>
public static class Existence
{
    /// <summary>False for null and for a destroyed <see cref="EngineObject"/>, under whatever type it is held.</summary>
    public static bool Exists<T>([NotNullWhen(true)] this T? value) => value is not (null or EngineObject { IsDestroyed: true });

    /// <summary>Turns a destroyed object into null, so that <c>?.</c> and <c>??</c> treat it as missing.</summary>
    public static T? OrNull<T>(this T? value)
        where T : class => value.Exists() ? value : null;
}
