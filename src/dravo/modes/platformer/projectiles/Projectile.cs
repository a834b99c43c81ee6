using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// A pooled arrow: it flies with its own gravity, turns to face its flight, damages the first enemy of its owner that it
/// touches and sticks into what it hit until <see cref="afterHitLife"/> has passed.
/// </summary>
public class Projectile : AReusableItem, ITriggerHandler2D
{
    /// <summary>Seconds of flight.</summary>
    public float life = 5f;

    /// <summary>Seconds that it stays where it stuck.</summary>
    public float afterHitLife = 3f;

    /// <summary>Applied to a hit character before the damage.</summary>
    public CharacterEffectGroup damageEffect;

    [Persist] private Body2D _rb = null!;

    private float _birth;
    private Character2D? _character;
    private float _damage;
    private Vector3 _scale;

    public Body2D Body
    {
        get => _rb;
        init => _rb = value;
    }

    public Character2D? Owner => _character;

    public float Damage => _damage;

    public float Age
    {
        get => Clock.FixedTime - _birth;
        set => _birth = Clock.FixedTime - value;
    }

    public Vector3 Velocity => _rb.Velocity.ToXY();

    public override bool IsActive => _rb.Simulated ? life >= Age : afterHitLife >= Age;

    /// <summary>Sets it flying; its gravity is a vertical acceleration, negative downward.</summary>
    public void Initialize(Character2D owner, Vector3 velocity, float gravity, float damage)
    {
        (_character, _damage) = (owner, damage);
        _rb.Velocity = velocity.XY;
        float worldGravity = Physics2D.Gravity.Y;
        if (worldGravity != 0f)
        {
            _rb.GravityScale = gravity / worldGravity;
        }
    }

    public override void Stop()
    {
        SceneObject.IsActive = false;
        _character = null;
        damageEffect = default;
    }

    public override void StopImmediately() => Stop();

    public virtual void OnTriggerEnter(Collider2D other)
    {
        // Once stuck it is done, also for a second contact in the step in which it stuck.
        if (other.IsTrigger || !_rb.Simulated)
        {
            return;
        }

        Character2D? target = Character2D.FromCollider(other);
        if (target is not null)
        {
            if (target == _character || !_character.Exists() || !target.IsEnemy(_character))
            {
                return;
            }

            var data = new DamageData(_damage, _rb.Position.ToXY());
            damageEffect.ApplyEffect(_character, target, ref data);
            _character.Attack(target, ref data);
        }

        Transform.SetParent(other.Transform, keepWorldPlacement: true);
        Enabled = false;
        Age = 0f;
        _rb.Simulated = false;
    }

    public virtual void OnTriggerExit(Collider2D other)
    {
    }

    protected override void OnCreate()
    {
        _scale = Transform.LocalScale;
        SceneObject.IsActive = false;
    }

    protected override void OnPlay()
    {
        SceneObject.IsActive = true;
        Enabled = true;
        _birth = Clock.FixedTime;
        _rb.Simulated = true;
        Transform.LocalScale = _scale;
    }

    protected override void OnPhysicsStep()
    {
        Vector2 v = _rb.Velocity;
        _rb.AngularVelocity = ((MathF.Atan2(v.Y, v.X) * Maths.RadToDeg) - _rb.Rotation) / Clock.FixedDeltaTime;
    }
}
