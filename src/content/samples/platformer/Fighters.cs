/*
 * Assembles side-view fighters by one path that the public Add methods share. Begin makes the
 * body, the visible figure and the movement modules; the attack and AI helpers then hang child
 * objects under it; Finish collects the parts into a Character2D. Finish has to come last, because
 * it looks up the capsule, the jump and the move modules that Begin left on the object. The order
 * of the controls and mappings handed to it matters, since other code refers to them by index.
 */
using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.Platformer;
using Dravo.Platformer.Character;
using static Dravo.Content.Samples.FighterClips;

namespace Dravo.Content.Samples;

/// <summary>
/// Puts side-view fighters together from people of the game: a body with its pivot at the feet, the move, climb and jump
/// modules, a damage handler, attacks on objects of their own, and an AI that only decoys switch on for the player.
/// </summary>
internal static class Fighters
{
    /// <summary>
    /// Sizes the capsule here, and is also read by HealthBar to place a bar and by PlatformerSample
    /// for the camera's target size.
    /// </summary>
    public const float Height = 1.7f;

    /// <summary>
    /// AddHero uses this for the decoy's cast and registers the matching animation split under the
    /// same id. The two durations are repeated there, so change both places together.
    /// </summary>
    private static readonly AnimationSplitDurations s_castTiming = new()
    {
        splitterId = CharacterMappingScheme.TextHash("cast"),
        durations = [0.25f, 0.35f],
    };

    /// <summary>Walks, jumps, climbs, slashes, dashes, shoots, throws bombs and casts decoys.</summary>
    public static Character2D AddHero(SceneObject parent, Vector3 position, PlatformerArt art, AreaBasedAIData decoyPlay)
    {
        SceneObject hero = Begin(parent, "hero", position, PersonLook.Worker, out AnimatorAdapter animation);
        MeleeAttack melee = AddMelee(hero, damage: 3f);
        DashAttack dash = AddDash(hero, art);
        // A fast, nearly flat shot: 4 degrees at speed 16, against 50 degrees at speed 8 for the
        // bombs below.
        RangeAttack bow = AddBow(hero, art.Arrow, new ProjectileShootData
        {
            aimMode = ProjectileShootData.AimMode.FixedValues,
            speed = 16f,
            angle = 4f,
        });
        // Bombs go through the same helper as the bow, with a child name, a clip and a damage of
        // their own in place of the defaults.
        RangeAttack bombs = AddBow(hero, art.Bomb, new ProjectileShootData
        {
            aimMode = ProjectileShootData.AimMode.FixedValues,
            speed = 8f,
            angle = 50f,
        }, name: "bombs", clip: Throw, damage: 4f);
        // Index 1 of the control modules is the AI, because Finish receives them below as pilot,
        // then AI. Swapping that pair would point the decoy at the keyboard pilot instead.
        var decoy = DataAsset.Create("decoy", new DecoyModuleData
        {
            duration = 6f,
            defansMultiplayer = 0.6f,
            aiControlModuleIndex = 1,
            spawnVelocity = new Vector2(-3f, 4f),
            castDurations = s_castTiming,
            SpawnEffect = new ReusableReference(art.Sparkle),
        });
        hero.Add(new CharacterMappings
        {
            animations = [new CharacterMappings.AimationSplit
            {
                // Split spreads the clip evenly over the divisions whatever their lengths: with
                // two, the progress values are 0.5 after 0.25 seconds and 1 after a further 0.35.
                hash = s_castTiming.splitterId,
                spliter = Split(Cast, 0.25f, 0.35f),
            }],
        });
        // The pilot does nothing until its pilot field names this character. PlatformerSample sets
        // that after AddHero returns, and until then UpdateModule returns early.
        KeyboardPilot pilot = hero.Add<KeyboardPilot>();
        // Disabled so that the hero obeys the keys alone.
        AreaBasedAI ai = AddAI(hero, decoyPlay, enabled: false);
        // Positions in the mapping list are the action numbers that KeyboardPilot writes: 0 melee
        // for J, 1 dash for K, 2 bow for L, 3 bombs for U and 4 decoy for I. Reordering the list
        // changes what the keys do, and melee also has to stay at 0 for the Brawler play, which
        // presses action 0.
        return Finish(hero, animation, art, health: 30f, [pilot, ai],
        [
            new(melee), new(dash), new(bow), new(bombs), new(decoy),
        ]);
    }

    /// <summary>A bandit that walks up to its enemies and hits them.</summary>
    public static Character2D AddBrawler(SceneObject parent, Vector3 position, PlatformerArt art, AreaBasedAIData play)
    {
        SceneObject bandit = Begin(parent, "brawler", position, PersonLook.Bandit, out AnimatorAdapter animation);
        MeleeAttack fists = AddMelee(bandit, damage: 2f);
        AreaBasedAI ai = AddAI(bandit, play, enabled: true);
        // The play presses action 0, so the fists must be the first mapping.
        return Finish(bandit, animation, art, health: 12f, [ai], [new(fists)]);
    }

