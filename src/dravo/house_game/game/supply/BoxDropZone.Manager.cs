using Dravo.Brackton;
using Dravo.Core;

namespace Game.Code.Environment;

public sealed partial class BoxDropZone
{
    /// <summary>The cargo areas of one level, in the order they started.</summary>
    public sealed class Manager
    {
        private readonly List<BoxDropZone> _dropAreas = [];

        /// <summary>Fired when an area lets go of a box that came to rest off its footprint, out of the worker's reach.</summary>
        public event Action<BoxControlScript>? boxLost;

        /// <summary>The level's areas, made on first use.</summary>
        public static Manager Get(LevelPlayer player) => player.GetOrCreateExtra(cargo_key, static _ => new Manager());

        public void Register(BoxDropZone area) => _dropAreas.Add(area);

        /// <summary>The first area of the type; boxes of a type with no area of its own go to the first area.</summary>
        public BoxDropZone? GetDropArea(CargoType type)
        {
            foreach (BoxDropZone area in _dropAreas)
            {
                if (area.cargoType == type)
                {
                    return area;
                }
            }

            return _dropAreas.Count > 0 ? _dropAreas[0] : null;
        }

        internal void BoxLost(BoxControlScript box) => boxLost?.Invoke(box);
    }
}
