using Dravo.Platformer;
using Dravo.Platformer.Character;

namespace Dravo.Tests.Platformer;

/// <summary>Builds side-view scenes: static ground, and characters put together from the modules that a test names.</summary>
public abstract class PlatformerTest : WorldTest
{
    protected const float Height = 1.6f;

    /// <summary>Enemies of one another, each its own ally.</summary>
    protected GameSetup Setup { get; } = GameSetup.NewSetup(friendlyFireEnabled: false);

    /// <summary>A static block whose lower left corner is at (x, y).</summary>
    protected static BoxCollider2D AddBlock(float x, float y, float width, float height)
    {
        var block = new SceneObject("block", null, new Transform
        {
            Position = new Vector3(x + (width / 2f), y + (height / 2f), 0f),
        });
        block.Add(new Body2D { Type = BodyType2D.Static });
        return block.Add(new BoxCollider2D { Size = new Vector2(width, height) });
    }

    /// <summary>A floor whose top is at height 0.</summary>
    protected static BoxCollider2D AddFloor() => AddBlock(-50f, -1f, 100f, 1f);

    /// <summary>
    /// A character with its feet at (x, 0) and a capsule body; modules are added before it, in the order given, and sorted
    /// into its lists by kind.
    /// </summary>
    protected Character2D AddCharacter(
        float x, int team, Character2D.InputMapping[]? mappings = null, DamageHandlerState? handler = null,
        params Behaviour[] modules)
    {
        var owner = new SceneObject("character", null, new Transform { Position = new Vector3(x, 0f, 0f) });
        owner.Add(new Body2D { Constraints = BodyConstraints2D.LockRotation });
        CapsuleCollider2D body = owner.Add(new CapsuleCollider2D
        {
            Size = new Vector2(0.6f, Height),
            Offset = new Vector2(0f, Height / 2f),
        });
        TimedAnimation animation = owner.Add<TimedAnimation>();
        foreach (Behaviour module in modules)
        {
            if (module.SceneObject is null)
            {
                owner.Add(module);
            }
        }

        if (handler is not null && handler.SceneObject is null)
        {
            owner.Add(handler);
        }

        Character2D character = owner.Add(new Character2D
        {
            BodyCollider = body,
            Animation = animation,
            DamageHandler = handler,
            MoveModuleObjects = [.. modules.OfType<BaseMoveModule>().Cast<EngineObject>()],
            JumpModuleObjects = [.. modules.OfType<BaseJumpModule>().Cast<EngineObject>()],
            ControlModuleObjects = [.. modules.OfType<IControlModule>().Cast<EngineObject>()],
            Mappings = mappings ?? [],
        });
        foreach (Character2D.InputMapping mapping in mappings ?? [])
        {
            if (mapping.module is Behaviour { Transform.Parent: null } held && held.SceneObject != owner)
            {
                held.Transform.SetParent(owner.Transform, keepWorldPlacement: false);
            }
        }

        character.Reset(Setup, team);
        return character;
    }

    /// <summary>
    /// A module on an object of its own, which the character that maps it adopts, as attacks with hit triggers are kept.
    /// </summary>
    protected static T OnChild<T>(T module, params Collider2D[] colliders)
        where T : Behaviour
    {
        var holder = new SceneObject(typeof(T).Name);
        foreach (Collider2D collider in colliders)
        {
            holder.Add(collider);
        }

        return holder.Add(module);
    }

    protected static void Hold(Character2D character, int action, bool pressed = true) =>
        character.Input.UpdateAction(action, pressed);

    /// <summary>A splitter of divisions of the given seconds.</summary>
    protected static AnimationSpliter Split(params float[] seconds) => new()
    {
        animation = 3,
        divisions = [.. seconds.Select((duration, i) => new AnimationSpliter.Division
        {
            duration = duration,
            aimationProgress = (i + 1f) / seconds.Length,
        })],
    };
}
