namespace Dravo.IdleGame;

/// <summary>Learns the stacks of a shop from the tagged stacks that come into its trigger, and hands out one of them.</summary>
public sealed class ShopStackDepositer : Behaviour, ITriggerHandler3D
{
    private readonly List<BaseItemStack> _available = [];
    // Made with the behaviour rather than when it starts: a shop that is shown inside a physics step hears of its stacks
    // before its start hooks run.
    private readonly List<BaseItemStack> _stacks = [];

    public IReadOnlyList<BaseItemStack> Stacks => _stacks;

    /// <summary>
    /// The transform of a stack that is active and enabled, each as likely as the others; none when there is none.
    /// </summary>
    public Transform? GetRandomStack()
    {
        _available.Clear();
        foreach (BaseItemStack stack in _stacks)
        {
            if (stack.Exists() && stack.IsRunning)
            {
                _available.Add(stack);
            }
        }

        return _available.Count == 0 ? null : _available[Rng.Shared.Range(0, _available.Count)].Transform;
    }

    public void OnTriggerEnter(Collider3D other)
    {
        if (BaseItemStack.TryGet(other, out BaseItemStack? stack))
        {
            _stacks.Add(stack);
        }
    }

    public void OnTriggerExit(Collider3D other)
    {
    }
}
