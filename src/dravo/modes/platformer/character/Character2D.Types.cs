namespace Dravo.Platformer.Character;

public sealed partial class Character2D
{
    /// <summary>What a state module may change about the character while it runs.</summary>
    public struct State
    {
        public WalkMode walkMode;
    }

    /// <summary>The state mappings: mapping i is driven by action button i of the input.</summary>
    [Serializable]
    public struct InputMapper
    {
        public InputMapping[]? mappings;
    }

    /// <summary>A state module, given directly or made by module data, and the action index that it is enabled with.</summary>
    [Serializable]
    public struct InputMapping
    {
        public EngineObject? module;

        /// <summary>Passed to the module's <see cref="IStateModule.TryEnable"/>.</summary>
        public int actionIndex;

        [Persist] private StateModuleData? _moduleData;

        public InputMapping(EngineObject? module, int actionIndex = 0) => (this.module, this.actionIndex) = (module, actionIndex);

        public InputMapping(StateModuleData moduleData) => _moduleData = moduleData;

        /// <summary>The module as a state module, or null when it is none.</summary>
        public readonly IStateModule? Module => module.Exists() ? module as IStateModule : null;

        public readonly override string ToString() => module.Exists() ? module.ToString() ?? "" : "";

        internal void Initialize(Character2D character)
        {
            if (_moduleData.Exists())
            {
                module = null;
                Replace(character, _moduleData.GetModule(character), 0);
            }
            else
            {
                Module?.Attached(character);
            }
        }

        /// <summary>
        /// Detaches the previous module and attaches the new one. Data that makes no module leaves the mapping empty.
        /// </summary>
        internal void Replace(Character2D character, IStateModule? state, int index)
        {
            Module?.Deattached();
            module = state as EngineObject;
            actionIndex = index;
            Module?.Attached(character);
        }
    }

    /// <summary>The running state module, the action button that feeds it, and whether the character owns it for good.</summary>
    public struct ActiveState
    {
        public IStateModule? stt;
        public int inputIndex;

        /// <summary>A mapping's module or the damage handler, attached for the character's whole life.</summary>
        public bool ownComponent;

        public void SetModule(Character2D character, IStateModule? module, int index, bool owned)
        {
            Interrupt(character);
            (stt, inputIndex, ownComponent) = (module, index, owned);
            if (module is not null && !owned)
            {
                module.Attached(character);
            }
        }

        public void Interrupt(Character2D character)
        {
            if (stt is not null)
            {
                stt.Interrupted(character);
                Release(character);
            }
        }

        public void Release(Character2D character)
        {
            if (stt is not null && !ownComponent)
            {
                stt.Deattached();
            }

            character._state.walkMode = WalkMode.Normal;
            stt = null;
        }
    }

    /// <summary>A value wrapper over an array.</summary>
    public readonly struct Collection<T>(T[] items)
    {
        public int Count => items.Length;

        public T this[int index]
        {
            get => items[index];
            set => items[index] = value;
        }
    }
}
