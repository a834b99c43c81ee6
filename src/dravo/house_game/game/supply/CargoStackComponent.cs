using Dravo.Core;

namespace Dravo.Brackton;

/// <summary>
/// The cargo hub of a house: it keeps the tracker of the house's furniture, hands out the next piece when a box opens,
/// takes the reports of placed pieces and bought upgrades, and sends the carrier between the truck and the cargo areas.
/// </summary>
public sealed partial class CargoStackComponent : ComponentDefinition<CargoStackComponent.Data>
{
    public const string c_key = "crg_stack";

    /// <summary>The answers that the hub asks its wires for.</summary>
    public static class Out
    {
        /// <summary>A component whose object carries the carrier.</summary>
        public const int CargoMan = 0;

        /// <summary>The truck's position in the world.</summary>
        public const int TruckPosition = 1;
    }

    /// <summary>The level's hub, or none; it is never made here.</summary>
    public static Data? Get(LevelPlayer player) => player.TryGetExtra(c_key, out Data? hub) ? hub : null;
}
