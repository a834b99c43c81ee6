namespace Dravo.Fx;

/// <summary>A diagnostic behaviour that puts a strip on its object and can sway the strip's bones to random places.</summary>
public sealed class SkinnedProceduralTestDriver : Behaviour
{
    private const float MostSway = 10f;

    public SkinnedProcedural? sp;
    public Material? material;
    public int numberOfNodes;
    public List<float> randomXs = [];
    public float LerpVal;
    public Sprite? sprite;

    /// <summary>Moves each bone's world x a step toward its random target, and picks new targets once there.</summary>
    public void SimulateBandMovement()
    {
        Transform?[] bones = sp?.ControlTransforms ?? [];
        if (randomXs.Count < bones.Length)
        {
            RegenRandomPoses();
        }

        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i] is Transform bone)
            {
                Vector3 at = bone.Position;
                bone.Position = at with { X = Maths.Lerp(at.X, randomXs[i], LerpVal) };
            }
        }

        LerpVal += 0.025f;
        if (LerpVal > 1)
        {
            LerpVal = 0;
            RegenRandomPoses();
        }
    }

    /// <summary>A material that shows the sprite's texture as a sprite would.</summary>
    public Material GenerateMaterial(Sprite s) => new(Surface.Flat with { Texture = s.Texture }) { Name = s.Name };

    protected override void OnStart()
    {
        sp = SceneObject.Add(new SkinnedProcedural { Material = material });
        sp.PieceLength = 0.5f;
        sp.ReConstruct();
        randomXs = [];
        LerpVal = 0;
        Log.Info(sprite?.ToString() ?? "no sprite");
    }

    private void RegenRandomPoses()
    {
        randomXs.Clear();
        foreach (Transform? _ in sp?.ControlTransforms ?? [])
        {
            randomXs.Add(Rng.Shared.Range(-MostSway, MostSway));
        }
    }
}
