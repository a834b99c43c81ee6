/*
 * Each physics step first advances the routines and then, when no check is running and the pause
 * has passed, starts the next entry of the test table. A check builds its bodies as children,
 * schedules its steps on the shared routine manager and reads the result from the sniffers' flags.
 * Its last step calls the finish callback, which must run for the next check to start.
 */
namespace Dravo.IdleGame;

/// <summary>
/// Checks how the physics reports triggers, and logs what it finds: a body passing through, one switched on and off inside,
/// and one created and destroyed inside. It runs the three checks once, half a second apart.
/// </summary>
public sealed partial class TriggerReporter : Behaviour
{
    private const float Pause = 0.5f;

    private RoutineManager _routineManager = null!;
    private int _index;
    private bool _started;
    private float _nextTestStart;
    private Action<Action>[] _tests = [];

    protected override void OnCreate()
    {
        _routineManager = new RoutineManager();
        _tests = [TestEnterExit, TestEnableDisable, TestSpawnDestroy];
    }

    protected override void OnPhysicsStep()
    {
        _routineManager.Update(Clock.FixedDeltaTime);
        if (_nextTestStart < Clock.FixedTime && _index < _tests.Length && !_started)
        {
            _started = true;
            _tests[_index](OnTestFinish);
        }
    }

    /// <summary>
    /// Called from within the routine update, so the start condition is tested again in the same
    /// step; the later start time is what holds the next check back. Destroying the children keeps
    /// one check's bodies from overlapping the next one's.
    /// </summary>
    private void OnTestFinish()
    {
        _started = false;
        _index++;
        _nextTestStart = Clock.FixedTime + Pause;
        Transform.DestroyAllChildren();
    }

    private TriggerSniffer CreateBody(Vector3 position, float radius, bool trigger)
    {
        SceneObject body = SceneObject.AddChild("rb", position);
        TriggerSniffer sniffer = body.Add<TriggerSniffer>();
        sniffer.rb = body.Add(new Body3D { IsKinematic = true });
        body.Add(new SphereCollider3D { Radius = radius, IsTrigger = trigger });
        return sniffer;
    }

    private void TestEnterExit(Action finish)
    {
        TriggerSniffer b1 = CreateBody(Vector3.Zero, 1f, trigger: true);
        TriggerSniffer b2 = CreateBody(new Vector3(0f, 0f, 10f), 1f, trigger: false);
        (Vector3 from, Vector3 to) = (new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, -10f));
        // The moving centre is at z = 10 - 20 * progress and the radii add up to 2, so the spheres
        // overlap from about progress 0.4 to 0.6, and both flags can be set before the end is
        // logged.
        _routineManager.DoRoutine(
            (progress, _) => b2.rb.MoveTo(Transform.TransformPoint(Vector3.Lerp(from, to, progress))),
            1f,
            (_, _) =>
            {
                Log.Info($"standart enter: {b1.entered}, {b2.entered}");
                Log.Info($"standart exit: {b1.exited}, {b2.exited}");
                finish();
            });
    }

    private void TestEnableDisable(Action finish)
    {
        TriggerSniffer b1 = CreateBody(Vector3.Zero, 2f, trigger: true);
        TriggerSniffer b2 = CreateBody(Vector3.UnitZ, 2f, trigger: false);
        // The centres are 1 apart with radii of 2, so b2 must be off until the first step, at 0.5
        // s, for its activation to happen inside b1. The delays all count from now: 0.5, 1 and 1.5
        // s.
        b2.SceneObject.IsActive = false;
        After(() => b2.SceneObject.IsActive = true);
        After(() =>
        {
            Log.Info($"activate inside collider: {b1.entered}, {b2.entered}");
            // Cleared before the switch-off, so that the last step reports only what followed it.
            b1.Reset();
            b2.Reset();
            b2.SceneObject.IsActive = false;
        }, 2);
        After(() =>
        {
            Log.Info($"deactivate inside collider: {b1.exited}, {b2.exited}");
            finish();
        }, 3);
    }

    private void TestSpawnDestroy(Action finish)
    {
        TriggerSniffer b1 = CreateBody(Vector3.Zero, 2f, trigger: true);
        TriggerSniffer? b2 = null;
        // The later steps share this captured variable and rely on this one, with the shortest
        // delay, having filled it.
        After(() => b2 = CreateBody(Vector3.UnitZ, 2f, trigger: false));
        After(() =>
        {
            Log.Info($"spawn inside collider: {b1.entered}, {b2!.entered}");
            b1.Reset();
            b2.Reset();
            b2.SceneObject.Destroy();
        }, 2);
        After(() =>
        {
            Log.Info($"destroy inside collider: {b1.exited}");
            finish();
        }, 3);
    }

    /// <summary>Does something a number of pauses from now.</summary>
    private void After(Action work, int pauses = 1) => _routineManager.DoAction((_, _) => work(), Pause * pauses);
}
