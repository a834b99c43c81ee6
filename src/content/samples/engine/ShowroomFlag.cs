/*
 * Hangs a tapering strip of cloth from a pole and makes it wave. AddTo builds the pole, then a
 * chain of nested bones with a swing for each, and gives the bones to a skinned renderer and the
 * swings to an animator on the same flag object. Cloth makes the mesh for that chain, so bone
 * count, bone length and bone order must agree between the two.
 */
using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>A pennant on a pole: one strip of cloth, skinned to a chain of swaying bones.</summary>
internal static class ShowroomFlag
{
    private const int BoneCount = 5;
    private const int ColumnsPerBone = 3;
    /// <summary>
    /// Four gaps between five bones, three columns to a gap, plus the closing one: 4 * 3 + 1 = 13.
    /// </summary>
    private const int Columns = (BoneCount - 1) * ColumnsPerBone + 1;
    private const float BoneLength = 0.45f;
    private const float Height = 0.9f;

    /// <summary>
    /// Two triangles for the cell between neighbouring columns: 0 and 1 are the lower and upper
    /// vertex of one column, 2 and 3 those of the next.
    /// </summary>
    private static readonly int[] s_cell = [0, 1, 3, 0, 3, 2];

    public static void AddTo(SceneObject parent, Vector3 position)
    {
        Model pole = new Model("flagpole")
            .Cone(Palette.Stone, 0.25f, 0.2f, topRadius: 0.15f)
            .Cylinder(Palette.White, 0.045f, 3.3f, sides: 8)
            .Sphere(Palette.Gold, 0.1f).At(0, 3.35f, 0);
        SceneObject flag = parent.AddModel(pole, position).AddChild("flag", new Vector3(0, 2.75f, 0));

        ClipBuilder flutter = ClipBuilder.Loop("flutter", 1.3f);
        List<Transform> bones = [];
        for (int i = 0; i < BoneCount; i++)
        {
            // Nesting the bones makes a swing carry along everything further out.
            SceneObject previous = i == 0 ? flag : bones[^1].SceneObject;
            bones.Add(previous.AddChild("bone", new Vector3(i == 0 ? 0 : BoneLength, 0, 0)).Transform);
            // Must follow the Add above, as the path includes the new bone. The names are all
            // alike, so depth tells bones apart: the third is "bone/bone/bone".
            flutter.Yaw(string.Join('/', bones.Select(bone => bone.Name)), Sway(i));
        }

        var cloth = new Material(new Surface { IsDoubleSided = true });
        flag.Add(new SkinnedMeshRenderer { Mesh = Cloth(), Material = cloth, Bones = [.. bones] });
        flag.Add(new Animator { Graph = GraphBuilder.Of("flag", flutter.Build()) });
    }

    /// <summary>Each bone swings a little after the one before, which sends a wave down the cloth.</summary>
    private static Beat[] Sway(int bone) =>
        [.. Enumerable.Range(0, 8).Select(beat => (Beat)((14 + 9 * bone) * MathF.Sin(MathF.Tau * beat / 8 - 1.5f * bone)))];

    /// <summary>
    /// Lays out 13 columns of two vertices, 26 in all, joined by 12 cells. Along counts in bones,
    /// so 1.33 lies a third of the way from bone 1 to bone 2.
    /// </summary>
    private static Mesh Cloth()
    {
        // For each vertex: how many bones along it lies, and on which edge.
        (float Along, int Edge)[] vertices =
            [.. Enumerable.Range(0, 2 * Columns).Select(i => ((float)(i / 2) / ColumnsPerBone, i % 2 * 2 - 1))];
        // A bind pose undoes its bone's place at rest: bone 2 rests at x = 0.9, so its pose shifts
        // by -0.9.
        var mesh = new Mesh
        {
            Name = "pennant",
            Positions = [.. vertices.Select(v => new Vector3(v.Along * BoneLength, v.Edge * HalfHeightAt(v.Along), 0))],
            Colors = [.. vertices.Select(v => Color.Lerp(Palette.Red, Palette.Yellow, v.Along / BoneCount))],
            BoneWeights = [.. vertices.Select(v => WeightAt(v.Along))],
            BindPoses = [.. Enumerable.Range(0, BoneCount).Select(bone => Matrix4x4.CreateTranslation(-bone * BoneLength, 0, 0))],
            Indices = [.. Enumerable.Range(0, Columns - 1).SelectMany(column => s_cell.Select(corner => 2 * column + corner))],
        };
        // Needs the positions and indices, so it comes after both are set.
        mesh.ComputeNormals();
        return mesh;
    }

    /// <summary>
    /// Runs from 0.45 at the pole to 0.02 at the tip, where along is 4.
    /// </summary>
    private static float HalfHeightAt(float along) => Maths.Lerp(Height / 2, 0.02f, along / (BoneCount - 1));

    private static BoneWeight WeightAt(float along)
    {
        // The last column has along = 4; the cap keeps it on bones 3 and 4 with weights 0 and 1,
        // where bone + 1 would otherwise be 5, past the end.
        int bone = Math.Min((int)along, BoneCount - 2);
        return new BoneWeight(bone, 1 - (along - bone), bone + 1, along - bone);
    }
}
