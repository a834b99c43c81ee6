namespace Dravo.Fx;

/// <summary>Leaves ghost copies of a mesh renderer's mesh behind it as it moves.</summary>
public sealed class MeshRendererTrail : Behaviour
{
    public MeshRenderer? target;

    /// <summary>Not read.</summary>
    public float delayTime;

    /// <summary>Drawn in place of the target's material when set.</summary>
    public Material? materialOverride;

    public MeshTrail _renderData;

    protected override void OnCreate()
    {
        if (target.Exists())
        {
            _renderData.Initialize(target.Mesh, materialOverride ?? target.Material);
        }
    }

    protected override void OnLateFrame()
    {
        if (target.Exists())
        {
            _renderData.Update(target.Transform.LocalToWorld);
        }
    }
}
