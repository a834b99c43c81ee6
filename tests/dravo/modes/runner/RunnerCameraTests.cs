/*
 * Checks the two cameras that follow a runner, using a fake runner whose pose, offsets and running
 * state a test sets by hand. The constructor adds the runner to the builder, and each test adds
 * camera records wired to its key before Play. Tests then change the runner, let frames or seconds
 * pass so that the camera catches up, and compare the pose in the record or the scene camera's
 * transform. Road cameras also compete by priority for the place of active camera.
 */
using Dravo.Core.Components;
using Dravo.Runner;
using Dravo.Tests.Levels;

namespace Dravo.Tests.Runner;

public sealed class RunnerCameraTests : LevelTest
{
    private const int RunnerKey = 1, CameraKey = 2;

    /// <summary>
    /// The test framework creates a new instance of the class for each test, so each one gets its
    /// own runner.
    /// </summary>
    public RunnerCameraTests() => Builder.Spawn(RunnerKey, Template.Create("runner").Add<FakeRunner>());

    private static FakeRunner Runner => Scenes.Find<FakeRunner>()!;

    [Fact]
    public void TheRoadCameraFollowsAShareOfTheRunnersOffsetsAndOnlyTheRoadsHeading()
    {
        Camera camera = new SceneObject("camera").Add<Camera>();
        AddRoadCamera(CameraKey, priority: 0, activateOnStart: true);
        Play();
        RunSteps();
        // The pitch of -20 and roll of 10 are there to be ignored; only the heading of 90 may
        // reach the target.
        Runner.AnchorPose = new Pose(new Vector3(0, 0, 10), Rotations.Euler(-20f, 90f, 10f));
        (Runner.SideOffset, Runner.UpOffset) = (2f, 1f);

        RunSeconds(3);

        var data = Record<RoadCameraComponent.Data>(CameraKey);
        // At a heading of 90 the runner's right is -z. A side offset of 2 counts for 0.6, a share
        // of 0.3, and an up offset of 1 counts for 0.2.
        Near.Equal(new Vector3(0f, 0.2f, 10f - 0.6f), data.CurrentTargetPos.Position);
        Near.Equal(Rotations.Euler(0f, 90f, 0f), data.CurrentTargetPos.Rotation);
        Near.Equal(data.CurrentTargetPos.Position, camera.Transform.Position, 0.01f);
    }

    [Fact]
    public void RoadCamerasTakeTurnsByInputAndPriority()
    {
        new SceneObject("camera").Add<Camera>();
        AddRoadCamera(CameraKey, priority: 0, activateOnStart: false);
        AddRoadCamera(CameraKey + 1, priority: 5, activateOnStart: false);
        Play();
        RunSteps();
        CameraManager manager = CameraManager.Get(Player);

        Send(RoadCameraComponent.In.Activate, key: CameraKey);
        Assert.Same(Record<RoadCameraComponent.Data>(CameraKey), manager.ActiveCamera);
        Send(RoadCameraComponent.In.Activate, key: CameraKey + 1);
        Assert.Same(Record<RoadCameraComponent.Data>(CameraKey + 1), manager.ActiveCamera);
        // The first camera was never deactivated, so it takes over again without a new input once
        // the one with priority 5 drops out.
        Send(RoadCameraComponent.In.Deactivate, key: CameraKey + 1);
        Assert.Same(Record<RoadCameraComponent.Data>(CameraKey), manager.ActiveCamera);
    }

    [Fact]
    public void CamerasWithoutASceneCameraFollowWithoutFailing()
    {
        // No scene camera is created here, yet both records must go on computing their poses.
        AddRoadCamera(CameraKey, priority: 0, activateOnStart: true);
        Builder.Add(CameraKey + 1, new RunnerCameraComponent.Data()).Wire(RunnerCameraComponent.Out.Runner, RunnerKey, 0);
        Play();
        RunSteps();
        Runner.AnchorPose = new Pose(new Vector3(0, 0, 4), Quaternion.Identity);

        RunFrames(10);

        Assert.True(Record<RoadCameraComponent.Data>(CameraKey).CurrentTargetPos.Position.Z > 3f);
        Assert.True(Record<RunnerCameraComponent.Data>(CameraKey + 1).CurrentCameraPose.Position.Z > 3f);
    }

    [Fact]
    public void TheRunnerCameraKeepsTheOffsetAtWhichItWasPlacedInTheRunnersFrame()
    {
        Camera camera = new SceneObject("camera").Add<Camera>();
        // The runner stands at the origin unturned, so the camera's placement of (0, 3, -5) is
        // also its offset in the runner's frame.
        Builder.Add(CameraKey, new RunnerCameraComponent.Data())
            .At(0f, 3f, -5f)
            .Wire(RunnerCameraComponent.Out.Runner, RunnerKey, 0);
        Play();
        // A pause in running before the first check must not change the stored offset.
        Runner.Running = false;
        RunSteps();
        RunFrames();
        Runner.Running = true;
        RunFrames();

        Near.Equal(new Vector3(0f, 3f, -5f), camera.Transform.Position);

        Runner.AnchorPose = new Pose(new Vector3(10f, 0f, 0f), Rotations.Euler(0f, 90f, 0f));
        RunSeconds(3);
        // Turned by 90, the 5 units behind the runner point to -x, so the camera goes to 10 - 5 =
        // 5 and keeps its height of 3.
        Near.Equal(new Vector3(5f, 3f, 0f), camera.Transform.Position, 0.02f);
        Near.Equal(Rotations.Euler(0f, 90f, 0f), camera.Transform.Rotation, degrees: 1f);
    }

    private void AddRoadCamera(int key, int priority, bool activateOnStart)
    {
        // The nested braces set two fields of the data object that the record already holds and
        // leave its other values alone. The forces decide how soon the camera reaches its target,
        // on which the waiting times of the tests depend.
        Builder.Add(key, new RoadCameraComponent.Data
        {
            priority = priority,
            activateOnStart = activateOnStart,
            data = { moveForce = new Vector3(200f), angularMoveForce = 50f },
        }).Wire(RoadCameraComponent.Out.Runner, RunnerKey, 0);
    }

    /// <summary>A runner that stands where a test puts it.</summary>
    private sealed class FakeRunner : Behaviour, RoadCameraComponent.IRunner
    {
        /// <summary>
        /// Stays zero even when a test moves the anchor, so the cameras see a jump and no speed.
        /// </summary>
        public Vector3 Velocity => Vector3.Zero;

        public Pose AnchorPose { get; set; } = Pose.Identity;

        public float SideOffset { get; set; }

        public float UpOffset { get; set; }

        public bool Running { get; set; } = true;

        /// <summary>
        /// The cameras read the state through the interface, while tests set it through Running.
        /// </summary>
        bool RoadCameraComponent.IRunner.IsRunning => Running;
    }
}
