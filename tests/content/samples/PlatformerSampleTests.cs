/*
 * Plays the platformer sample by feeding in keys, and checks the climb, the fight and the camera.
 * The constructor launches it and keeps the hero and the camera rig. Walking is done by holding a
 * key while RunUntil watches the hero or the rig. In the fight, Fight presses the attack keys in
 * turn, and AttackWatch notes the hero's state before each step so that a loss of health after it
 * can be credited to an attack.
 */
using Dravo.Content.Samples;
using Dravo.Platformer;
using Dravo.Platformer.Character;

namespace Dravo.Tests.Samples;

public sealed class PlatformerSampleTests : WorldTest
{
    private const float ArenaStart = 28f;

    /// <summary>Each key in turn; the slash twice, since it is the staple.</summary>
    private static readonly Key[] s_attackKeys = [Key.J, Key.J, Key.K, Key.L, Key.U, Key.I];

    private readonly Character2D _hero;
    private readonly Side2DCamera _rig;

    public PlatformerSampleTests()
    {
        new PlatformerSample().Launch();
        RunFrames(3);
        _hero = PlatformerSample.Hero!;
        // The rig is found among the parents of the main camera, so it needs the frames run above
        // to have the scene in place.
        _rig = Camera.Main!.SceneObject.GetInParents<Side2DCamera>()!;
    }

    /// <summary>
    /// Filtered anew at each enumeration, so it reflects deaths during the fight without being
    /// refreshed.
    /// </summary>
    private IEnumerable<Character2D> LivingBandits => PlatformerSample.Bandits.Where(bandit => bandit.Alive);

    [Fact]
    public void HeroClimbsTheLedgeAndWinsAFightThatUsesEveryAttack()
    {
        bool climbed = false;
        Input.Feed.KeyDown(Key.D);
        RunUntil(() =>
        {
            // The climb module is current only for part of the way, so seeing it once is
            // remembered for the check after the wait.
            climbed |= _hero.MoveModules[_hero.CurrentMoveModuleIndex] is ClimbFromCorner;
            return _hero.Position.X > PlatformerCourse.LedgeLeft && _hero.OnGround;
        }, seconds: 12);
        Assert.True(climbed);
        Near.Equal(PlatformerCourse.LedgeHeight, _hero.Position.Y, 0.05f);

        // The key is still down from the climb and is released only once the hero has passed the
        // start of the arena.
        RunUntil(() => _hero.Position.X > ArenaStart, seconds: 5);
        Input.Feed.KeyUp(Key.D);
        HashSet<string> landed = Fight();

        Assert.True(_hero.Alive);
        Assert.Empty(LivingBandits);
        // The landed attacks are sorted by name, so the order in which they hit does not matter.
        Assert.Equal(["arrow", "bomb", "dash", "decoy", "slash"], landed.Order());
    }

    [Fact]
    public void CameraFramesEachZoneAndShakesAsTheHeroTopsTheLedge()
    {
        RunSeconds(1.5);
        Assert.Equal(13f, _rig.Data!.zOffset);
        // Taken while the start zone still frames the view; the check at the end uses this value
        // and not the later frame.
        float leftEdge = _rig.CurrentFrame.Min.X;

        Input.Feed.KeyDown(Key.D);
        // A modifier on the rig is the sign of the shake, and the hero must be on the ledge when
        // it first appears.
        RunUntil(() => _rig.Modifiers.GetValues().Count > 0, seconds: 12);
        Assert.InRange(_hero.Position.X, PlatformerCourse.LedgeLeft, PlatformerCourse.LedgeRight);
        RunUntil(() => _rig.Data!.zOffset == 16f, seconds: 5);
        RunUntil(() => _rig.Modifiers.GetValues().Count == 0, seconds: 1);

        Assert.True(leftEdge >= -13.05f, $"The start zone lets the view reach {leftEdge}.");
        Assert.InRange(_rig.Transform.Position.X, _hero.Position.X - 5f, _hero.Position.X + 5f);
    }

    [Fact]
    public void ClimbIsFramedFromFurtherOffByAViewThatTrailsTheHero()
    {
        Input.Feed.KeyDown(Key.D);
        // The depth tells which zone frames the view: 15 around the ledge here, then 16 beyond it,
        // with a stronger follow force.
        RunUntil(() => _rig.Data!.zOffset == 15f, seconds: 10);
        Assert.Equal(new Vector3(3f), _rig.Data!.followForce);
        Assert.True(_rig.Data.snapGround);
        Assert.InRange(_hero.Position.X, PlatformerCourse.LedgeLeft - 6f, PlatformerCourse.LedgeLeft + 6f);

        RunUntil(() => _rig.Data!.zOffset == 16f, seconds: 8);
        Assert.Equal(new Vector3(10f), _rig.Data!.followForce);
    }

