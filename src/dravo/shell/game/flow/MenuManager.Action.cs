namespace Dravo.HyperCasualSetup.UI;

public partial class MenuManager
{
    public enum Operation
    {
        open,
        close,
        popUntil,
    }

    /// <summary>What an <see cref="Action"/> opens or closes.</summary>
    public enum ActionType
    {
        MainMenu,
        LevelSelect,
        Hud,

        /// <summary>The data of an opening is handed to the level loader.</summary>
        Level,
        Market,
        Pause,

        /// <summary>Opening lets game time run; closing stops it.</summary>
        TimeScale,
        Loading,

        /// <summary>No menu: popping until it empties the stack.</summary>
        Null,
        GameOver,
        Delay,

        /// <summary>The data is the menu.</summary>
        CustomMenu,
        CustomAction,
    }

    /// <summary>One step of a change of screen.</summary>
    /// <param name="immediate">Leaves the menu's animation out.</param>
    public struct Action(Operation operation, ActionType type, bool immediate = false, object? data = null)
    {
        public Operation operation = operation;
        public ActionType type = type;
        public bool immediate = immediate;

        /// <summary>The real seconds of a delay.</summary>
        public float param1;

        public object? data = data;
        public Action<Action>? customAction;

        /// <param name="customAction">Must call <see cref="ConsumeQueue"/> when it has finished.</param>
        public Action(Action<Action> customAction, object? data = null)
            : this(Operation.open, ActionType.CustomAction, data: data) => this.customAction = customAction;

        public static Action DelayAction(float seconds) => new(Operation.open, ActionType.Delay) { param1 = seconds };

        public override readonly string ToString() => $"({operation} , {type})";
    }
}
