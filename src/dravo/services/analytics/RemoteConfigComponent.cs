using System.Globalization;
using Dravo.Core;
using Dravo.QuillardSDK;

namespace Dravo.HyperCasualSetup;

/// <summary>Brings one remote number into a level's wiring.</summary>
public sealed class RemoteConfigComponent : ComponentDefinition<RemoteConfigComponent.Data>
{
    public static class In
    {
        public const int Fire = 1;
    }

    public static class Out
    {
        public const int Value = 0;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        /// <summary>The remote key.</summary>
        public string configName = "";

        /// <summary>Fires the value at the first physics step.</summary>
        public bool autoTrigger;

        private float _value;

        public float Value => _value;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);

            _value = ReadValue();
            if (autoTrigger)
            {
                Player.FixedRoutineManager.DoAction((_, _) => FireValue());
            }
        }

        /// <summary><see cref="In.Fire"/> fires the value; any other input answers it.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index != In.Fire)
            {
                return _value;
            }

            FireValue();
            return null;
        }

        private void FireValue() => Fire(Out.Value, _value);

        // A value that cannot be read leaves the level playing on 0, the value of a missing key, and says why.
        private float ReadValue()
        {
            try
            {
                // The text is read as it was written, whatever the player's language: "2.5" is two and a half everywhere.
                string text = RemoteConfig.GetInstance().Get(configName, "");
                return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;
            }
            catch (Exception problem)
            {
                Log.Warning(
                    $"The remote value \"{configName}\" at {position} could not be read and counts as 0: {problem.Message}");
                return 0f;
            }
        }
    }
}
