namespace Dravo.Engine;

/// <summary>Hears of a collision at every physics step between its enter and its exit, unless the bodies sleep.</summary>
public interface ICollisionStayHandler3D
{
    void OnCollisionStay(Collision3D collision);
}
