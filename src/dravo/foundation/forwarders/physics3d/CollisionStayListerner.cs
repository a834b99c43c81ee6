namespace Dravo;

/// <summary>Hears what a <see cref="CollisionStayCallback"/> passes on.</summary>
public interface CollisionStayListerner
{
    void OnCollisionStay(CollisionStayCallback sender, Collision3D collision);
}
