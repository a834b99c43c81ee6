namespace Dravo.IdleGame;

/// <summary>Detects bodies: any collider of a body in range counts, as the body.</summary>
public sealed class AIRigidbodyDetector : AIObjectDetector<Body3D>
{
    protected override bool TryGetObject(Collider3D tr, out Body3D value)
    {
        value = tr.Body!;
        return value is not null;
    }

    protected override bool IsValid(Body3D t) => true;
}
