/*
 * Sets up one scene in which several independent exhibits run side by side. Build prepares the
 * camera and floor, then calls one Add method for each exhibit, and each method makes its objects
 * and connects its behaviours through their fields. Nothing is driven from here afterwards: the
 * behaviours do the work from then on. The exhibits share only the props, the floor and the
 * scenery, apart from the level and the key help, which hang outside the scenery.
 */
using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.IdleGame;
using Dravo.Orrindel;
using Dravo.Quendle;
using Dravo.Tembisco;
using Dravo.Test;

namespace Dravo.Content.Samples;

/// <summary>
/// The developers' test behaviours at work: a study of four ways to blend scattered values, a capsule and a ball driven
/// into a trigger and a wall with every contact logged, a walker steered from the keys, a pooled animation, a field of view
/// fitted to the screen, a level record that starts once the level does, and a picture painted on another thread.
/// </summary>
public sealed class DiagnosticsSample : Sample
{
    /// <summary>
    /// Written out by hand, so a key changed in a behaviour, such as G in BlendCycler, has to be
    /// changed here too.
    /// </summary>
    public const string Help = "W A S D or arrows: walk    G: next blend    Space: wave the flag";

    public override string Name => "diagnostics";

    protected override void Build()
    {
        var stage = new Stage().Ground(Palette.Grass).LookAt(new Vector3(0f, 1.5f, 0f), distance: 16f, pitch: 28f);
        stage.Camera.Background = Palette.SkyBlue;
        stage.Camera.SceneObject.Add(new CameraFovManager
        {
            camera = stage.Camera,
            referenceFovs = new Vector2(56f, 35f),
            mode = CameraFovManager.Mode.FinInside,
        });
        // The curve falls from 60 to 30 and returns, passing 45 at 0.5, and ends on the value it
        // began with.
        stage.Camera.SceneObject.Add(new FPSScrambler { fpsWaveCurve = FloatCurve.Linear((0f, 60f), (1f, 30f), (2f, 60f)) });
        SceneObject scenery = stage.Scenery;
        // One unit thick and centred at -0.5, so that its top lies at height 0.
        scenery.AddChild("floor").Add(new BoxCollider3D
        {
            Center = new Vector3(0f, -0.5f, 0f),
            Size = new Vector3(60f, 1f, 60f),
        });

        AddStudy(scenery);
        AddCollisions(scenery);
        AddWalker(scenery);
        AddFlag(scenery);
        AddPainting(scenery);
        scenery.AddModel(DiagnosticsProps.Warning, new Vector3(0f, 0f, 3f)).Add<DeactivateOnAwake>();
        new SceneObject("level").Add(new LevelPlayer { level = DiagnosticsProps.StartLevel });
        AddHelp();
    }

    private static void AddStudy(SceneObject scenery)
    {
        SceneObject panel = scenery.AddChild("study", new Vector3(-5.5f, 0.2f, 1f));
        panel.Transform.LocalRotation = Rotations.Euler(0f, -20f, 0f);
        panel.AddModel(DiagnosticsProps.Easel);
        // The middle of the easel's board, and 0.06 in front of its face at z -0.06, so that the
        // two surfaces do not coincide.
        SceneObject picture = panel.AddChild("picture", new Vector3(0f, 2.4f, -0.12f));
        MeshRenderer renderer = picture.Add(new MeshRenderer
        {
            Mesh = DiagnosticsProps.Picture,
            Material = Materials.Unlit,
            CastsShadows = false,
        });
        // Setting update here asks for the first picture without a key press; BlendCycler raises
        // the same flag after each change of algorithm.
        CameraGroupAlgorithmTest study = picture.Add(new CameraGroupAlgorithmTest
        {
            renderer = renderer,
            simulationSize = new Int2(96, 96),
            nearestPointCount = 2,
            points = [new(16, 20, 0.1f), new(70, 14, 0.9f), new(48, 50, 0.5f), new(20, 78, 1f), new(80, 76, 0.25f)],
            update = true,
        });
        picture.Add(new BlendCycler { study = study });
    }

