namespace Dravo.Content.Samples;

/// <summary>Gives its body a push at the first physics step.</summary>
internal sealed class Launch : Behaviour
{
    public Vector3 velocity;

    protected override void OnPhysicsStep()
    {
        SceneObject.Require<Body3D>().Velocity = velocity;
        Enabled = false;
    }
}
