using System.Globalization;

namespace Dravo.Engine;

/// <summary>While a world runs, numbers are parsed and printed in the invariant culture.</summary>
public static class Cultures
{
    static Cultures() => Device = CultureInfo.CurrentCulture;

    /// <summary>The user's own culture, for the few texts that should follow it.</summary>
    public static CultureInfo Device { get; }

    internal static void UseInvariant() =>
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
}
