using Dravo.Core;

namespace Dravo.Brackton;

/// <summary>
/// Ties a house level together: the worker and its wallet, the level camera, the joystick, the camera and control routine
/// with the first-play tutorials, and the way out to the neighbourhood.
/// </summary>
public sealed partial class GameComponentIdleShopping : ComponentDefinition<GameComponentIdleShopping.Data>
{
    public const string c_key = "bk_gc_lvl";

    /// <summary>The answers that the house asks its wires for.</summary>
    public static class Out
    {
        /// <summary>A component whose object carries the worker.</summary>
        public const int Worker = 0;

        /// <summary>The level camera record.</summary>
        public const int Camera = 1;
    }

    /// <summary>The level's house record, or none; it is never made here.</summary>
    public static Data? Get(LevelPlayer player) => player.TryGetExtra(c_key, out Data? house) ? house : null;
}
