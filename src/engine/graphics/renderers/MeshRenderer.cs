/*
 * Queues a draw item for each sub-mesh, for cameras through Draw and for shadows through
 * ShadowCasters. A Stamp of the transform's version and the mesh's id and version reveals changes:
 * it decides when Bounds is worked out again and when the shadow counts as altered. Subclasses can
 * supply another mesh through DrawnMesh, which the stamp, the bounds and the drawing use.
 */
namespace Dravo.Engine;

/// <summary>Draws a mesh where its object stands, each sub-mesh with the material of the same index.</summary>
public class MeshRenderer : Renderer
{
    private Stamp _boundsStamp;
    private Bounds _bounds;
    private Stamp _shadowStamp;
    /// <summary>
    /// Cannot pass for the frame before the first, so the first note counts as a change.
    /// </summary>
    private int _shadowNotedAt = int.MinValue;
    private int _shadowChangedAt;

    /// <summary>Shared with the copies of this renderer.</summary>
    [field: Persist]
    public Mesh? Mesh { get; set; }

    /// <summary>Only opaque materials do.</summary>
    [field: Persist]
    public bool CastsShadows { get; set; } = true;

    public override Bounds Bounds
    {
        get
        {
            if (CurrentStamp is var stamp && stamp != _boundsStamp)
            {
                _boundsStamp = stamp;
                _bounds = (DrawnMesh?.Bounds ?? default).TransformedBy(Transform.LocalToWorld);
            }

            return _bounds;
        }
    }

    private protected override bool HasContent => Mesh is { IsDestroyed: false, VertexCount: > 0 };

    private protected override Surface DefaultSurface => new();

    private protected virtual Mesh? DrawnMesh => Mesh;

    private Stamp CurrentStamp
    {
        get
        {
            Mesh? mesh = DrawnMesh;
            return new Stamp(Transform.Version, mesh?.InstanceId ?? 0, mesh?.Version ?? 0);
        }
    }

    internal override void Draw(DrawQueue queue, DrawList shapes, Camera camera) => Enqueue(queue, opaqueOnly: false);

    internal void Enqueue(DrawQueue queue, bool opaqueOnly)
    {
        if (!HasContent || DrawnMesh is not { } mesh)
        {
            return;
        }

        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            Surface surface = SurfaceOf(subMesh);
            // While a renderer that gives way fades, its surface is blended, so it throws no
            // shadow.
            if (!opaqueOnly || surface.Blend == Blend.Opaque)
            {
                (int start, int count) = mesh.RangeOf(subMesh);
                queue.Add(new DrawItem(mesh, start, count, Transform.LocalToWorld, surface, Bounds));
            }
        }
    }

    /// <summary>Notes that it throws a shadow in a frame, and returns the frame in which that shadow last changed.</summary>
    internal int NoteShadow(int frame)
    {
        Stamp stamp = CurrentStamp;
        // A gap in the frames counts as a change too. First noted in frame 10 and unchanged in 11,
        // it returns 10; skipped in 12 and noted in 13, it returns 13.
        if (stamp != _shadowStamp || _shadowNotedAt != frame - 1)
        {
            _shadowChangedAt = frame;
        }

        (_shadowStamp, _shadowNotedAt) = (stamp, frame);
        return _shadowChangedAt;
    }

    private readonly record struct Stamp(int Placement, int MeshId, int MeshVersion);
}
