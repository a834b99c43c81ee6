using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// Casts a decoy: a copy of the live caster that fights on its side under its own control module for <see cref="duration"/>
/// seconds. The caster is thrown back as the decoy appears, and cannot cast again while the decoy lasts.
/// </summary>
public sealed class DecoyModuleData : StateModuleData
{
    /// <summary>Seconds that the decoy lives, and the cast's cool-down.</summary>
    public float duration = 5f;

    /// <summary>The decoy's maximum health, as a share of the caster's.</summary>
    public float defansMultiplayer = 1f;

    /// <summary>Multiplies the damage of the decoy's attacks.</summary>
    public float attackMultiplayer = 1f;

    /// <summary>The decoy's control module that is switched on.</summary>
    public int aiControlModuleIndex;

    /// <summary>Given to the caster as the decoy appears; x points toward the caster's facing.</summary>
    public Vector2 spawnVelocity;

    public AnimationSplitDurations castDurations;

    /// <summary>Shown where the decoy appears and where it vanishes.</summary>
    [Persist] private ReusableReference _spawnEffect;

    public ReusableReference SpawnEffect
    {
        get => _spawnEffect;
        init => _spawnEffect = value;
    }

    public override IStateModule? GetModule(Character2D character, CharacterMappings? mappings) =>
        Create(nameof(DecoyModuleData) + " module", new Module { mappings = mappings, data = this });

    internal AReusableItem? PlaySpawnEffect(Vector3 position) => _spawnEffect.SpawnItem(position);

    /// <summary>One caster's decoy and its cast.</summary>
    public sealed class Module : DataAsset, IStateModule
    {
        public CharacterMappings? mappings;
        public DecoyModuleData data = null!;

        private AnimationSpliter? _splitter;
        private AnimationSpliter.Updater _updater;
        private Character2D? _decoy;
        private float _spawnTime = float.NegativeInfinity;
        private ActionManager.ActionComplete? _hide;

        public int ActionCount => 1;

        public bool Expired => _spawnTime + data.duration < Clock.FixedTime;

        public Character2D? Decoy => _decoy;

        public bool TryEnable(Character2D character, CharacterInput.Button button, int actionIndex)
        {
            if (!Expired || character.Animation is not { } animation || mappings is null)
            {
                return false;
            }

            _splitter = mappings.GetAnimation(this, data.castDurations, out int track);
            if (_splitter is null)
            {
                return false;
            }

            PrepareDecoy(character);
            _splitter.Start(track, animation, ref _updater);
            return true;
        }

        public bool UpdateModule(Character2D character, CharacterInput.Button button, ref Character2D.State state)
        {
            if (character.Animation is not { } animation || !_splitter!.Update(animation, ref _updater, out bool changed))
            {
                return false;
            }

            state.walkMode = WalkMode.NoAnimation;
            character.Input.MoveInput.X = 0f;
            if (changed && _updater.currentIndex == 1)
            {
                Spawn(character);
            }

            return true;
        }

        public void Interrupted(Character2D character)
        {
        }

        public void Attached(Character2D character) => DestroyDecoy();

        public void Deattached()
        {
            DestroyDecoy();
            mappings = null;
        }

        private void PrepareDecoy(Character2D caster)
        {
            if (_decoy.Exists())
            {
                return;
            }

            _decoy = caster.Instantiate(caster.Transform.Parent);
            _decoy.SceneObject.Name = caster.Name + " decoy";
            _decoy.Active = false;
            if (_decoy.ControlModules is { IsNull: false } controls && data.aiControlModuleIndex < controls.Count)
            {
                controls[data.aiControlModuleIndex]?.Enabled = true;
            }

            _decoy.MaxHealth = caster.MaxHealth * data.defansMultiplayer;
            foreach (Character2D.InputMapping mapping in _decoy.States)
            {
                if (mapping.module is AAttackModule attack)
                {
                    for (int i = 0; i < attack.DamageCount; i++)
                    {
                        attack.SetDamage(i, attack.GetDamage(i) * data.attackMultiplayer);
                    }
                }
            }
        }

        private void Spawn(Character2D caster)
        {
            Character2D decoy = _decoy!;
            decoy.Active = true;
            decoy.Reset(caster.GameSetup, caster.Team);
            decoy.Position = caster.Position;
            decoy.Direction = caster.Direction;
            _spawnTime = Clock.FixedTime;
            decoy.ActionManager.DoTimedAction(data.duration, null, _hide ??= Hide, decoy);
            data.PlaySpawnEffect(caster.PhysicalCenter);
            float x = caster.Direction < 0f ? -data.spawnVelocity.X : data.spawnVelocity.X;
            caster.CurrentVelocity = new Vector3(x, data.spawnVelocity.Y, 0f);
            caster.JumpStart(0.2f);
        }

        /// <summary>
        /// Ends the decoy's time; an action stopped by a reset of the decoy, as a new cast makes, hides nothing.
        /// </summary>
        private void Hide(object? target, bool completed)
        {
            if (completed && target is Character2D decoy && decoy.Exists())
            {
                data.PlaySpawnEffect(decoy.PhysicalCenter);
                decoy.Active = false;
            }
        }

        private void DestroyDecoy()
        {
            if (_decoy.Exists())
            {
                _decoy.SceneObject.Destroy();
            }

            _decoy = null;
        }
    }
}