    /// <summary>
    /// Faces the nearest bandit and presses the next attack key whenever the hero is free, until one side has lost. Returns
    /// the attacks that took health from a bandit.
    /// </summary>
    private HashSet<string> Fight()
    {
        HashSet<string> landed = [];
        var watch = new AttackWatch(_hero);
        // The step limit ends a fight that neither side wins, and the caller's checks then fail.
        // The key counter moves on only when a key is pressed, not at every step.
        for (int step = 0, next = 0; step < 4000 && _hero.Alive && LivingBandits.Any(); step++)
        {
            // A key goes in only when the hero is in no state, and at most at every 25th count, so
            // a press is not spent during an attack.
            if (_hero.CurrentState is null && step % 25 == 0)
            {
                Character2D nearest = LivingBandits.MinBy(bandit => MathF.Abs(bandit.Position.X - _hero.Position.X))!;
                Press(nearest.Position.X > _hero.Position.X ? Key.D : Key.A);
                // The remainder wraps the keys round: with six of them, press number 6 takes index
                // 0 again. The turn towards the bandit comes first, so that the attack is aimed at
                // it.
                Press(s_attackKeys[next++ % s_attackKeys.Length]);
            }

            // Summed after the presses, so the comparison covers just the step run below. Before
            // must also come ahead of that step, since the credit depends on what was under way
            // when it began.
            float before = PlatformerSample.Bandits.Sum(bandit => bandit.Health);
            watch.Before();
            RunSteps();
            if (PlatformerSample.Bandits.Sum(bandit => bandit.Health) < before)
            {
                landed.UnionWith(watch.Credited());
            }
        }

        return landed;
    }

    /// <summary>
    /// Steps are run between down and up, so that the simulation sees the key held.
    /// </summary>
    private void Press(Key key)
    {
        Input.Feed.KeyDown(key);
        RunSteps();
        Input.Feed.KeyUp(key);
    }

    /// <summary>Tells which of the hero's attacks could have done the damage of one step.</summary>
    private sealed class AttackWatch(Character2D hero)
    {
        private readonly RangeAttack _bow = hero.SceneObject.Transform.Find("bow")!.SceneObject.Require<RangeAttack>();
        private readonly RangeAttack _bombs = hero.SceneObject.Transform.Find("bombs")!.SceneObject.Require<RangeAttack>();
        /// <summary>
        /// Depends on the decoy being the hero's state at index 4; with another module there the
        /// cast throws.
        /// </summary>
        private readonly DecoyModuleData.Module _decoy = (DecoyModuleData.Module)hero.States[4].module!;
        private IStateModule? _heroState;
        private bool _arrowFlying;
        private bool _bombLive;

        public void Before()
        {
            _heroState = hero.CurrentState;
            // The arrow counts as flying only while its body is simulated, so one merely held by
            // the bow is left out.
            _arrowFlying = _bow.projectile.CurrentItem is { Body.Simulated: true };
            _bombLive = _bombs.projectile.CurrentItem is { IsActive: true };
        }

        /// <summary>
        /// Gives each attack that fits, so one step may credit several. It is evaluated lazily
        /// against the current scene and has to be read before Before is called again.
        /// </summary>
        public IEnumerable<string> Credited()
        {
            if (_heroState is MeleeAttack)
            {
                yield return "slash";
            }

            if (_heroState is DashAttack)
            {
                yield return "dash";
            }

            // An arrow that was flying before the step and no longer is has just hit something;
            // with the loss of health this credits it.
            if (_arrowFlying && _bow.projectile.CurrentItem is not { Body.Simulated: true })
            {
                yield return "arrow";
            }

            // A bomb is credited when it was active before the step and the launcher holds no
            // current item after it.
            if (_bombLive && _bombs.projectile.CurrentItem is null)
            {
                yield return "bomb";
            }

            // The decoy can be in a melee attack at the same time as the hero, so it is credited
            // only when the hero was not in one. A hero in no state with a slashing decoy yields
            // "decoy" and not "slash".
            if (_heroState is not MeleeAttack && _decoy.Decoy is { CurrentState: MeleeAttack })
            {
                yield return "decoy";
            }
        }
    }
}
