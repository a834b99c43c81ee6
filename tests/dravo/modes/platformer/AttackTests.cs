/*
 * Plays melee, dash, ranged and decoy attacks through a character's state mappings and checks
 * damage, movement, combo order and refusal. A test builds the attack on its own scene object,
 * hands it to the character as mapping 0, then presses and releases action 0 while stepping the
 * world. A press that is refused shows as a null CurrentState. Releasing between presses matters,
 * since a new press needs the button to have been up.
 */
using Dravo.Platformer;
using Dravo.Platformer.Character;

namespace Dravo.Tests.Platformer;

public sealed class AttackTests : PlatformerTest
{
    public AttackTests() => AddFloor();

    [Fact]
    public void ComboGoesOnWithExtraPressesAndStartsOverAfterItsResetTime()
    {
        MeleeAttack melee = Melee();
        Character2D fighter = AddCharacter(0f, 0, [new(melee)]);
        List<int> steps = [];

        // The press at step 3 comes while attack 0 still runs, so attack 1 follows within the same
        // tap.
        Tap(fighter, extraPressAfter: 3, steps, melee);
        Assert.Equal([0, 1], steps);

        steps.Clear();
        // This tap comes straight after the last one, so the combo goes on at attack 2 instead of
        // starting over.
        Tap(fighter, extraPressAfter: -1, steps, melee);
        Assert.Equal([2], steps);

        RunSeconds(0.4);
        steps.Clear();
        Tap(fighter, extraPressAfter: -1, steps, melee);
        Assert.Equal([0], steps);
    }

    [Fact]
    public void MeleeHitsEnemiesInItsWindowAndIgnoresContactsBeforeAnyAttack()
    {
        MeleeAttack melee = Melee();
        Character2D fighter = AddCharacter(0f, 0, [new(melee)]);
        Character2D enemy = AddCharacter(0.8f, 1), friend = AddCharacter(0.9f, 0);
        RunSteps(3);
        ((ITriggerHandler2D)melee).OnTriggerEnter(enemy.BodyCollider!);
        // The contact was reported by hand before any attack had begun, so it must cost no health.
        Assert.Equal(10f, enemy.Health);

        Hold(fighter, 0);
        RunSteps();
        Hold(fighter, 0, false);
        RunSeconds(0.3);

        // One hit of 4 from 10 leaves 6, so the enemy is struck once although it stays within
        // reach. The friend stands in the same trigger, which spans x 0.3 to 1.3, and is spared
        // for being on the attacker's side.
        Assert.Equal(6f, enemy.Health);
        Assert.Equal(10f, friend.Health);
    }

    [Fact]
    public void DashStopsAtTheFirstHitWithStopOnDamage()
    {
        SceneObject shoulder = new("dash");
        var dash = new DashAttack
        {
            sequence = Split(0.05f, 0.4f, 0.1f),
            damage = 2f,
            distance = 4f,
            stopOnDamage = true,
            trigger = shoulder.Add(new BoxCollider2D { IsTrigger = true, Offset = new(0.5f, 0.8f), Size = new(0.6f, 1f) }),
        };
        shoulder.Add(dash);
        Character2D fighter = AddCharacter(0f, 0, [new(dash)]);
        // The enemy stands well inside the dash distance of 4, so without the stop the fighter
        // would run past 1.6.
        Character2D enemy = AddCharacter(1.6f, 1);
        RunSteps(3);

        Hold(fighter, 0);
        RunUntil(() => enemy.Health < 10f, seconds: 1);
        RunSteps(2);

        Near.Equal(0f, fighter.CurrentVelocity.X, 0.01f);
        Assert.True(fighter.Position.X < 1.6f, $"The dash went on to {fighter.Position.X}.");
    }

    [Fact]
    public void RangedAttackWithoutATargetShootsAlongTheFacingAndRefusesWhatItCannotReach()
    {
        Projectile arrow = Arrow();
        RangeAttack bow = OnChild(new RangeAttack
        {
            projectile = new ReusableReference<Projectile>(arrow),
            times = Split(0.05f, 0.1f),
            damage = 1f,
            gravity = -1f,
            shootData = new ProjectileShootData
            {
                aimMode = ProjectileShootData.AimMode.ReduceAngleChooseFaster,
                speed = 10f,
                angle = 30f,
            },
        });
        Character2D archer = AddCharacter(0f, 0, [new(bow)]);
        // Facing left, with no target set, the shot must go left at nearly its full speed of 10
        // and almost level; the 30 degree limit does not tilt it.
        archer.Direction = -1f;
        RunSteps(3);

        Hold(archer, 0);
        RunSteps(6);
        Projectile shot = bow.projectile.CurrentItem!;
        Assert.True(shot.Velocity.X < -9f && MathF.Abs(shot.Velocity.Y) < 0.1f, $"Shot with {shot.Velocity}.");

        // Shots no steeper than 30 degrees cannot reach a target high above.
        Hold(archer, 0, false);
        // Gives the first shot time to end. If its state were still running, the null check below
        // could not show a refusal.
        RunSteps(10);
        archer.Input.Target = AddCharacter(-3f, 1);
        archer.Input.Target.Position = new Vector3(-3f, 6f, 0f);
        RunSteps();
        Hold(archer, 0);
        RunSteps();
        Assert.Null(archer.CurrentState);
    }

