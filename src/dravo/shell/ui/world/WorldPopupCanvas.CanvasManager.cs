using Dravo.Core;

namespace Dravo.UI;

public partial class WorldPopupCanvas
{
    /// <summary>The pool of one level's popups, under the level's object.</summary>
    public sealed class CanvasManager
    {
        private readonly LevelPlayer _player;
        private readonly PrefabCache<WorldPopupCanvas> _cache = new(activateDeactivate: true, keepInstanceReferences: false);

        private CanvasManager(LevelPlayer player) => _player = player;

        /// <summary>The level's pool, made and filed when it has none.</summary>
        public static CanvasManager Get(LevelPlayer player) =>
            player.GetOrCreateExtra(c_manager_key, static owner => new CanvasManager(owner));

        public WorldPopupCanvas Spawn(WorldPopupCanvas template)
        {
            WorldPopupCanvas popup = _cache.Pop(template, _player.Transform);
            popup._template = template;
            return popup;
        }

        /// <summary>Puts a popup away; one that did not come from the pool is only hidden.</summary>
        public void Recycle(WorldPopupCanvas instance)
        {
            if (instance._template is { } template)
            {
                _cache.Push(template, instance);
                instance._template = null;
            }
            else
            {
                instance.SceneObject.IsActive = false;
            }
        }
    }

    /// <summary>A popup of one template that is either open over a target or not there. Keep it in a field, not a copy.</summary>
    [Serializable]
    public struct Referance<T>
        where T : WorldPopupCanvas
    {
        public T res;

        /// <summary>The point followed, in the target's own space.</summary>
        public Vector3 followOffset;

        private T? _instance;

        public readonly T? Instance => _instance;

        /// <summary>Opens the popup over a target, unless it is open already.</summary>
        public void Open(LevelPlayer player, Transform target)
        {
            if (_instance is null)
            {
                _instance = WorldPopupCanvas.Open(player, res, target, followOffset);
            }
        }

        public void Close(LevelPlayer player)
        {
            if (_instance is { } popup)
            {
                WorldPopupCanvas.Close(player, popup);
                _instance = null;
            }
        }
    }
}
