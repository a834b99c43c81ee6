/*
 * Drives the character through a physics step and decides which state, move and jump modules are
 * in force. Control modules run first, then the active state, whose walk mode is handed to the
 * move and jump modules later in the same step. A state starts from a pressed mapping, an outside
 * request or the damage handler, and goes through the active-state holder, which interrupts the
 * previous one. The move modules share the ground contact, which also decides when the air-jump
 * count returns to zero.
 */
namespace Dravo.Platformer.Character;

public sealed partial class Character2D
{
    public void InterruptCurrentState() => _activeState.Interrupt(this);

    /// <summary>
    /// Asks the data's module to start and makes it the active state, attached only while it runs. Data that makes no module
    /// is refused.
    /// </summary>
    public bool TrySetCurrentState(StateModuleData moduleData, int inputIndex) =>
        TrySetCurrentState(moduleData, inputIndex, out _);

    /// <summary>
    /// The out module is also set when the module was made but declined to start, so only the
    /// return value tells whether it runs.
    /// </summary>
    public bool TrySetCurrentState(StateModuleData moduleData, int inputIndex, out IStateModule? module)
    {
        module = moduleData.GetModule(this);
        return module is not null && TryActivate(module, inputIndex);
    }

    /// <summary>
    /// Without interruptCurrent, a running state makes this return false before the module is
    /// asked.
    /// </summary>
    public bool TrySetCurrentState(IStateModule module, int inputIndex, bool interruptCurrent) =>
        (_activeState.stt is null || interruptCurrent) && TryActivate(module, inputIndex);

    /// <summary>Makes a module the active state without asking it.</summary>
    public void SetExternalState(IStateModule state, int inputIndex) => _activeState.SetModule(this, state, inputIndex, false);

    /// <summary>Keeps move modules off for a while and lets go of the ground, so that nothing glues the character back.</summary>
    public void JumpStart(float airTime)
    {
        // A later call overwrites the time even if that shortens it: airTime 0.2 at time 3
        // disables walking until 3.2.
        _disableWalkTill = Clock.FixedTime + airTime;
        _groundContact.ground = null;
    }

    /// <summary>Whether that character, alive, is an enemy of this one.</summary>
    public bool IsEnemy(Character2D character) => character.Alive && IsEnemy(character.GameSetup, character.Team);

    /// <summary>
    /// Characters of different game setups are never enemies, and a dead character has none.
    /// </summary>
    public bool IsEnemy(GameSetup gameSetup, int team) =>
        gameSetup == _gameSetup && Alive && gameSetup.Teams.IsEnemy(Team, team);

    public void Attack(Character2D target, ref DamageData data) => target.TakeDamage(ref data);

    public void TakeDamage(ref DamageData damage)
    {
        if (_damageHandler.Exists())
        {
            // The handler changes health and poise through the references; returning true makes it
            // the active state, fed by button 0. On false, the current state is left running.
            if (_damageHandler.HandleDamage(this, ref _health, ref _poise, ref damage))
            {
                _activeState.SetModule(this, _damageHandler, 0, true);
            }
        }
        else
        {
            _health.Current -= damage.damage;
            if (!_health.Alive)
            {
                InterruptCurrentState();
                // Disabling stops the physics steps; Reset enables the character again.
                Enabled = false;
            }
            else if (_poise.DecreasePoise(damage.damage))
            {
                InterruptCurrentState();
            }
        }

        if (!_health.Alive)
        {
            OnDeath?.Invoke(this);
        }
    }

    protected override void OnPhysicsStep()
    {
        _modifiers.Update();
        UpdateControls();
        UpdateState();
        // Movement precedes jumping so that a landing clears the air-jump count before jump
        // modules read it.
        UpdateMovement();
        UpdateJump();
        _actions.Update(Clock.FixedDeltaTime);
        // Comes last, after the state has read its buttons for this step.
        _input.Consumed();
    }

    private bool TryActivate(IStateModule module, int inputIndex)
    {
        // Asked before the current state is interrupted, so a refusal leaves that state running.
        // The module is not yet attached here.
        if (!module.TryEnable(this, default, 0))
        {
            return false;
        }

        _activeState.SetModule(this, module, inputIndex, false);
        return true;
    }

    private void UpdateControls()
    {
        ModuleList<IControlModule> controls = ControlModules;
        for (int i = 0; i < controls.Count; i++)
        {
            if (controls[i] is { Enabled: true } control)
            {
                control.UpdateModule(this);
            }
        }
    }

    private void UpdateState()
    {
        if (_activeState.stt is null)
        {
            InputMapping[] mappings = _inputMapper.mappings ?? [];
            for (int i = 0; i < mappings.Length; i++)
            {
                CharacterInput.Button button = _input.GetAction(i);
                if (button && mappings[i].Module is { } module && module.TryEnable(this, button, mappings[i].actionIndex))
                {
                    // Owned, because the mapping attached the module already; i is stored to pick
                    // its button on later steps.
                    _activeState.SetModule(this, module, i, true);
                }
            }

            if (_activeState.stt is null)
            {
                return;
            }
        }

        // A state started above gets its first update in the same step. False means it ended by
        // itself, so it is released without being told of an interruption.
        if (!_activeState.stt.UpdateModule(this, _input.GetAction(_activeState.inputIndex), ref _state))
        {
            _activeState.Release(this);
        }
    }

    private void UpdateMovement()
    {
        // Stays -1 when walking is disabled or no module claims the step, which switches the
        // previous module off.
        int current = -1;
        if (!IsWalkDisabled)
        {
            ModuleList<BaseMoveModule> modules = MoveModules;
            for (int i = modules.Count - 1; i >= 0; i--)
            {
                if (modules[i]!.UpdateModule(this, ref _groundContact, _state.walkMode))
                {
                    current = i;
                    break;
                }
            }
        }

        if (_groundContact.OnGround)
        {
            _lastGroundTime = Clock.FixedTime;
            _airJumpCount = 0;
        }

        SetEnabledModule(MoveModules, ref _currentMoveModule, current);
    }

    private void UpdateJump()
    {
        int current = -1;
        ModuleList<BaseJumpModule> modules = JumpModules;
        for (int i = 0; i < modules.Count; i++)
        {
            if (modules[i]!.UpdateModule(this, ref _airJumpCount, _state.walkMode))
            {
                current = i;
                break;
            }
        }

        SetEnabledModule(JumpModules, ref _currentJumpModule, current);
    }

    /// <summary>
    /// Acts only on a change: going from 2 to 0 disables module 2, stores 0, then enables module 0,
    /// while -1 only disables.
    /// </summary>
    private void SetEnabledModule<T>(ModuleList<T> modules, ref int stored, int index)
        where T : class, BaseModule
    {
        if (index == stored)
        {
            return;
        }

        if (stored >= 0 && stored < modules.Count)
        {
            modules[stored]?.SetEnabled(this, false);
        }

        stored = index;
        if (index >= 0)
        {
            modules[index]?.SetEnabled(this, true);
        }
    }
}
