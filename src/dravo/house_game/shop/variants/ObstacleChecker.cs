namespace Dravo.WenkIdle;

/// <summary>Passes the trigger events of its object on to whoever has set a handler.</summary>
public sealed class ObstacleChecker : Behaviour, ITriggerHandler3D, ITriggerStayHandler3D
{
    public Action<Collider3D>? handleEnterTrigger;

    public Action<Collider3D>? handleStayTrigger;

    public Action<Collider3D>? handleExitTrigger;

    public void OnTriggerEnter(Collider3D other) => handleEnterTrigger?.Invoke(other);

    public void OnTriggerStay(Collider3D other) => handleStayTrigger?.Invoke(other);

    public void OnTriggerExit(Collider3D other) => handleExitTrigger?.Invoke(other);
}
