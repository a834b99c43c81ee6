/*
 * Runs real deliveries, payouts and a room purchase through the HousePlay helpers while a CueLog,
 * a behaviour added to the scene, samples the worker, the sounds and the particles once a frame.
 * Each test plays its scene first and then asserts on the lists the log has gathered. The log sees
 * nothing from before it is added, so the point at which a test creates it decides which cues
 * count.
 */
using Dravo.Brackton;
using Dravo.Content.Game;
using Dravo.Content.Game.House;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Tests.Play;

/// <summary>
/// What a player sees and hears of a delivery and of a room's earnings: the worker's clips, the sounds and the bursts.
/// </summary>
public sealed class DeliveryCueTests : HousePlay
{
    /// <summary>
    /// Serves both to pick out the nearest money stack and as the spot the worker walks to when
    /// collecting.
    /// </summary>
    private static readonly Vector3 LivingPile = new(7f, 0f, 2.3f);

    [Fact]
    public void EachStepOfADeliveryPlaysItsClipAndItsSoundThroughTheMutableMixer()
    {
        StartGame();
        EnterFirstHouse();
        CueLog log = new SceneObject("cue log").Add(new CueLog { worker = Worker });

        PickUp(CargoType.Normal);
        CargoItem piece = CarryInside();
        // The full size is read from the prefab, because the piece itself is scaled while it is
        // carried and again as it lands.
        Vector3 scale = piece.PrefabReference!.Transform.WorldScale;
        Place(piece);
        RunSeconds(0.05);
        Assert.True(piece.Transform.LocalScale.Y < scale.Y, "The piece lands squashed.");
        Wait(1);
        Near.Equal(scale, piece.Transform.LocalScale);
        WalkTo(HouseYard.Door + new Vector3(0f, 0f, -2.5f));

        foreach ((int index, (string phase, bool moving, int state)) in log.Frames.Index())
        {
            // Take and drop are accepted with empty and with full hands, so it does not matter at
            // which moment of the clip the hands change. They are accepted only while standing;
            // walking allows a single clip for each case.
            int[] allowed = (phase, moving) switch
            {
                ("empty", true) => [PersonClips.Run.State],
                ("empty", false) => [PersonClips.Idle.State, PersonClips.Take.State, PersonClips.Drop.State],
                (_, true) => [PersonClips.CarryWalk.State],
                _ => [PersonClips.CarryIdle.State, PersonClips.Take.State, PersonClips.Drop.State],
            };
            Assert.True(allowed.Contains(state),
                $"{index}/{log.Frames.Count}: {NameOf(state)} played while {(moving ? "walking" : "standing")} "
                + $"with {phase} hands.");
        }

        // Each clip in the order in which a delivery first needs it.
        Assert.Equal(
            ["idle", "run", "take", "carry-idle", "carry-walk", "drop"],
            log.Frames.Select(frame => NameOf(frame.State)).Distinct());
        // Other sounds are filtered out, but repeats are not: a second thud would make four names
        // and fail.
        Assert.Equal(["pop", "unbox", "thud"],
            log.Started.Select(source => source.Clip!.Name).Where(name => name is "pop" or "unbox" or "thud"));

        // Muting the master after the fact is enough, since the gain is asked of each source's own
        // mixer and bus. A source without a mixer fails the type check, and one on a mixer outside
        // the volume control fails the last check.
        AudioMixerControl volumes = Context.audioControl!;
        volumes.Master = 0f;
        Assert.All(log.Started, source => Assert.Equal(0f, Assert.IsType<SoundMixer>(source.Mixer).GainOf(source.Bus)));
        Assert.All(log.Started, source => Assert.Contains(source.Mixer!, volumes.mixers));
    }

    [Fact]
    public void ARoomsEarningsStackUpQuietlyAndBurstOnlyWhenCollected()
    {
        StartGame();
        EnterFirstHouse();
        Deliver();
        // Picks the stack by distance, so the test does not depend on the order in which the scene
        // lists them.
        MoneyItemStack pile =
            Scenes.FindAll<MoneyItemStack>().MinBy(stack => Vector3.Distance(stack.Transform.Position, LivingPile))!;
        // Created after the delivery, so that only cues of the earnings and their collection are
        // logged.
        CueLog log = new SceneObject("cue log").Add(new CueLog { worker = Worker });

        WaitUntil(() => pile.CounterItemsCount >= 3, 90, "three payouts on the living room's pile");
        Assert.DoesNotContain(log.Started, source => source.Clip == Sounds.Cash);
        // Each note must lie at a place of its own: three notes with two sharing a position give 2
        // against 3.
        Assert.Equal(pile.CounterItemsCount,
            pile.CounterItems.Select(note => note.item.Transform.LocalPosition).Distinct().Count());

        WalkTo(new Vector3(0f, 0f, 2f), LivingPile);
        WaitUntil(() => Money > 0, 5, "money from the pile");
        Assert.Contains(log.Started, source => source.Clip == Sounds.Cash);
        Assert.Contains("cash", log.Bursts);
    }