    /// <summary>A bandit that keeps its distance and shoots.</summary>
    public static Character2D AddArcher(SceneObject parent, Vector3 position, PlatformerArt art, AreaBasedAIData play)
    {
        SceneObject bandit = Begin(parent, "archer", position, PersonLook.Townsperson(2), out AnimatorAdapter animation);
        RangeAttack bow = AddBow(bandit, art.Arrow, new ProjectileShootData
        {
            aimMode = ProjectileShootData.AimMode.ReduceAngleChooseFaster,
            speed = 11f,
            angle = 45f,
            reduceRate = 0f,
        }, damage: 2f);
        AreaBasedAI ai = AddAI(bandit, play, enabled: true);
        // As with the brawler, the Archer play presses action 0, which is the bow here.
        return Finish(bandit, animation, art, health: 8f, [ai], [new(bow)]);
    }

    /// <summary>
    /// Hands the adapter out because Finish needs it, while the other parts are found again on the
    /// fighter by type.
    /// </summary>
    private static SceneObject Begin(SceneObject parent, string name, Vector3 position, PersonLook look,
        out AnimatorAdapter animation)
    {
        SceneObject fighter = parent.AddChild(name, position);
        fighter.Layer = PlatformerLayers.Characters;
        // Without the rotation lock, contacts and slopes could tip the capsule over.
        fighter.Add(new Body2D { Constraints = BodyConstraints2D.LockRotation, Interpolate = true, Mass = 1f });
        // Raising the centre by half the height, 0.85, makes the capsule span 0 to 1.7, so the
        // fighter's position is where its feet stand.
        fighter.Add(new CapsuleCollider2D
        {
            Size = new Vector2(0.6f, Height),
            Offset = new Vector2(0f, Height / 2f),
            Material = Slippery,
        });
        // The quarter turn sits on a child, so the model is turned while the fighter's own axes,
        // in which colliders and attack offsets are given, stay unrotated.
        SceneObject figure = fighter.AddChild("figure");
        figure.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        Person person = Person.AddTo(figure, look);
        person.Animator.Graph = FighterClips.Graph;
        int pace = Animator.Hash(PersonClips.Pace);
        // Every clip shares the one pace parameter as its speed key.
        animation = fighter.Add(new AnimatorAdapter
        {
            animator = person.Animator,
            animations = [.. Clips.Select(clip => new AnimatorAdapter.AnimationDefinition { clip = clip, speedKey = pace })],
        });
        fighter.Add(new Side2DMove
        {
            walkSpeed = 4.5f,
            groundForce = 40f,
            airForce = 18f,
            walkAnimation = Run,
            walkAnimMultiplayer = 0.8f,
        });
        fighter.Add(new ClimbFromCorner
        {
            setups = [new ClimbFromCorner.ClimbSetup
            {
                // The course's ledge is 2.3 high, which leaves 0.3 below this limit; raise the
                // limit along with LedgeHeight.
                climbAnimation = Climb,
                climbedOffset = new(0.5f, 1.1f),
                maxHeight = 2.6f,
                duration = 0.4f,
            }],
        });
        fighter.Add(new Side2DJump { jumpStartVelocity = 7f, jumpEndVelocity = 2f, jumpAnimation = Jump });
        return fighter;
    }

    /// <summary>
    /// Call it once per fighter, after Begin and after the attacks and controls that it is given
    /// have been made.
    /// </summary>
    private static Character2D Finish(
        SceneObject fighter, AnimatorAdapter animation, PlatformerArt art, float health, EngineObject[] controls,
        Character2D.InputMapping[] mappings)
    {
        GenericDamageHandler handler = fighter.Add(new GenericDamageHandler
        {
            damageEffect = new ReusableReference(art.Hit),
            takeDamageAnimation = Hurt,
            takeDamageAnimTime = 0.3f,
            dieAnimation = Die,
            knockbackVelocity = -3f,
        });
        // Move modules are picked by base type from the fighter object itself, so a new one added
        // in Begin is found with no change here. One placed on a child object, or added after this
        // line, would be missed.
        Behaviour[] modules = [.. fighter.Behaviours.ToArray().Where(module => module is BaseMoveModule)];
        Character2D character = fighter.Add(new Character2D
        {
            BodyCollider = fighter.Get<CapsuleCollider2D>(),
            Animation = animation,
            DamageHandler = handler,
            MoveModuleObjects = modules,
            JumpModuleObjects = [fighter.Get<Side2DJump>()],
            ControlModuleObjects = controls,
            Mappings = mappings,
        });
        character.MaxHealth = health;
        character.MaxPoise = 5f;
        return character;
    }