    /// <summary>
    /// Along x the lane holds the starting place at -2.6, the gate from 0.2 to 1 and the wall's
    /// near face at 3.25, so whatever is driven forward meets the trigger before the solid wall.
    /// </summary>
    private static void AddCollisions(SceneObject scenery)
    {
        SceneObject lane = scenery.AddChild("collision lane", new Vector3(3.5f, 0f, 3.5f));
        lane.AddModel(DiagnosticsProps.Lane);
        SceneObject wall = lane.AddChild("wall", new Vector3(3.4f, 0f, 0f));
        wall.Show(DiagnosticsProps.Wall);
        wall.Add(new BoxCollider3D { Center = new Vector3(0f, 0.7f, 0f), Size = new Vector3(0.3f, 1.4f, 2.4f) });
        SceneObject gate = lane.AddChild("gate", new Vector3(0.6f, 0f, 0f));
        gate.Show(DiagnosticsProps.Gate, Materials.Translucent);
        // A trigger reports what enters it without blocking, so the capsule and the ball can go on
        // to the wall.
        gate.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Center = new Vector3(0f, 0.7f, 0f),
            Size = new Vector3(0.8f, 1.4f, 2.4f),
        });

        SceneObject driven = lane.AddChild("driven", new Vector3(-2.6f, 0.05f, -0.5f));
        // The centre is half the height, which puts the capsule's foot at the object's origin,
        // 0.05 above the floor.
        CapsuleMover capsule = driven.Add(new CapsuleMover { Center = new Vector3(0f, 0.5f, 0f), Radius = 0.3f, Height = 1f });
        driven.AddModel(DiagnosticsProps.Pill);
        // Half a unit to the other side of the lane's middle from the capsule: with radii of 0.35
        // and 0.3, a gap of 0.35 is left between them.
        SceneObject ball = lane.AddChild("ball", new Vector3(-2.6f, 0.4f, 0.5f));
        ball.Show(DiagnosticsProps.Ball);
        ball.Add(new SphereCollider3D { Radius = 0.35f });
        // Without gravity the ball keeps its 0.05 of clearance and does not drop onto the floor.
        Body3D body = ball.Add(new Body3D { UseGravity = false });
        driven.Add(new CharacterControllerCollisionTests
        {
            controller = capsule,
            rigidbody = body,
            velocity = new Vector3(2.2f, 0f, 0f),
        });
        driven.Add<ToAndFro>();
    }

    private static void AddWalker(SceneObject scenery)
    {
        SceneObject walker = scenery.AddChild("walker", new Vector3(0f, 0.05f, -1.5f));
        walker.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        walker.Add(new CapsuleMover { Center = new Vector3(0f, 0.85f, 0f), Radius = 0.35f, Height = 1.7f });
        // The person comes before WalkOnInput, which needs its animator.
        Person person = Person.AddTo(walker, PersonLook.Worker);
        // One module serves both behaviours below, so the speeds set here hold for each of them.
        MoveModule move = walker.Add(new MoveModule { speed = 3f, turnSpeed = 240f });
        walker.Add(new MoveModuleTests { moveModule = move });
        walker.Add(new WalkOnInput { animator = person.Animator, move = move });
    }

    private static void AddFlag(SceneObject scenery)
    {
        SceneObject pole = scenery.AddChild("flag pole", new Vector3(5.5f, 0f, -1f));
        pole.AddModel(DiagnosticsProps.Pole);
        SceneObject flag = pole.AddChild("flag", new Vector3(0f, 2.6f, 0f));
        // Must keep this name and stay below the animated flag object, since the clips address
        // their track by it.
        SceneObject cloth = flag.AddChild("cloth");
        cloth.Show(DiagnosticsProps.Cloth);
        Animator animator = flag.Animate(DiagnosticsProps.FlagGraph);
        // These states belong to the same two clips that FlagGraph is built from; a clip added
        // here has to be added to the graph as well.
        AnimatorReusable wave = flag.Add(new AnimatorReusable
        {
            animator = animator,
            startAnims = [DiagnosticsProps.Wave.State, DiagnosticsProps.Flutter.State],
        });
        flag.Add(new PlayOnKey { item = wave });
    }

    private static void AddPainting(SceneObject scenery)
    {
        SceneObject panel = scenery.AddChild("painting", new Vector3(3.4f, 0.1f, -4.4f));
        panel.Transform.LocalRotation = Rotations.Euler(0f, 14f, 0f);
        // Scales the easel and picture together, so the offsets inside stay those of the study
        // while the picture shrinks from 2.6 to 1.82 across.
        panel.Transform.LocalScale = new Vector3(0.7f);
        panel.AddModel(DiagnosticsProps.Easel);
        SceneObject picture = panel.AddChild("picture", new Vector3(0f, 2.4f, -0.12f));
        MeshRenderer renderer = picture.Add(new MeshRenderer
        {
            Mesh = DiagnosticsProps.Picture,
            Material = Materials.Unlit,
            CastsShadows = false,
        });
        picture.Add(new OffThreadPicture { renderer = renderer });
    }

    private static void AddHelp()
    {
        UIRect overlay = Canvases.Overlay("keys", parent: new SceneObject("hud").Transform);
        // The label's margins leave 952 by 44 of the strip for the text, so a longer help line may
        // need a wider strip.
        UIRect strip =
            overlay.AddImage(UISkin.Pill, 1000f, 56f, Palette.Ink.WithAlpha(0.65f)).Named("strip").UIRect.At(Dock.Top, y: -14f);
        strip.AddLabel(Help, 26f).Stretched(new Margins(24f, 6f, 24f, 6f));
    }
}
