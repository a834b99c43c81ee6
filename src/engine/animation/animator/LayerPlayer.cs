namespace Dravo.Engine;

/// <summary>Runs one layer of a graph for one animator: its current state, the fade to a next one, and their pose.</summary>
internal sealed class LayerPlayer(Animator animator, GraphLayer layer, int layerIndex)
{
    private readonly StateCallQueue _calls = new(animator, layer, layerIndex);
    private Playhead? _current;
    private Playhead? _next;
    private float _fadeSeconds;
    private float _fadeElapsed;

    // A fade that interrupts another starts from the blend last shown, which no single state can give.
    private bool _fadesFromSnapshot;
    private Vector4[] _snapshot = [];
    private Vector4[] _shown = [];
    private Vector4[] _incoming = [];

    public GraphLayer Layer => layer;

    public float Weight { get; set; } = layer.Weight;

    public StateStatus Current => StatusOf(_current ?? default);

    public StateStatus Next => _next is { } next ? StatusOf(next) : default;

    /// <summary>The state that the layer is heading for, or else is in.</summary>
    private Playhead Active => _next ?? _current ?? default;

    /// <param name="from">A normalised time; null starts at 0, or lets the state go on when it is the active one.</param>
    public void Switch(int state, float fadeSeconds, float? from)
    {
        if (_current is null && fadeSeconds > 0f)
        {
            _current = Enter(default);
        }

        if (_current is not null && state == Active.State && (from is null || fadeSeconds <= 0f))
        {
            if (fadeSeconds <= 0f)
            {
                CompleteFade();
                _current = new Playhead(state, from ?? Active.Time);
            }

            return;
        }

        BeginFade(new Playhead(state, from ?? 0f), fadeSeconds);
    }

    /// <summary>Leaves every state, so that the layer next starts in its first one.</summary>
    public void Rewind()
    {
        Exit(_current);
        Exit(_next);
        _current = null;
        _next = null;
    }

    /// <summary>
    /// States are updated before their transitions are tested, so each gets to set the parameters that decide them.
    /// </summary>
    public void Advance(float seconds)
    {
        _current = Moved(_current ?? Enter(default), seconds);
        if (_next is { } next)
        {
            _next = Moved(next, seconds);
            _fadeElapsed += MathF.Abs(seconds);
            if (_fadeElapsed >= _fadeSeconds)
            {
                CompleteFade();
            }
        }

        Announce(StateCallQueue.Hook.Update, _current);
        Announce(StateCallQueue.Hook.Update, _next);
        _calls.Deliver();
        if (_current is not null && FindTransition() is { } transition)
        {
            animator.ClearTriggersOf(transition);
            BeginFade(new Playhead(layer.IndexOf(transition.ToHash), 0f), transition.FadeSeconds);
            _calls.Deliver();
        }
    }

    /// <summary>Lays this layer over the pose of those below it.</summary>
    public void Overlay(ClipRig rig, Span<Vector4> pose)
    {
        if (_shown.Length != pose.Length)
        {
            (_shown, _incoming, _snapshot) = (rig.NewPose(), rig.NewPose(), rig.NewPose());
        }

        if (_next is not null && _fadesFromSnapshot)
        {
            _snapshot.CopyTo(_shown, 0);
        }
        else
        {
            Sample(rig, _current ?? default, pose, _shown);
        }

        if (_next is { } next)
        {
            Sample(rig, next, pose, _incoming);
            rig.Blend(_shown, _incoming, _fadeElapsed / _fadeSeconds);
        }

        rig.Blend(pose, _shown, Weight);
    }

    private void Sample(ClipRig rig, Playhead playhead, ReadOnlySpan<Vector4> below, Span<Vector4> result)
    {
        below.CopyTo(result);
        if (layer.States[playhead.State].Clip is { } clip)
        {
            rig.Sample(clip, playhead.Time * clip.Length, result);
        }
    }

    private GraphTransition? FindTransition()
    {
        Playhead active = Active;
        int activeHash = layer.States[active.State].NameHash;
        for (int i = 0; i < layer.Transitions.Count; i++)
        {
            GraphTransition transition = layer.Transitions[i];
            bool leadsFromHere = transition.From is null
                ? transition.ToHash != activeHash || transition.HasTrigger
                : transition.FromHash == activeHash && _next is null;
            if (leadsFromHere && active.Time >= transition.ExitTime && animator.MeetsConditionsOf(transition))
            {
                return transition;
            }
        }

        return null;
    }

    private void BeginFade(Playhead target, float seconds)
    {
        if (seconds <= 0f)
        {
            Rewind();
            _current = Enter(target);
            return;
        }

        _fadesFromSnapshot = _next is not null;
        _shown.CopyTo(_snapshot, 0);
        Exit(_next);
        _next = Enter(target);
        _fadeSeconds = seconds;
        _fadeElapsed = 0f;
    }

    private void CompleteFade()
    {
        if (_next is not null)
        {
            Exit(_current);
            _current = _next;
            _next = null;
        }
    }

    private Playhead Moved(Playhead playhead, float seconds)
    {
        GraphState state = layer.States[playhead.State];
        float speed = state.SpeedParameter == 0 ? 1f : animator.GetFloat(state.SpeedParameter);
        return playhead with { Time = playhead.Time + (seconds * speed / state.Length) };
    }

    private Playhead Enter(Playhead playhead)
    {
        Announce(StateCallQueue.Hook.Enter, playhead);
        return playhead;
    }

    private void Exit(Playhead? playhead) => Announce(StateCallQueue.Hook.Exit, playhead);

    private void Announce(StateCallQueue.Hook hook, Playhead? playhead)
    {
        if (playhead is { } present)
        {
            _calls.Add(hook, present.State, StatusOf(present));
        }
    }

    private StateStatus StatusOf(Playhead playhead)
    {
        GraphState state = layer.States[playhead.State];
        return new StateStatus(state.NameHash, layer.PathHashOf(playhead.State), state.Length, playhead.Time);
    }

    /// <summary>A state's index and its normalised time. The default is the start of the layer's first state.</summary>
    private readonly record struct Playhead(int State, float Time);
}
