using Dravo.Platformer.PropertyModifier;

namespace Dravo.Platformer.Character;

/// <summary>
/// A side-view platformer character, put together from module behaviours. Every physics step it runs its property modifiers,
/// its control modules, its one active state, its move and jump modules and its own timed actions, in that order. The
/// object carries a 2D body with a fixed rotation and a body collider, and has its pivot at the feet.
/// </summary>
public sealed partial class Character2D : Behaviour, IAnimationOwner
{
    [Persist] private Collider2D? _body;
    [Persist] private AAnimation? _animation;

    /// <summary>In priority order: the last is asked first.</summary>
    [Persist] private EngineObject?[]? _moveModules;

    /// <summary>In priority order: the first is asked first.</summary>
    [Persist] private EngineObject?[]? _jumpModules;

    [Persist] private EngineObject?[]? _controlModules;
    [Persist] private DamageHandlerState? _damageHandler;
    [Persist] private InputMapper _inputMapper;
    [Persist] private Health _health = new(10f);
    [Persist] private Poise _poise = new(10f);

    /// <summary>Falls back to <see cref="SurfaceFilter.Default"/>.</summary>
    public SurfaceFilter? groundFilter;

    private float _attackMultiplayer = 1f;
    private Body2D _rigidbody = null!;
    private int _currentMoveModule = -1;
    private int _currentJumpModule = -1;
    private GroundContact _groundContact;
    private int _airJumpCount;
    private float _lastGroundTime;
    private float _disableWalkTill;
    private CharacterInput _input = null!;
    private ActiveState _activeState;
    private State _state;
    private GameSetup _gameSetup = null!;
    private ActionManager _actions = null!;
    private ModifierManager _modifiers;

    /// <summary>Called on every hit that finds the character dead.</summary>
    public Action<Character2D>? OnDeath { get; set; }

    public int Team { get; set; }

    /// <summary>Set to 1 by <see cref="Reset"/>; no damage is computed from it.</summary>
    public float AttackMultiplayer => _attackMultiplayer;

    public event Action<bool> VisibilityChanged
    {
        add => _animation!.VisibilityChanged += value;
        remove => _animation!.VisibilityChanged -= value;
    }

    public AAnimation? Animation
    {
        get => _animation;
        init => _animation = value;
    }

    public DamageHandlerState? DamageHandler
    {
        get => _damageHandler;
        init => _damageHandler = value;
    }

    public EngineObject?[] MoveModuleObjects { init => _moveModules = value; }

    public EngineObject?[] JumpModuleObjects { init => _jumpModules = value; }

    public EngineObject?[] ControlModuleObjects { init => _controlModules = value; }

    /// <summary>Mapping i is driven by action button i.</summary>
    public InputMapping[] Mappings { init => _inputMapper.mappings = value; }

    public GameSetup GameSetup => _gameSetup;

    public int CurrentMoveModuleIndex => _currentMoveModule;

    public int CurrentJumpModuleIndex => _currentJumpModule;

    public ModuleList<BaseMoveModule> MoveModules => new(_moveModules);

    public ModuleList<BaseJumpModule> JumpModules => new(_jumpModules);

    public ModuleList<IControlModule> ControlModules => new(_controlModules);

    public bool ControlModulesEnabled
    {
        set
        {
            ModuleList<IControlModule> modules = ControlModules;
            for (int i = 0; i < modules.Count; i++)
            {
                modules[i]?.Enabled = value;
            }
        }
    }

    /// <summary>Must be a collider on the character's own object.</summary>
    public Collider2D? BodyCollider
    {
        get => _body;
        set
        {
            if (value.Exists() && SceneObject is not null && value.SceneObject != SceneObject)
            {
                throw new InvalidOperationException(
                    "BodyCollider property has to be a collider that is attached to the root game object of the "
                    + GetType().Name);
            }

            _body = value;
        }
    }

    public WalkMode BodyState => _state.walkMode;

    public int CurrentAirJumpCount => _airJumpCount;

    public bool Active
    {
        get => SceneObject.IsActive;
        set => SceneObject.IsActive = value;
    }

