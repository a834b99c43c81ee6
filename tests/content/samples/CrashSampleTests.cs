/*
 * Drives the crash sample's car into a wall and checks that its bonnet changes shape, its
 * breakable part comes apart and its breakable joint is gone.
 */
using Dravo.Content.Samples;
using Dravo.Fx;

namespace Dravo.Tests.Samples;

public sealed class CrashSampleTests : WorldTest
{
    [Fact]
    public void TheCarDentsShedsItsBumperAndLosesItsRoofBoxAgainstTheWall()
    {
        new CrashSample().Launch();
        RunFrames();
        DeformableRootObject car = Physics3D.GetColliders()[0].Transform.Root.SceneObject.GetInChildren<DeformableRootObject>()!;
        RunSteps();
        MeshRenderer bonnet = car.deformables[0].meshFilter!;
        // Copied before the crash, because the mesh is read again afterwards; a single moved
        // vertex is enough to make the two differ.
        Vector3[] before = bonnet.Mesh!.Positions.ToArray();

        RunUntil(() => car.breakables[0].Broken && car.breakableJoints[0].Broken, seconds: 5);
        RunSeconds(0.5);

        Assert.False(before.AsSpan().SequenceEqual(bonnet.Mesh.Positions));
        Assert.All(car.breakables[0].pieces, piece => Assert.True(piece.SceneObject.IsActive));
        Assert.Null(car.breakableJoints[0].joint);
    }
}
