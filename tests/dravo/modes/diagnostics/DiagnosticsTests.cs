/*
 * Exercises small diagnostic components inside a running test world: a point sampler that paints a
 * texture, a camera field of view fitter, a reusable animator, a capsule that logs its collisions
 * and a keyboard driver for a move module. The tests share the pattern of adding components to
 * scene objects, running frames or seconds, and reading back the visible effect. The sampler blend
 * test is the exception, as it calls Sample directly without running frames.
 */
using Dravo.IdleGame;
using Dravo.Quendle;
using Dravo.Tembisco;
using Dravo.Test;

namespace Dravo.Tests.Diagnostics;

public sealed class DiagnosticsTests : WorldTest
{
    [Fact]
    public void TheGroupStudyPaintsOnceForEachRequestAndAsksNoMorePointsThanThereAre()
    {
        var owner = new SceneObject("study");
        MeshRenderer renderer = owner.Add<MeshRenderer>();
        // One point is given although three nearest are wanted, so the search has to stop at the
        // number of points there are.
        CameraGroupAlgorithmTest study = owner.Add(new CameraGroupAlgorithmTest
        {
            renderer = renderer,
            points = [new Vector3(1, 1, 0.5f)],
            simulationSize = new Int2(4, 4),
            nearestPointCount = 3,
        });
        Assert.Same(study.Texture, renderer.Material!.Texture);

        RunFrames();
        // Frames pass without a request, so the texture must still hold default pixels.
        Assert.All(study.Texture!.Pixels.ToArray(), pixel => Assert.Equal(default, pixel));

        study.update = true;
        RunFrames();
        Color32[] painted = study.Texture.Pixels.ToArray();
        // Index 5 is column 1 of row 1 in an image 4 wide, the spot of the point itself, and is
        // left out. Elsewhere the single value 0.5 shows as grey 128, which is 127.5 rounded up.
        Assert.All(painted.Where((_, i) => i != 5), pixel => Assert.Equal(new Color32(128, 128, 128), pixel));

        // The request was used up by the painting before, so a changed point must not show until
        // update is set again.
        study.points = [new Vector3(1, 1, 1f)];
        RunFrames();
        Assert.Equal(painted, study.Texture.Pixels.ToArray());
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.5f)]
    public void EachSamplerBlendsTwoPointsHalfwayBetweenThem(int algorithm, float expected)
    {
        CameraGroupAlgorithmTest study = new SceneObject("study").Add(new CameraGroupAlgorithmTest
        {
            points = [new Vector3(0, 0, 0f), new Vector3(10, 0, 1f)],
            simulationSize = new Int2(1, 1),
            algorithmIndex = algorithm,
        });

        // (5,3) is equally far from both points, so values 0 and 1 weigh the same and blend to
        // 0.5, whichever algorithm is picked.
        Near.Equal(expected, study.Sample(new Vector2(5, 3)));
    }

    [Fact]
    public void AFieldOfViewThatFitsInsideAScreenOfTheReferenceShapeKeepsTheVerticalReference()
    {
        Screen.Resize(1600, 900);
        // Derives the horizontal angle that matches 50 degrees vertically at 16 by 9, about 79.3
        // degrees. The screen has that same shape, so both references describe one view and
        // fitting must leave the vertical angle at 50.
        float horizontal = 2f * MathF.Atan(MathF.Tan(25f * Maths.DegToRad) * 16f / 9f) * Maths.RadToDeg;
        Camera camera = new SceneObject("camera").Add<Camera>();
        new SceneObject("fov").Add(new CameraFovManager
        {
            camera = camera,
            referenceFovs = new Vector2(horizontal, 50f),
            mode = CameraFovManager.Mode.FinInside,
        });

        RunFrames();

        Near.Equal(50f, camera.FieldOfView, 0.01f);
    }

    [Fact]
    public void APooledAnimatorWithoutStatesStillRunsWhilePlayed()
    {
        var owner = new SceneObject("effect");
        Animator animator = owner.Add<Animator>();
        AnimatorReusable effect = owner.Add(new AnimatorReusable { animator = animator });
        // Adding the reusable effect switches the animator off until Play is called.
        Assert.False(animator.Enabled);

        effect.Play();
        Assert.True(animator.Enabled);
        Assert.True(effect.IsActive);

        effect.Stop();
        Assert.False(effect.IsActive);
    }

    [Fact]
    public void ADrivenCapsuleLogsWhatItRunsInto()
    {
        new SceneObject("wall", null, new Transform
        {
            Position = new Vector3(0, 1, 2),
        }).Add(new BoxCollider3D { Size = new Vector3(4, 2, 0.5f) });
        var owner = new SceneObject("driven", null, new Transform { Position = new Vector3(0, 1, 0) });
        CapsuleMover capsule = owner.Add(new CapsuleMover { Radius = 0.3f, Height = 1f });
        // At 3 units a second the capsule would reach z 3 if nothing stopped it. The wall's near
        // face is at 1.75, so ending below 1.8 shows that it was held back.
        owner.Add(new CharacterControllerCollisionTests { controller = capsule, velocity = new Vector3(0, 0, 3) });

        RunSeconds(1);

        Assert.Contains(Logged, entry => entry.Message.Contains("controller hit") && entry.Message.Contains("wall"));
        Assert.True(capsule.Transform.Position.Z < 1.8f);
    }

    [Fact]
    public void TheArrowKeysSteerAWalkerInTheWorld()
    {
        var walker = new SceneObject("walker");
        walker.Add<CapsuleMover>();
        MoveModule move = walker.Add<MoveModule>();
        new SceneObject("keys").Add(new MoveModuleTests { moveModule = move });

        Input.Feed.KeyDown(Key.D);
        Input.Feed.KeyDown(Key.W);
        RunFrames();

        // Two keys held together give the full value on both axes; the diagonal is not scaled to
        // length one.
        Near.Equal(new Vector2(1f, 1f), move.Input);
    }
}
