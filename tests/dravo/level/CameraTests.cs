/*
 * Plays levels holding camera records and checks where the view ends up and which record owns it.
 * Each test authors records through Builder, calls Play, then drives them by inputs or by direct
 * calls on the record. Results are read from _view, the transform of a scene camera made in the
 * constructor before a level is played, or from the player's camera manager. Two tests need no
 * level and check pure functions for smoothing and for flattening a rotation.
 */
using Dravo.Content.Kit;
using Dravo.Core.Components;
using In = Dravo.Core.Components.BasicCameraComponent.In;

namespace Dravo.Tests.Levels;

public sealed class CameraTests : LevelTest
{
    private readonly Transform _view;

    public CameraTests() => _view = new SceneObject("camera").Add<Camera>().Transform;

    /// <summary>
    /// The rows fit a step of sqrt(2 * force * distance) * dt: distance 8 at force 1 gives 4 * 0.1
    /// = 0.4, with the sign of the direction. Force 1000 would give about 4.5, so it stops at the
    /// target, 1. Zero force stays put and a negative force lands on the target at once.
    /// </summary>
    [Theory]
    [InlineData(8f, 1f, 0.4f)]
    [InlineData(-8f, 1f, -0.4f)]
    [InlineData(8f, 0f, 0f)]
    [InlineData(8f, -1f, 8f)]
    [InlineData(1f, 1000f, 1f)]
    public void ApproachMovesAtBrakingSpeedAndNeverOvershoots(float target, float force, float expected) =>
        Near.Equal(expected, CameraSmoothing.CameraApproach(target, currentPos: 0f, force, oldPos: 3f, dt: 0.1f));

    [Fact]
    public void TheHighestPriorityHasTheViewAndTiesGoToTheLowestKey()
    {
        // The index is the record's key. Key 3 has a negative priority, so it gets no view even as
        // the sole activated camera, and the last step expects null although it was not
        // deactivated.
        int[] priorities = [1, 1, 2, -1];
        foreach ((int key, int priority) in priorities.Index())
        {
            Builder.Add(key, new BasicCameraComponent.Data { priority = priority });
        }

        Play();

        (int Input, int Camera, int? Active)[] script =
        [
            (In.Activate, 3, null), (In.Activate, 0, 0), (In.Activate, 0, 0), (In.Activate, 1, 0), (In.Activate, 2, 2),
            (In.Deactivate, 2, 0), (In.Deactivate, 2, 0), (In.Deactivate, 0, 1), (In.Deactivate, 1, null),
        ];
        foreach ((int input, int camera, int? active) in script)
        {
            Send(input, key: camera);
            Assert.Same(active is { } key ? Player.RootComponents[key] : null, CameraManager.Get(Player).ActiveCamera);
        }
    }

    [Fact]
    public void ACameraEasesToItsOffsetFromTheWiredTargetWithoutAllocating()
    {
        // Turned by 90 degrees, the target's z axis points along x, so the offset (0, 2, -3)
        // becomes (-3, 2, 0) and the camera settles at (4 - 3, 2, 0).
        LevelEntry target = Builder.Spawn(1, Template.Create("target")).At(4, 0).Turned(90);
        var offset = new Pose(new Vector3(0, 2, -3), Rotations.Euler(20, 0, 0));
        Builder.Add(0, new BasicCameraComponent.Data { activateOnStart = true, data = { offset = offset } })
            .Wire(BasicCameraComponent.Out.Target, target, PrefabSpawnerComponent.In.GetTransform);
        Play();

        // A height still below 1 on the way to 2 shows easing rather than a jump. These frames
        // also stay outside the allocation count.
        RunFrames(5);
        Assert.InRange(_view.Position.Y, 0.01f, 1f);
        Assert.Equal(0, BytesAllocatedBy(() => RunSeconds(2)));

        Near.Equal(new Vector3(1, 2, 0), _view.Position);
        Near.Equal(Rotations.Euler(20, 90, 0), _view.Rotation);
    }

    [Fact]
    public void ACameraHoldsItsOwnPlaceUntilItIsGivenAnother()
    {
        Builder.Add(0, new BasicCameraComponent.Data()).At(1, 2, 3);
        Play();
        BasicCameraComponent.Data camera = Record<BasicCameraComponent.Data>(0);

        camera.SetActive(teleportCamera: true);
        Assert.Equal(new Vector3(1, 2, 3), _view.Position);

        camera.SetTarget(new Pose(Vector3.UnitX, Quaternion.Identity), activate: false);
        // With time stopped the new target is stored but the easing covers no distance; the
        // teleport below needs no time.
        Clock.TimeScale = 0f;
        RunFrames(3);
        Assert.Equal(new Vector3(1, 2, 3), _view.Position);

        camera.TeleportToTarget();
        Assert.Equal(Vector3.UnitX, _view.Position);
    }

    [Fact]
    public void FlatteningKeepsOnlyTheHeading() =>
        Near.Equal(Rotations.Euler(0, 70, 0), ACameraComponentData.FlattenRotation(Rotations.Euler(40, 70, 15)));
}
