/*
 * Tests the side-view camera rig: how it approaches its target, how it picks among several sets of
 * framing data, and how level zones, groups and shakes act on it. Rig movement is run in frames,
 * while zones notice the target through physics steps, so tests call RunFrames or RunSteps by what
 * they check. Level components are added under a number, which is also the key for Send and
 * RootComponents. The zOffset of the rig's current data mostly serves as a label that tells which
 * zone won.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;
using Dravo.Platformer;
using Dravo.Platformer.Character;

namespace Dravo.Tests.Platformer;

public sealed class Side2DCameraTests : PlatformerTest
{
    private const int CameraLayer = 6;

    /// <summary>
    /// With force 10 over a distance of 10, the expected step is sqrt(2 * 10 * 10) * 0.1 = 1.4142.
    /// Force 0 does not move, a negative force covers the whole distance at once, and a huge one is
    /// cut off at the distance of 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 1.4142f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 10f)]
    [InlineData(100000f, 10f)]
    public void ApproachSlowsNearTheTargetAndNeverPassesIt(float force, float expected)
    {
        Vector3 step = Side2DCamera.CameraApproach(new Vector3(10f), Vector3.Zero, new Vector3(force), Vector3.Zero, 0.1f);

        Near.Equal(new Vector3(expected), step, 0.001f);
    }

    [Fact]
    public void FirstOfTheHighestPriorityIsSelected()
    {
        var list = new Side2DCamera.PriorityList<Side2DCameraData>(0);
        Side2DCameraData a = new(), b = new(), c = new();
        list.Add(a, 1);
        list.Add(b, 1);
        // Both have priority 1, so the one added earlier wins.
        Assert.Same(a, list.Selected);

        list.Remove(a);
        Assert.Same(b, list.Selected);
        list.Add(c, 0);
        // Added again with 2, a now wins by priority, although b has been in the list for longer.
        list.Add(a, 2);
        Assert.Same(a, list.Selected);
        list.Clear();
        Assert.Null(list.Selected);
    }

    [Fact]
    public void RigOnThePlaneOfPlayStillFollowsItsTarget()
    {
        Side2DCamera rig = AddRig();
        rig.Data = new Side2DCameraData { zOffset = 10f };
        rig.TargetPosition = new Vector3(3f, 1f, 0f);

        RunFrames(120);

        Vector3 position = rig.Transform.Position;
        // The rig starts at depth 0, the depth of its target, and has to back off to -10. One NaN
        // or infinite coordinate makes the sum not finite, so a single check covers all three.
        Assert.True(float.IsFinite(position.X + position.Y + position.Z), $"The rig went to {position}.");
        Near.Equal(-10f, position.Z, 0.05f);
        Assert.InRange(position.X, 2f, 4f);
    }

    [Fact]
    public void CameraHoldsItsHeightThroughASmallJumpAndFollowsALargeOne()
    {
        AddFloor();
        Character2D jumper = AddCharacter(0f, 0);
        Side2DCamera rig = AddRig();
        rig.Data = new Side2DCameraData { zOffset = 10f, verticalOffsetAir = 0f };
        rig.TargetCharacter = jumper;
        // Lets the rig settle, so that later changes of height come from the jumper alone.
        RunSeconds(2);
        float standing = rig.Transform.Position.Y;

        jumper.CurrentVelocity = new Vector3(0f, 4f, 0f);
        RunFrames(10);
        // Makes sure that the jump is under way; otherwise a camera that holds still would prove
        // nothing.
        Assert.True(!jumper.OnGround && jumper.Position.Y > 0.3f);
        Near.Equal(standing, rig.Transform.Position.Y, 0.01f);

        jumper.Position = new Vector3(0f, 12f, 0f);
        RunFrames(30);
        Assert.True(rig.Transform.Position.Y > standing + 3f, $"The rig stayed at {rig.Transform.Position.Y}.");
    }

    [Fact]
    public void SettingTheDataReplacesAllAndTheRigSleepsWithoutAny()
    {
        Side2DCamera rig = AddRig();
        rig.AddData(new Side2DCameraData(), 5);
        var only = new Side2DCameraData();

        rig.Data = only;
        Assert.Same(only, rig.Data);
        // If the entry with priority 5 had outlived the assignment above, the rig would still have
        // data here and stay enabled.
        rig.RemoveData(only);
        Assert.False(rig.Enabled);
    }

    [Fact]
    public void ZonesFrameTheCameraWhileItsTriggerIsInsideThem()
    {
        Side2DCamera rig = AddRig();
        rig.Data = new Side2DCameraData { zOffset = 8f };
        rig.TargetPosition = new Vector3(-5f, 0f, 0f);
        var builder = new LevelBuilder("zones") { Setup = CameraSetup() };
        // Zone 1 spans x from -10 to 10 and zone 2 from 0 to 10, so at -5 the target is in the
        // first alone and at 5 in both, where priority 2 beats 1. Zone 3 spans -22 to -18 and
        // starts disabled.
        builder.Add(1, Zone(1, 20f, zOffset: 12f)).At(0f, 0f);
        builder.Add(2, Zone(2, 10f, zOffset: 14f)).At(5f, 0f);
        builder.Add(3, Zone(0, 4f, zOffset: 20f, startDisabled: true)).At(-20f, 0f);
        LevelPlayer player = builder.Build().PlayLevel();
        RunSteps(5);
        Assert.Equal(12f, rig.Data!.zOffset);

        rig.TargetPosition = new Vector3(5f, 0f, 0f);
        RunSteps(2);
        Assert.Equal(14f, rig.Data!.zOffset);

        // Whether 3.7 is taken as 3 or 4, it beats zone 2, and the rig switches without a physics
        // step.
        Send(player, 1, Camera2DComponent.In.SetPriority, 3.7f);
        Assert.Equal(12f, rig.Data!.zOffset);
        rig.TargetPosition = new Vector3(-5f, 0f, 0f);
        RunSteps(2);
        Assert.Equal(12f, rig.Data!.zOffset);

        rig.TargetPosition = new Vector3(-20f, 0f, 0f);
        RunSteps(2);
        // The target is inside the disabled zone 3, so the rig falls back to its own data.
        Assert.Equal(8f, rig.Data!.zOffset);
        Send(player, 3, Camera2DComponent.In.Enable);
        // Enabling does not frame at once: the zone has to find the target in a physics step
        // first.
        Assert.Equal(8f, rig.Data!.zOffset);
        RunSteps(2);
        Assert.Equal(20f, rig.Data!.zOffset);
    }

    [Fact]
    public void GroupZoneFramesWithItsOwnSettingsAndRunsWhileActive()
    {
        Side2DCamera rig = AddRig();
        rig.Data = new Side2DCameraData();
        rig.TargetPosition = new Vector3(30f, 0f, 0f);
        var builder = new LevelBuilder("group") { Setup = CameraSetup() };
        builder.Add(1, new CameraGroup2DComponent.Data
        {
            followForce = new Vector3(1f, 2f, 3f),
            shape = Collider2DShape.Rectangle(4f, 4f),
        });
        LevelPlayer player = builder.Build().PlayLevel();
        RunSteps(3);
        // Taken while the target is far outside the 4 by 4 zone, as a base for the routine that
        // the group adds when entered.
        int idle = player.ActionManager.RoutineCount;

        rig.TargetPosition = Vector3.Zero;
        RunSteps(2);
        Assert.Equal(new Vector3(1f, 2f, 3f), rig.Data!.followForce);
        Assert.Equal(idle + 1, player.ActionManager.RoutineCount);

        rig.TargetPosition = new Vector3(30f, 0f, 0f);
        RunSteps(2);
        // The rig's own data was made without values, so 10 on each axis is the default follow
        // force.
        Assert.Equal(new Vector3(10f), rig.Data!.followForce);
    }

    [Fact]
    public void ZoneBoundsHoldTheFrameOnlyOnTheSidesThatAreSet()
    {
        var builder = new LevelBuilder("bounds") { Setup = CameraSetup() };
        builder.Add(1, new Camera2DComponent.Data { xMin = -4f }).At(10f, 0f);
        AddRig();
        var zone = (Camera2DComponent.Data)builder.Build().PlayLevel().RootComponents[1];
        RunSteps(3);
        // The extents are half the size of the view, given by hand so that the result does not
        // depend on a camera.
        var args = new Side2DCamera.UpdateArgs { extends = new Vector2(3f, 2f) };
        var data = new Side2DCamera.UpdateData { newPos = new Vector3(0f, -50f, -10f) };

        zone.UpdatePosition(ref args, ref data);

        // The left bound is 10 - 4 = 6, and with a half width of 3 the centre may go no further
        // left than 9. No vertical bound is set, so -50 stays.
        Assert.Equal(new Vector3(9f, -50f, -10f), data.newPos);
        Assert.Equal([zone], zone.FramingData.modifiers!);
    }

    [Fact]
    public void ShakeRunsOnceFromItsLatestStartAndOneWithoutTimeMovesNothing()
    {
        Side2DCamera rig = AddRig();
        rig.Data = new Side2DCameraData();
        var builder = new LevelBuilder("shakes") { Setup = CameraSetup() };
        builder.Add(1, new Camera2DShake.Data { time = 0.5f, amplitude = Vector3.UnitX });
        builder.Add(2, new Camera2DShake.Data { time = 0f, amplitude = Vector3.UnitX });
        LevelPlayer player = builder.Build().PlayLevel();
        RunSteps(3);

        Send(player, 2, Camera2DShake.In.Start);
        RunFrames();
        // A shake of zero seconds must not stay among the modifiers or shift the camera.
        Assert.Equal(0, rig.Modifiers.GetValues().Count);
        Assert.Equal(Vector3.Zero, rig.camera!.Transform.LocalPosition);

        Send(player, 1, Camera2DShake.In.Start);
        RunSeconds(0.3);
        Send(player, 1, Camera2DShake.In.Start);
        RunSeconds(0.4);
        // 0.7 seconds after the first start but 0.4 after the second, so the shake of 0.5 seconds
        // still runs because the restart counts.
        Assert.True(rig.Modifiers.Contains((Side2DCamera.Modifier)player.RootComponents[1]));
        RunSeconds(0.2);
        // Now 0.6 seconds after the latest start. An empty list also shows that the restart did
        // not add the shake a second time.
        Assert.Equal(0, rig.Modifiers.GetValues().Count);
    }

    private static void Send(LevelPlayer player, int key, int input, object? value = null) =>
        player.RootComponents[key].HandleInput(null, input, value);

    /// <summary>
    /// The level's camera layer comes from its setup, so a level with camera components is built
    /// with this one.
    /// </summary>
    private static GameSetup CameraSetup()
    {
        GameSetup setup = GameSetup.NewSetup(friendlyFireEnabled: false);
        setup.camera.layer = CameraLayer;
        return setup;
    }

    private static Camera2DComponent.Data Zone(int priority, float width, float zOffset, bool startDisabled = false) => new()
    {
        priority = priority,
        shape = Collider2DShape.Rectangle(width, 10f),
        StartDisabled = startDisabled,
        data = new Side2DCameraData { zOffset = zOffset },
    };

    /// <summary>
    /// The camera child is in place before the rig component is added; nothing here hands it over,
    /// yet tests read it from rig.camera.
    /// </summary>
    private static Side2DCamera AddRig()
    {
        var rig = new SceneObject("rig");
        rig.AddChild("camera").Add(new Camera());
        return rig.Add<Side2DCamera>();
    }
}
