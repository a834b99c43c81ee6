/*
 * Tests how hits wear down health and poise, what effects add to a hit, how death plays out and
 * how slows change the walk speed. xUnit builds a new instance for each test, so the constructor
 * gives it a fresh floor and an attacker at x = -1. Target makes the victim at x = 1 on the other
 * team, with 10 health and 5 poise, and Hit runs the effects and then the attack on the same
 * damage data. A CurrentState equal to the target's DamageHandler is the sign that poise broke.
 */
using Dravo.Platformer;
using Dravo.Platformer.Character;
using Dravo.Platformer.PropertyModifier;

namespace Dravo.Tests.Platformer;

public sealed class DamageTests : PlatformerTest
{
    private readonly Character2D _attacker;

    public DamageTests()
    {
        AddFloor();
        _attacker = AddCharacter(-1f, 0);
    }

    [Fact]
    public void PoiseAbsorbsSmallHitsUntilItBreaksAndAFullCharacterStartsWithFullPoise()
    {
        Character2D target = Target(knockback: 0f);
        Hit(target, 4f);
        Assert.Null(target.CurrentState);
        // The first hit leaves 5 - 4 = 1 poise, so this one breaks it, while health is still 10 -
        // 8 = 2 and the character lives.
        Hit(target, 4f);
        Assert.Same(target.DamageHandler, target.CurrentState);

        // Reset has to refill poise: with the old remainder, one more hit of 4 would break it
        // again.
        target.Reset(Setup, 1);
        Hit(target, 4f);
        Assert.Null(target.CurrentState);
    }

    [Fact]
    public void BreakingHitsAlwaysBreakPoiseAndAPushIsReplacedByAKnockback()
    {
        Character2D pushed = Target(knockback: 0f), knocked = Target(knockback: -3f), shoved = Target(knockback: -3f);
        var push = DataAsset.Create("push", new PushEffect { mode = PushEffect.Mode.PowerAsMomentum });
        var knockback = DataAsset.Create<KnockbackEffect>("knockback");
        pushed.Mass = 2f;

        // Damage of 1 is far below the poise of 5, so the breaks asserted below must come from the
        // effects.
        Hit(pushed, 1f, new CharacterEffect { effect = push, values = [10f], probability = 1f });
        Hit(knocked, 1f, new CharacterEffect { effect = knockback, values = [2f], probability = 1f });
        Hit(shoved, 1f, new CharacterEffect { effect = push, values = [10f], probability = 1f });

        Assert.All([pushed, knocked, shoved], target => Assert.Same(target.DamageHandler, target.CurrentState));
        // Momentum 10 over mass 2 gives a speed of 5.
        Near.Equal(5f, pushed.CurrentVelocity.Length(), 0.001f);
        Assert.True(pushed.CurrentVelocity.X > 0f, "Pushed away from the hit.");
        // The effect's value 2 scales the handler's knockback of 3 to 6, pointing away from the
        // attacker on the left.
        Near.Equal(new Vector3(6f, 0f, 0f), knocked.CurrentVelocity);
        // This handler has a knockback of its own, so the push of 10 leaves no trace; the first
        // target's handler has 0 and keeps its push.
        Assert.Equal(Vector3.Zero, shoved.CurrentVelocity);
    }

    [Fact]
    public void EndlessPoiseMultiplierBreaksPoiseEvenWithoutDamage()
    {
        Character2D target = Target(knockback: 0f);
        // Zero damage times infinity is NaN in floating point, which compares as neither above nor
        // below the poise left, so the endless multiplier has to count as a break by itself.
        var data = new DamageData(0f, Vector3.Zero) { poiseMultiplayer = float.PositiveInfinity };

        target.TakeDamage(ref data);

        Assert.Same(target.DamageHandler, target.CurrentState);
        Assert.Equal(10f, target.Health);
    }

    [Fact]
    public void DeathPlaysOutThenStopsTheCharacterAndLaterHitsChangeNothing()
    {
        Character2D target = Target(knockback: 0f);
        List<Character2D> deaths = [];
        target.OnDeath = deaths.Add;
        Hit(target, 10f);
        RunSteps();
        Assert.True(target.Enabled, "The death animation is still playing.");

        // The death animation has id 2, which TimedAnimation plays for 2 seconds, so 3 seconds
        // outlast it.
        RunSeconds(3);
        Assert.False(target.Enabled);
        Hit(target, 1f);
        Assert.Equal(0f, target.Health);
        Assert.Equal(2, deaths.Count);
    }

    [Fact]
    public void CriticalHitWithoutAVisualEffectStillMultiplies()
    {
        Character2D target = Target(knockback: 0f);
        var critic = DataAsset.Create<CriticEffect>("critic");

        // Damage 2 times 3 is 6, which leaves 10 - 6 = 4 health.
        Hit(target, 2f, new CharacterEffect { effect = critic, values = [3f], probability = 1f });

        Assert.Equal(4f, target.Health);
    }

    [Fact]
    public void SlowsMultiplyFromTheWalkSpeedFreeOfModifiersAndExpireInTurn()
    {
        var move = new Side2DMove { walkSpeed = 10f };
        Character2D target = AddCharacter(1f, 1, modules: [move]);
        var slow = DataAsset.Create<SlowEffect>("slow");
        var other = DataAsset.Create<SlowEffect>("other slow");

        // A modifier takes its seconds first and its factor second. Together the two give 10 * 0.5
        // * 0.8 = 4; after 0.6 seconds the first has run out, leaving 10 * 0.8 = 8, and after 1.2
        // seconds both have.
        target.AddPropertyModifier(slow, new Modifier(0.5f, 0.5f));
        target.AddPropertyModifier(other, new Modifier(1f, 0.8f));
        Near.Equal(4f, move.walkSpeed);

        RunSeconds(0.6);
        Near.Equal(8f, move.walkSpeed);
        RunSeconds(0.6);
        Near.Equal(10f, move.walkSpeed);
    }

    private Character2D Target(float knockback) => AddCharacter(1f, 1, handler: new GenericDamageHandler
    {
        knockbackVelocity = knockback,
        takeDamageAnimation = 1,
        dieAnimation = 2,
    }).WithPoise(5f);

    private void Hit(Character2D target, float damage, params CharacterEffect[] effects)
    {
        // The attacker's centre is the origin of the hit, so a target on its right is thrown
        // towards positive X.
        var data = new DamageData(damage, _attacker.PhysicalCenter);
        // Effects go first and take the data by reference, so what they write into it is there
        // when Attack reads it.
        new CharacterEffectGroup { effects = effects }.ApplyEffect(_attacker, target, ref data);
        _attacker.Attack(target, ref data);
    }
}

internal static class CharacterSetup
{
    public static Character2D WithPoise(this Character2D character, float poise)
    {
        (character.MaxHealth, character.MaxPoise) = (10f, poise);
        // AddCharacter has already reset the character with its former maxima; a second reset
        // fills health and poise to the new ones, and passing its own setup and team keeps its
        // side unchanged.
        character.Reset(character.GameSetup, character.Team);
        return character;
    }
}
