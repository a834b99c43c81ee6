namespace Dravo.Core.Components;

/// <summary>What the list components share. Input i, for any i that is not a named slot, fires element i.</summary>
public static class BaseListComponent
{
    public static class In
    {
        /// <summary>Fires the element whose index is the float sent.</summary>
        public const int Pick = -10;
        public const int GetCount = -11;
    }

    public static class Out
    {
        /// <summary>Carries every element in <see cref="OutputMode.Single"/> mode.</summary>
        public const int Element = -10;
    }

    public enum OutputMode
    {
        /// <summary>Every element leaves by <see cref="Out.Element"/>.</summary>
        Single,

        /// <summary>Element i leaves by output i.</summary>
        Multiple,
    }

    [Serializable]
    public abstract class Data<TType> : WiredComponent
    {
        public TType[] keyArray = [];
        public OutputMode outputMode;

        public int Count => keyArray.Length;

        public Type WorkType => typeof(TType);

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index == In.GetCount)
            {
                return (float)Count;
            }

            int element = index == In.Pick ? SlotValue.AsIndex(input) : index;
            if (outputMode is OutputMode.Single or OutputMode.Multiple)
            {
                Fire(outputMode == OutputMode.Single ? Out.Element : element, keyArray[element]);
            }

            return null;
        }
    }
}

/// <summary>The definition of a list of <typeparamref name="TL"/> whose elements are fired by index.</summary>
public abstract class BaseListComponent<T, TL> : ComponentDefinition<T>
    where T : BaseListComponent.Data<TL>;
