namespace Dravo.Fx;

/// <summary>Draws a band by putting the bones of a strip on its masses, each pointing at the next.</summary>
public sealed class ElasticBandGraphics : Behaviour
{
    private SkinnedProcedural? _proceduralSkin;

    public AElasticBandData? Data { get; set; }

    public SkinnedProcedural Skin => EnsureSkin();

    /// <summary>The unit vector from one point to another; zero when they coincide.</summary>
    public static Vector3 GetDirection(Vector3 pos1, Vector3 pos2) => (pos2 - pos1).Normalized;

    /// <summary>The strip of this object, added with its defaults when there is none.</summary>
    public SkinnedProcedural EnsureSkin() =>
        _proceduralSkin ??= SceneObject.Get<SkinnedProcedural>() ?? SceneObject.Add(new SkinnedProcedural());

    public void ReConstruct(Material? material)
    {
        EnsureSkin().Material = material;
        ReConstruct();
    }

    public void ReConstruct() => EnsureSkin().ReConstruct();

    public void Paint()
    {
        if (Data is not null)
        {
            Paint(Data);
        }
    }

    /// <summary>
    /// Puts the last bone on the start point and the others on the masses in order; a band with fewer masses than bones
    /// keeps the surplus on its last mass.
    /// </summary>
    public void Paint(AElasticBandData data)
    {
        Transform?[] bones = Skin.ControlTransforms;
        int k = bones.Length;
        if (k < 2 || data.Masses.Length == 0)
        {
            return;
        }

        Vector2[] points = data.Points;
        Transform last = bones[k - 1]!;
        last.Position = new Vector3(data.StartPoint, 0);
        last.LocalRotation = Rotations.Look(Vector3.UnitZ, GetDirection(bones[0]!.Position, bones[k - 2]!.Position));
        for (int i = 0; ; i++)
        {
            Transform bone = bones[Math.Max(i - 1, 0)]!;
            Transform next = bones[Math.Max(i - 1, 0) + 1]!;
            bone.LocalRotation = Rotations.Look(Vector3.UnitZ, GetDirection(bone.Position, next.Position));
            if (i == k - 1)
            {
                break;
            }

            if (i > 0 || k > 2)
            {
                bones[i]!.Position = new Vector3(points[Math.Min(i, points.Length - 1)], 0);
            }
        }
    }

    /// <summary>Puts every bone on the start point, or on the end point.</summary>
    public void SnapBack(bool isToAnchor)
    {
        if (Data is null)
        {
            return;
        }

        var target = new Vector3(isToAnchor ? Data.StartPoint : Data.EndPoint, 0);
        foreach (Transform? bone in Skin.ControlTransforms)
        {
            bone?.Position = target;
        }
    }
}