    [Fact]
    public void BuyingARoomRingsThePaymentAndOpensItWithAFanfareAndConfetti()
    {
        StartGame();
        EnterFirstHouse();
        Deliver();
        // The money is collected before the log exists, which keeps the cues of collecting out of
        // the purchase's.
        CollectUntil(40, LivingPile, new Vector3(0f, 0f, 2f));
        CueLog log = new SceneObject("cue log").Add(new CueLog { worker = Worker });

        StandIn(new Vector3(3f, 0f, 7f), 4);

        Assert.Contains(log.Started, source => source.Clip == Sounds.Coin);
        Assert.Contains(log.Started, source => source.Clip == Sounds.Fanfare);
        Assert.Contains("confetti", log.Bursts);
    }

    /// <summary>
    /// A hash that matches no state of the first layer becomes "nothing", which then shows up in
    /// the list of clips and fails it by name.
    /// </summary>
    private string NameOf(int state) =>
        Worker.animationModule.GetAnimator()!.Graph!.Layers[0].States.FirstOrDefault(s => s.NameHash == state)?.Name ?? "nothing";

    /// <summary>
    /// Notes, each frame, what the worker holds, whether it walks and which clip it plays, and every sound that starts.
    /// </summary>
    private sealed class CueLog : Behaviour
    {
        // A walk is judged once it has lasted this many frames, so that starting and stopping may take a frame to show.
        private const int Settled = 4;

        /// <summary>
        /// Set in the initializer, before the log is added to its object, because OnStart already
        /// reads it.
        /// </summary>
        public CharacterController worker = null!;

        /// <summary>
        /// The sources found playing at the last look; a source counts as started only when it
        /// enters this set.
        /// </summary>
        private readonly HashSet<SoundSource> _playing = [];
        private Vector3 _last;
        private int _sameFor;
        private bool _wasMoving;

        /// <summary>
        /// Holds only settled frames, so its indices are not frame numbers of the game.
        /// </summary>
        public List<(string Phase, bool Moving, int State)> Frames { get; } = [];

        /// <summary>
        /// One entry for each start, in the order noticed, so a source that plays twice appears
        /// twice.
        /// </summary>
        public List<SoundSource> Started { get; } = [];

        /// <summary>The styles of the particles that have shown.</summary>
        public HashSet<string> Bursts { get; } = [];

        /// <summary>
        /// Without this the first step would be measured from the origin and look like a walk.
        /// </summary>
        protected override void OnStart() => _last = worker.Transform.Position;

        protected override void OnLateFrame()
        {
            foreach (SoundSource source in Scenes.FindAll<SoundSource>())
            {
                if (!source.IsPlaying)
                {
                    // Forgetting a silent source lets its next start be logged again.
                    _playing.Remove(source);
                }
                else if (_playing.Add(source))
                {
                    Started.Add(source);
                }
            }

            foreach (ParticleEmitter emitter in Scenes.FindAll<ParticleEmitter>())
            {
                if (emitter.ParticleCount > 0)
                {
                    Bursts.Add(emitter.Style.Name);
                }
            }

            Vector3 step = worker.Transform.Position - _last;
            _last = worker.Transform.Position;
            // Height is ignored, and the threshold is a speed of 0.2 units a second: at 60 frames
            // a second a step must exceed about 0.0033 units. Scaling by the frame time keeps the
            // verdict the same at other frame rates.
            bool moving = new Vector2(step.X, step.Z).Length() > 0.2f * Clock.DeltaTime;
            // The frame of a change counts as 0, so with Settled at 4 the fifth frame of a new
            // state is the first that can be logged.
            _sameFor = moving == _wasMoving ? _sameFor + 1 : 0;
            _wasMoving = moving;
            CharacterController.CarryManager carry = worker.carryManager;
            // A piece is looked for first, so it names the phase even if a box is still set.
            string phase = carry.CurrentItem is not null ? "piece" : carry.Box is not null ? "box" : "empty";
            // Pushing against a wall walks on the spot, which is neither.
            bool steered = worker.navMeshMoveModule.Input.Length() > 0.01f;
            // Also drops frames in which the worker still moves without being steered.
            if (_sameFor >= Settled && moving == steered)
            {
                Frames.Add((phase, moving, worker.animationModule.GetAnimator()!.CurrentState(0).NameHash));
            }
        }
    }
}
