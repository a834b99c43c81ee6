/*
 * Shoots arrows and bombs through rows of characters and checks whom they hurt, what stops them
 * and when they go away. Flying builds a template, a ReusableReference spawns projectiles from it,
 * and Initialize then gives the spawned one its owner, velocity, gravity and damage. Characters
 * have 10 health, so the health left tells who was hit. A body that is no longer simulated is the
 * sign that a projectile has landed.
 */
using Dravo.Platformer;
using Dravo.Platformer.Character;

namespace Dravo.Tests.Platformer;

public sealed class ProjectileTests : PlatformerTest
{
    private ReusableReference<Projectile> _arrows = new(Flying(new Projectile()));

    [Fact]
    public void ArrowFliesThroughItsOwnerAndAlliesAndSticksInAWall()
    {
        Character2D archer = AddCharacter(0f, 0), ally = AddCharacter(2f, 0);
        BoxCollider2D wall = AddBlock(5f, 0f, 1f, 3f);
        RunSteps();

        Projectile arrow = Shoot(archer, from: new Vector3(0f, 1f, 0f), new Vector3(10f, 0f, 0f));
        // The wall's near side is 5 away, about half a second at speed 10, and the ally at x = 2
        // stands in between.
        RunUntil(() => !arrow.Body.Simulated, seconds: 2);

        Assert.Equal(10f, archer.Health);
        Assert.Equal(10f, ally.Health);
        Assert.Same(wall.Transform, arrow.Transform.Parent);
        // The stuck arrow stays for 3 seconds: still there after 2.9, gone after 3.1.
        RunSeconds(2.9);
        Assert.True(arrow.IsActive);
        RunSeconds(0.2);
        Assert.False(arrow.IsActive);
    }

    [Fact]
    public void UnderFriendlyFireTheOwnerIsStillPassed()
    {
        GameSetup everyoneAgainstEveryone = GameSetup.NewSetup(friendlyFireEnabled: true);
        Character2D archer = AddCharacter(0f, 0);
        archer.Reset(everyoneAgainstEveryone, 0);
        RunSteps();

        // Starts on the archer's left and flies right, so it has to cross the archer.
        Projectile arrow = Shoot(archer, from: new Vector3(-1f, 1f, 0f), new Vector3(10f, 0f, 0f));
        RunSteps(15);

        Assert.Equal(10f, archer.Health);
        Assert.True(arrow.Body.Simulated);
    }

    [Fact]
    public void OnlyTheFirstEnemyIsHitEvenWhenTwoAreMetInOneStep()
    {
        Character2D archer = AddCharacter(-5f, 0);
        Character2D[] enemies = [AddCharacter(1f, 1), AddCharacter(1f, 1)];
        RunSteps();

        Shoot(archer, from: new Vector3(-1f, 1f, 0f), new Vector3(30f, 0f, 0f));
        RunSteps(10);

        // One hit of 2 leaves 20 - 2 = 18 and two would leave 16. The sum does not depend on which
        // of the overlapping enemies is met first.
        Assert.Equal(18f, enemies.Sum(enemy => enemy.Health));
    }

    [Fact]
    public void BombPassesAlliesWaitsOnTheGroundAndHurtsEnemiesAround()
    {
        AddFloor();
        var bomb = new BombProjectile { effectRadius = 2f, afterHitLife = 0.5f, mode = BombProjectile.Mode.ExplodeOnEnemy };
        var bombs = new ReusableReference<Projectile>(Flying(bomb));
        Character2D thrower =
            AddCharacter(-6f, 0), ally = AddCharacter(-2f, 0), near = AddCharacter(0f, 1), far = AddCharacter(6f, 1);
        RunSteps(3);

        Projectile thrown = bombs.SpawnItem(new Vector3(-3f, 1f, 0f))!;
        thrown.Initialize(thrower, new Vector3(3f, 0f, 0f), Physics2D.Gravity.Y, damage: 3f);
        RunUntil(() => !thrown.Body.Simulated, seconds: 2);
        Assert.Equal(10f, ally.Health);
        // Landing hurts nobody yet: near loses 3 health once the 0.5 seconds after the landing are
        // over.
        Assert.Equal(10f, near.Health);

        RunSeconds(0.6);
        Assert.False(thrown.SceneObject.IsActive);
        // Within the radius of 2 the team decides, while far, at x = 6, is out of reach.
        Assert.Equal(7f, near.Health);
        Assert.Equal(10f, far.Health);
        Assert.Equal(10f, ally.Health);
    }

    /// <summary>
    /// The argument serves as a pattern: its type names the template and a bomb's settings are
    /// copied, but the component added is a new one that has its Body from the start. Static, as a
    /// field initializer calls it.
    /// </summary>
    private static Projectile Flying(Projectile projectile)
    {
        SceneObject flying = Template.Create(projectile.GetType().Name);
        Body2D body = flying.Add(new Body2D { Constraints = BodyConstraints2D.LockRotation });
        flying.Add(new CircleCollider2D { IsTrigger = true, Radius = 0.1f });
        return flying.Add(projectile is BombProjectile bomb ? WithBody(bomb, body) : new Projectile { Body = body });

        // Copies the listed settings one by one, so a further bomb setting used by a test has to
        // be added here or it is lost.
        static BombProjectile WithBody(BombProjectile bomb, Body2D body) => new()
        {
            Body = body,
            effectRadius = bomb.effectRadius,
            afterHitLife = bomb.afterHitLife,
            mode = bomb.mode,
        };
    }

    /// <summary>
    /// Without gravity the arrow flies level, so it keeps its height on the way to the target.
    /// </summary>
    private Projectile Shoot(Character2D owner, Vector3 from, Vector3 velocity)
    {
        Projectile arrow = _arrows.SpawnItem(from)!;
        arrow.Initialize(owner, velocity, gravity: 0f, damage: 2f);
        return arrow;
    }
}