    /// <summary>On ground whose normal the ground filter accepts as ground.</summary>
    public bool OnGroundStanding => _groundContact.OnGround && groundFilter!.IsGroundNormal(_groundContact.normal);

    public bool OnGround => _groundContact.OnGround;

    public float MaxHealth
    {
        get => _health.Max;
        set => _health.Max = value;
    }

    public float Health => _health.Current;

    public float MaxPoise
    {
        get => _poise.Max;
        set => _poise.Max = value;
    }

    public CharacterInput Input => _input;

    public IStateModule? CurrentState => _activeState.stt;

    public float LastGroundTime => _lastGroundTime;

    public GroundContact GroundContact => _groundContact;

    public bool Alive => _health.Alive;

    public InputMapping[] States => _inputMapper.mappings ?? [];

    public ActionManager ActionManager => _actions;

    public bool IsWalkDisabled => _disableWalkTill > Clock.FixedTime;

    /// <summary>The sign is the facing. Setting 0 keeps it.</summary>
    public float Direction
    {
        get => Transform.LocalScale.X;
        set
        {
            Vector3 scale = Transform.LocalScale;
            if (value != 0f && MathF.Sign(value) != MathF.Sign(scale.X))
            {
                Transform.LocalScale = scale with { X = -scale.X };
            }
        }
    }

    /// <summary>Makes the character's state as new: full health, no state, no input, not on ground, enabled.</summary>
    public void Reset(GameSetup gameSetup, int team)
    {
        _gameSetup = gameSetup;
        _attackMultiplayer = 1f;
        _modifiers.Reset();
        Team = team;
        InterruptCurrentState();
        _health.Current = _health.Max;
        _input.Reset();
        _poise.Reset(gameSetup.PoiseRecoverRate);
        _groundContact.ground = null;
        _lastGroundTime = 0f;
        _disableWalkTill = 0f;
        _airJumpCount = int.MaxValue;
        Enabled = true;
        _actions.StopAllActions();
        ModuleList<IControlModule> controls = ControlModules;
        for (int i = 0; i < controls.Count; i++)
        {
            controls[i]?.Initialize(this);
        }
    }

    public void AddPropertyModifier(IModifierDescription description, Modifier modifier)
    {
        _modifiers.Ensure();
        _modifiers.AddModifier(this, description, modifier);
    }

    /// <summary>Kept for callers that update modifiers by hand; the modifiers update themselves.</summary>
    public void AddOrUpdatePropertyModifier()
    {
    }

    /// <summary>Grows the mappings so that index exists.</summary>
    public void EnsureActionIndex(int index)
    {
        InputMapping[] mappings = _inputMapper.mappings ?? [];
        if (mappings.Length < index + 1)
        {
            Array.Resize(ref mappings, index + 1);
            _inputMapper.mappings = mappings;
        }
    }

    /// <summary>Gives mapping <paramref name="index"/> the module that the data makes for this character.</summary>
    public void SetModuleData(int index, StateModuleData data)
    {
        EnsureActionIndex(index);
        ref InputMapping mapping = ref _inputMapper.mappings![index];
        mapping.Replace(this, data.GetModule(this), 0);
    }

    public void SetModule<T>(int index, T state)
        where T : class, IStateModule
    {
        EnsureActionIndex(index);
        _inputMapper.mappings![index].Replace(this, state, 0);
    }

    protected override void OnCreate()
    {
        _rigidbody = SceneObject.Require<Body2D>();
        _body ??= SceneObject.Get<Collider2D>();
        _input = new CharacterInput();
        _actions = new ActionManager();
        _animation?.EnsureInit();
        groundFilter = groundFilter.OrNull() ?? SurfaceFilter.Default;
        InputMapping[] mappings = _inputMapper.mappings ?? [];
        for (int i = 0; i < mappings.Length; i++)
        {
            mappings[i].Initialize(this);
        }

        Reset(GameSetup.DefaultSetup, 0);
    }

    protected override void OnDestroy()
    {
        foreach (InputMapping mapping in _inputMapper.mappings ?? [])
        {
            mapping.Module?.Deattached();
        }
    }
}
