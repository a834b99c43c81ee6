namespace Dravo.IdleGame;

public sealed partial class TriggerReporter
{
    /// <summary>Notes, and logs, that something has begun or ceased to overlap its body.</summary>
    public sealed class TriggerSniffer : Behaviour, ITriggerHandler3D
    {
        public bool entered;
        public bool exited;
        public Body3D rb = null!;

        public void OnTriggerEnter(Collider3D other)
        {
            Log.Info("enter");
            entered = true;
        }

        public void OnTriggerExit(Collider3D other)
        {
            Log.Info("exit");
            exited = true;
        }

        public void Reset() => entered = exited = false;
    }
}
