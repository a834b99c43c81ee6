using System.Globalization;

namespace Dravo.Engine;

/// <summary>While a world runs, numbers are parsed and printed in the invariant culture.</summary>
public static class Cultures
{
    static Cultures() => Device = CultureInfo.CurrentCulture;

    /// <summary>
    /// The culture that the process started in, for the few texts that should follow the user's. Built with invariant
    /// globalization, the program sees only the invariant culture, so this is that one too.
    /// </summary>
    public static CultureInfo Device { get; }

    internal static void UseInvariant() =>
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
}
