using Dravo.Core;
using Dravo.IdleGame;

namespace Dravo.WenkIdle;

/// <summary>Fills a stack with items from the level's pool: some at once, then one every so often while there is room.</summary>
public sealed class ItemSpawner : Behaviour, IComponentExtension
{
    public BaseItemStack stack = null!;

    /// <summary>One of them is spawned each time, each as likely as the others.</summary>
    public Item[] itemReferences = [];

    /// <summary>Seconds of physics time between two items.</summary>
    public float spawnCooldown = 2f;

    /// <summary>The items placed at the start; never fewer than one.</summary>
    public int startItemCount = 5;

    private LevelPlayer _player = null!;
    private ItemPool _pool = null!;

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _player = initArgs.player;
        _pool = ItemPool.Get(_player);
        for (int i = 0; i < startItemCount - 1; i++)
        {
            Spawn();
        }

        SpawnLoop();
    }

    private void SpawnLoop()
    {
        Spawn();
        _player.FixedRoutineManager.DoAction(
            (complete, _) =>
            {
                if (complete)
                {
                    SpawnLoop();
                }
            },
            spawnCooldown);
    }

    private void Spawn()
    {
        if (stack.ItemCount == stack.maxCount || itemReferences.Length == 0)
        {
            return;
        }

        Item template = itemReferences[Rng.Shared.Range(0, itemReferences.Length)];
        Item item =
            _pool.SpawnItem(template, _player.Transform, _player.Transform.InverseTransformPoint(stack.Transform.Position));
        stack.AddItem(item);
    }
}
