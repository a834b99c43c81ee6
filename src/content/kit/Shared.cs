using System.Runtime.CompilerServices;

namespace Dravo.Content.Kit;

/// <summary>
/// Makes an authored asset once in each world:
/// <c>public static Sprite Coin => Shared.Once(() => Paint(...));</c>
/// </summary>
public sealed class Shared
{
    private readonly Dictionary<(string File, int Line, object? Variant), object> _made = [];

    /// <summary>What this line of code made before, or else the result of <paramref name="make"/>.</summary>
    /// <param name="variant">Tells apart several things made by one line, such as a colour or a tuple of arguments.</param>
    public static T Once<T>(Func<T> make, object? variant = null, [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0)
        where T : class
    {
        var made = World.Local<Shared>()._made;
        if (!made.TryGetValue((file, line, variant), out object? asset))
        {
            made[(file, line, variant)] = asset = make();
        }

        return (T)asset;
    }
}
