/*
 * Checks that the simulation is repeatable and that a busy step allocates no managed memory. For
 * repeatability, the test starts its own assembly in a second process, which runs only ReportPile
 * and writes its result to a file named by an environment variable. Both processes build the scene
 * with DropPile, so equal lines mean equal events and poses.
 */
using System.Diagnostics;

namespace Dravo.Tests.Physics;

public sealed class Simulation3DTests : Physics3DTest
{
    private const string ReportFileVariable = "DRAVO_PILE_REPORT";

    [Fact]
    public void SameSeedGivesTheSamePileInAnotherProcess()
    {
        using var directory = new TemporaryDirectory();
        string report = directory.PathOf("pile.txt");
        string tests = typeof(Simulation3DTests).Assembly.Location;
        string[] arguments = [tests, "-explicit", "only", "-method", $"*.{nameof(ReportPile)}"];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        start.Environment[ReportFileVariable] = report;
        using Process other = Process.Start(start)!;

        // An earlier world in this process must leave no trace either.
        DropPile();
        // The first pile is thrown away. Restart must bring the world and the random numbers back
        // to their starting state, or the next pile would differ from the other process.
        Restart();
        string[] here = DropPile();
        // ReadToEnd returns when the other process closes its output, so the report is looked for
        // only after that. The text doubles as the failure message.
        string output = other.StandardOutput.ReadToEnd();

        Assert.True(File.Exists(report), output);
        Assert.Equal(here, File.ReadAllLines(report));
    }

    /// <summary>The other process of <see cref="SameSeedGivesTheSamePileInAnotherProcess"/>.</summary>
    [Fact(Explicit = true)]
    public void ReportPile() => File.WriteAllLines(Environment.GetEnvironmentVariable(ReportFileVariable)!, DropPile());

    [Fact]
    public void BusyStepAllocatesNothing()
    {
        Floor();
        Body3D[] crates = [.. Enumerable.Range(0, 20).Select(i => Crate(new Vector3(i * 2, 0.5f, 0)))];
        Array.ForEach(crates, crate => crate.SceneObject.Add<StayCounter3D>());
        crates[0].Interpolate = true;
        Crate(new Vector3(2, 2, 0)).SceneObject.Add<FixedJoint3D>().ConnectedBody = crates[1];
        Body3D sweeper = At("sweeper", Vector3.Zero).Add(new Body3D { IsKinematic = true });
        sweeper.SceneObject.Add(new SphereCollider3D { IsTrigger = true, Radius = 2 });
        BoxCollider3D growing = Block("growing", new Vector3(0, 5, 9), Vector3.One);
        CapsuleMover mover = At("mover", new Vector3(0, 1, -9)).Add<CapsuleMover>();

        long bytes = BytesAllocatedBy(() =>
        {
            for (int step = 0; step < 400; step++)
            {
                // Each crate is kicked once in 20 steps, so contacts keep ending and starting and
                // the crates are not left to sleep.
                crates[step % crates.Length].Velocity = new Vector3(0, step % 3 == 0 ? 2f : 0.5f, 0);
                // The sweeper moves one unit a step and jumps back after 40, which makes trigger
                // pairs come and go.
                sweeper.Transform.Position = new Vector3(step % 40, 0, 0);
                // The scale runs through 1, 2 and 3, so the collider changes size in each step.
                growing.Transform.LocalScale = new Vector3(1 + step % 3);
                mover.SimpleMove(Vector3.UnitX);
                Physics3D.Raycast(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY), 9, LayerMask.All, out _, true);
                RunSteps();
            }
        });

        Assert.Equal(0, bytes);
    }

    private static Vector3 ScatteredAt(float height) => new(Rng.Shared.Range(-1f, 1f), height, Rng.Shared.Range(-1f, 1f));

    private string[] DropPile()
    {
        At("ground", Vector3.Zero).Add(new MeshCollider3D { Mesh = Square(50) });
        Listener3D zone = Zone(Vector3.UnitY, 2f);
        // The list is filled completely before any rotation is drawn. Mixing the two would change
        // the order of random draws and so the pile.
        Body3D[] crates = [.. Enumerable.Range(0, 60).Select(i => Crate(ScatteredAt(1 + i * 0.6f), $"{i}"))];
        Array.ForEach(crates, crate => crate.Rotation = Rotations.Euler(Rng.Shared.Range(0f, 90f), Rng.Shared.Range(0f, 90f), 0));
        RunSteps(200);
        return [zone.Take(), .. crates.Select(crate => crate.Transform.Pose.ToString())];
    }
}