    [Fact]
    public void DecoyIsALiveCopyOnTheCastersSideAndCannotBeRecastWhileItLasts()
    {
        var data = DataAsset.Create("decoy", new DecoyModuleData
        {
            duration = 1f,
            aiControlModuleIndex = 0,
            defansMultiplayer = 0.5f,
            castDurations = new AnimationSplitDurations { splitterId = 7, durations = [0.05f, 0.1f] },
        });
        // The caster's own AI starts disabled, so finding it enabled on the decoy shows that the
        // cast switched on the copy's AI.
        var ai = new AreaBasedAI { data = DataAsset.Create<AreaBasedAIData>("idle"), Enabled = false };
        SceneObject brain = new("ai");
        brain.Add(ai);
        var mappings = new CharacterMappings
        {
            animations = [new CharacterMappings.AimationSplit { hash = 7, spliter = Split(0.05f, 0.1f) }],
        };
        Character2D caster = AddCharacter(0f, 0, [new(data)], modules: [ai, mappings]);
        brain.Transform.SetParent(caster.Transform, keepWorldPlacement: false);
        RunSteps(3);

        Hold(caster, 0);
        RunSteps(6);
        var module = (DecoyModuleData.Module)caster.States[0].module!;
        Character2D decoy = module.Decoy!;
        Assert.True(decoy.Active);
        // Half of the caster's maximum of 10, from the multiplier of 0.5.
        Assert.Equal(5f, decoy.MaxHealth);
        Assert.False(decoy.IsEnemy(caster));
        Assert.True(decoy.SceneObject.GetInChildren<AreaBasedAI>()!.Enabled);

        Hold(caster, 0, false);
        RunSteps(10);
        Assert.Null(caster.CurrentState);
        // The cast state is over but the decoy, which lasts a second, is still there, so this
        // press must be refused.
        Hold(caster, 0);
        RunSteps();
        Assert.Null(caster.CurrentState);

        Hold(caster, 0, false);
        // Together with the steps before, this passes the duration of 1 second, after which the
        // decoy is put away.
        RunSeconds(1.2);
        Assert.False(decoy.Active);
    }

    private static MeleeAttack Melee()
    {
        SceneObject hands = new("melee");
        // Adds a new trigger to the shared object on each call, so the three attacks have a
        // collider of their own.
        MeleeAttack.AttackSetup Step() => new()
        {
            trigger = hands.Add(new BoxCollider2D { IsTrigger = true, Offset = new(0.8f, 0.8f), Size = new(1f, 1f) }),
            times = Split(0.04f, 0.06f, 0.04f),
        };

        return hands.Add(new MeleeAttack { damage = 4f, attacks = [Step(), Step(), Step()] });
    }

    /// <summary>Presses the attack, again after some steps if asked, and notes which combo steps ran until it ends.</summary>
    private void Tap(Character2D fighter, int extraPressAfter, List<int> steps, MeleeAttack melee)
    {
        Hold(fighter, 0);
        // No state exists until the first step has run, so step 0 is let through by its number;
        // after that the loop lasts as long as the attack.
        for (int step = 0; step == 0 || fighter.CurrentState is not null; step++)
        {
            // Steps that do not press release the button, which makes the extra press a fresh one.
            // With -1 no later step matches.
            Hold(fighter, 0, step == 0 || step == extraPressAfter);
            RunSteps();
            // Notes an attack only when it differs from the last one noted, so an attack lasting
            // many steps appears once.
            if (fighter.CurrentState is not null && (steps.Count == 0 || steps[^1] != melee.CurrentAttack))
            {
                steps.Add(melee.CurrentAttack);
            }
        }
    }

    private static Projectile Arrow()
    {
        SceneObject arrow = Template.Create("arrow");
        Body2D body = arrow.Add(new Body2D());
        arrow.Add(new BoxCollider2D { IsTrigger = true, Size = new(0.5f, 0.1f) });
        // The body is assigned here because the projectile is moved through it.
        return arrow.Add(new Projectile { Body = body });
    }
}
