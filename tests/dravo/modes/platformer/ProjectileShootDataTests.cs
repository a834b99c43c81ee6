/*
 * Checks the launch velocities that ProjectileShootData solves for, in each aim mode, against
 * values worked out by hand. Targets are given relative to the shooter, angles in degrees in the
 * data but in radians in the static methods, and gravity is a round -10 so that the flight sums
 * stay simple. No scene or physics steps are needed, as the solver is called directly.
 */
using Dravo.Platformer;
using Mode = Dravo.Platformer.ProjectileShootData.AimMode;

namespace Dravo.Tests.Platformer;

public sealed class ProjectileShootDataTests
{
    private const float Gravity = -10f;

    /// <summary>
    /// FixedValues splits speed 10 at 45 degrees into 7.0711 each way and does not solve for the
    /// target. RelativeHeight reads the reduce rate as the arc's height: rising 5 takes sqrt(2 * 10
    /// * 5) = 10 upwards, the flight lasts 2 seconds, and 10 across needs 5. ReduceSpeed keeps 45
    /// degrees and lowers 20 to sqrt(10 * 10) = 10, the speed that just reaches 10 away.
    /// </summary>
    public static TheoryData<Mode, float, float, float, float, float, float, float> Aims => new()
    {
        // mode, speed, angle, reduce rate, target x, target y, expected vx, expected vy
        { Mode.FixedValues, 10f, 45f, 0f, 3f, 7f, 7.0711f, 7.0711f },
        { Mode.RelativeHeight, 100f, 0f, 5f, 10f, 0f, 5f, 10f },
        { Mode.ReduceSpeed, 20f, 45f, 0f, 10f, 0f, 7.0711f, 7.0711f },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void ModesSolveForTheLaunchVelocity(
        Mode mode, float speed, float angle, float reduceRate, float x, float y, float vx, float vy)
    {
        var data = new ProjectileShootData { aimMode = mode, speed = speed, angle = angle, reduceRate = reduceRate };

        Assert.True(data.TryCalculatingVelocity(out Vector3 velocity, Gravity, new Vector3(x, y, 0f), clamp: false));
        Near.Equal(new Vector3(vx, vy, 0f), velocity, 0.001f);
    }

    [Theory]
    [InlineData(Mode.ReduceAngleChooseSlower, true)]
    [InlineData(Mode.ReduceAngleChooseFaster, false)]
    public void AngleModesPickTheSteeperOrTheFlatterSolution(Mode mode, bool steeper)
    {
        var data = new ProjectileShootData { aimMode = mode, speed = 10.2f, angle = 60f, reduceRate = 0.5f };
        Vector3 target = new(10f, 0f, 0f);
        ProjectileShootData.Results both = ProjectileShootData.CalculateProjectileAngles(data.speed, Gravity, target);
        // At speed 10.2 a target 10 away gives sin(2a) = 100 / 104.04, so about 37 and 53 degrees.
        // Both must lie between 60 * 0.5 = 30 and 60, or the range and not the mode would decide
        // the result.
        Assert.All([both.r1, both.r2], angle => Assert.InRange(angle * Maths.RadToDeg, 30f, 60f));

        Assert.True(data.TryCalculatingVelocity(out Vector3 velocity, Gravity, target, clamp: false));
        float launch = MathF.Atan2(velocity.Y, velocity.X);
        // The slower shot is the steeper one: less of the same speed goes across, so the flight
        // takes longer.
        Near.Equal(steeper ? MathF.Max(both.r1, both.r2) : MathF.Min(both.r1, both.r2), launch, 0.001f);
    }

    [Theory]
    [InlineData(Mode.ReduceAngleChooseSlower)]
    [InlineData(Mode.ReduceAngleChooseFaster)]
    [InlineData(Mode.ReduceSpeed)]
    [InlineData(Mode.FixedValues)]
    [InlineData(Mode.RelativeHeight)]
    public void TargetBehindTheShooterGetsNoVelocity(Mode mode)
    {
        var data = new ProjectileShootData { aimMode = mode, speed = 10f, angle = 45f, reduceRate = 0.5f };

        Assert.False(data.TryCalculatingVelocity(out Vector3 velocity, Gravity, new Vector3(-3f, 0f, 0f), clamp: true));
        Assert.Equal(Vector3.Zero, velocity);
        // The same rule mirrored: for a shooter facing left, a target on the right is behind.
        Assert.False(data.TryCalculatingVelocity(out velocity, Gravity, new Vector3(3f, 0f, 0f), facingLeft: true, clamp: true));
        Assert.Equal(Vector3.Zero, velocity);
    }

    [Fact]
    public void UnreachableTargetIsRefusedEvenWhenClamped()
    {
        // At 10 degrees the arc falls short of a target high above: no speed reaches it.
        var data = new ProjectileShootData { aimMode = Mode.ReduceSpeed, speed = 20f, angle = 10f, reduceRate = 0.5f };

        // A straight line at 10 degrees is only 5 * tan(10) = 0.88 high at x = 5, and gravity
        // bends the arc below it, so 8 is out of reach.
        Assert.False(data.TryCalculatingVelocity(out _, Gravity, new Vector3(5f, 8f, 0f), clamp: true));
    }

    [Theory]
    [InlineData(100f, 10f, 9.6825f)]
    [InlineData(10f, 8.9443f, 8.6603f)]
    public void ClampedRelativeHeightLiftsAFlatShotAndKeepsItsHorizontalSpeed(float maxSpeed, float vx, float vy)
    {
        // Height 1.25 over 10 flat leaves at (10, 5): flatter than 60 degrees, and faster than 10 when that is the cap.
        bool found = ProjectileShootData.TryCalculateRelativeHeight(
            maxSpeed, Gravity, new Vector3(10f, 0f, 0f), 60f * Maths.DegToRad, relativeHeight: 1.25f, out Vector3 v, clamp: true);

        // The unclamped (10, 5) has speed 11.18. The cap comes first and scales both parts: at 10
        // it gives vx 8.9443. Then vy is raised to speed * sin(60): 11.18 gives 9.6825 and 10
        // gives 8.6603.
        Assert.True(found);
        Near.Equal(new Vector3(vx, vy, 0f), v, 0.001f);
        // Without clamping, the launch at about 27 degrees is refused for being flatter than 60,
        // even where the speed cap of 100 is not met.
        Assert.False(ProjectileShootData.TryCalculateRelativeHeight(
            maxSpeed, Gravity, new Vector3(10f, 0f, 0f), 60f * Maths.DegToRad, 1.25f, out _, clamp: false));
    }
}
