namespace Dravo.Engine;

/// <summary>Hears of a trigger overlap at every physics step between its enter and its exit.</summary>
public interface ITriggerStayHandler3D
{
    void OnTriggerStay(Collider3D other);
}
