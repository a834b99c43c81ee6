using System.Globalization;

namespace Dravo.Core.Components;

/// <summary>Writes whatever it is sent, on any input, to the log.</summary>
public sealed class DebugComponent : ComponentDefinition<DebugComponent.Data>
{
    public static class In
    {
        public const int Write = 0;
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        public string label = "";

        /// <summary>The value takes the place of "{0}" in the label, instead of following it.</summary>
        public bool useLabelAsFormat;

        public override void Start(InitArgs initData)
        {
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            string message = useLabelAsFormat
                ? string.Format(CultureInfo.InvariantCulture, label, input)
                : string.Create(CultureInfo.InvariantCulture, $"{label}: {input}");
            Log.Info(message);
            return null;
        }
    }
}