    /// <summary>
    /// Three swings share one child object, each with its own trigger box on it. The last is
    /// slower, 0.52 seconds against 0.4, and reaches further.
    /// </summary>
    private static MeleeAttack AddMelee(SceneObject fighter, float damage)
    {
        SceneObject hands = HitArea(fighter, "melee");
        return hands.Add(new MeleeAttack
        {
            damage = damage,
            moveInputDecay = 0.2f,
            attacks =
            [
                Step(hands, Slash, 0.9f, 0.1f, 0.12f, 0.18f),
                Step(hands, Backhand, 0.9f, 0.1f, 0.12f, 0.18f),
                Step(hands, Chop, 1.1f, 0.15f, 0.12f, 0.25f),
            ],
        });
    }

    /// <summary>
    /// The box starts 0.2 in front of the fighter's centre whatever the reach. For a reach of 0.9
    /// its centre is at 0.65 and it spans 0.2 to 1.1; for 1.1 it ends at 1.3. In height it covers
    /// 0.5 to 1.7.
    /// </summary>
    private static MeleeAttack.AttackSetup Step(SceneObject hands, int clip, float reach, params float[] durations) => new()
    {
        trigger = hands.Add(new BoxCollider2D
        {
            IsTrigger = true,
            Offset = new(reach / 2f + 0.2f, 1.1f),
            Size = new(reach, 1.2f),
        }),
        times = Split(clip, durations),
    };

    /// <summary>
    /// The dash lasts 0.45 seconds in all, and its middle division of 0.22 is the one that hits.
    /// The trigger spans 0.2 to 0.9 ahead. The 6 in the hit effect is the value given to the push,
    /// whose mode takes power as speed.
    /// </summary>
    private static DashAttack AddDash(SceneObject fighter, PlatformerArt art)
    {
        SceneObject shoulder = HitArea(fighter, "dash");
        return shoulder.Add(new DashAttack
        {
            sequence = Split(Dash, 0.08f, 0.22f, 0.15f),
            damage = 3f,
            distance = 3.2f,
            stopOnDamage = true,
            trigger = shoulder.Add(new BoxCollider2D { IsTrigger = true, Offset = new(0.55f, 1f), Size = new(0.7f, 1.4f) }),
            hitEffect = new CharacterEffectGroup
            {
                effects = [new CharacterEffect { effect = art.Push, values = [6f], probability = 1f }],
            },
        });
    }

    /// <summary>
    /// The child object needs no hit layer, because the shot carries its own collider on the
    /// projectile layer.
    /// </summary>
    private static RangeAttack AddBow(
        SceneObject fighter, Projectile shot, ProjectileShootData aim, string name = "bow", int clip = Shoot, float damage = 2f)
    {
        SceneObject hand = fighter.AddChild(name);
        return hand.Add(new RangeAttack
        {
            projectile = new ReusableReference<Projectile>(shot),
            shootOffset = new Vector2(0.5f, 1.3f),
            times = Split(clip, 0.2f, 0.25f),
            damage = damage,
            shootData = aim,
        });
    }

    /// <summary>
    /// The AI lives on its own child and triggers on the detection layer, which the layer matrix
    /// lets meet characters only.
    /// </summary>
    private static AreaBasedAI AddAI(SceneObject fighter, AreaBasedAIData play, bool enabled)
    {
        AreaBasedAI ai = fighter.AddChild("ai").Add(new AreaBasedAI { data = play, TriggerLayer = PlatformerLayers.Detection });
        ai.Enabled = enabled;
        return ai;
    }

    /// <summary>
    /// The hit layer meets characters only, so boxes placed here ignore ground and projectiles.
    /// </summary>
    private static SceneObject HitArea(SceneObject fighter, string name)
    {
        SceneObject area = fighter.AddChild(name);
        area.Layer = PlatformerLayers.Hits;
        return area;
    }

    /// <summary>A clip in divisions of the given seconds; division 1 is the one that hits.</summary>
    private static AnimationSpliter Split(int clip, params float[] durations) => new()
    {
        animation = clip,
        divisions = [.. durations.Select((seconds, i) => new AnimationSpliter.Division
        {
            duration = seconds,
            aimationProgress = (i + 1f) / durations.Length,
        })],
    };

    /// <summary>Keeps walls from holding a fighter that presses against them.</summary>
    private static PhysicsMaterial2D Slippery =>
        Shared.Once(() => DataAsset.Create("slippery", new PhysicsMaterial2D { Friction = 0f }));
}
