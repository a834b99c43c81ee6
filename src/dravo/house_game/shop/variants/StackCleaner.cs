using Dravo.Core;
using Dravo.IdleGame;

namespace Dravo.WenkIdle;

/// <summary>
/// Empties a stack, on its own every so often or when asked. The items are only hidden, not given back to a pool.
/// </summary>
public sealed class StackCleaner : Behaviour, IComponentExtension
{
    public BaseItemStack? stack;

    /// <summary>Seconds of game time between two clean-ups.</summary>
    public float cooldown = 5f;

    /// <summary>Whether it cleans on its own once started.</summary>
    public bool hasRoutine = true;

    private readonly List<Item> _taken = [];
    private LevelPlayer? _player;

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _player = initArgs.player;
        if (hasRoutine)
        {
            ScheduleClean();
        }
    }

    public void Clear()
    {
        if (stack is null)
        {
            return;
        }

        // Collected first, since removing changes what the stack holds.
        foreach ((_, Item item) in stack)
        {
            _taken.Add(item);
        }

        foreach (Item item in _taken)
        {
            stack.RemoveItem(item);
            item.SceneObject.IsActive = false;
        }

        _taken.Clear();
    }

    private void ScheduleClean() => _player?.RoutineManager.DoAction((_, _) => ClearStack(), cooldown);

    private void ClearStack()
    {
        Clear();
        ScheduleClean();
    }
}
