namespace Dravo.Engine;

/// <summary>
/// Poses its object and that object's descendants from an <see cref="AnimatorGraph"/>. A change of state is reported at once
/// and shows at the next advance. Deactivating the object sends every layer back to its first state; merely disabling the
/// animator pauses it.
/// </summary>
public sealed partial class Animator : Behaviour
{
    /// <summary>Stands for the first layer that has the state in question.</summary>
    public const int AnyLayer = -1;

    [Persist]
    private AnimatorGraph? _graph;

    private LayerPlayer[]? _layers;
    private ClipRig? _rig;
    private Vector4[] _pose = [];

    public AnimatorGraph? Graph
    {
        get => _graph;
        set
        {
            // The next rig takes the pose that it finds for the rest pose.
            _rig?.Apply(_rig.NewPose());
            _graph = value;
            _layers = null;
            _rig = null;
        }
    }

    /// <summary>At 0 the animator stands still but goes on posing.</summary>
    [field: Persist]
    public float Speed { get; set; } = 1f;

    [field: Persist]
    public bool UsesUnscaledTime { get; set; }

    /// <summary>Whether the animator has a graph and its object is active.</summary>
    public bool IsReady => _graph is not null && SceneObject.IsActiveInHierarchy;

    private LayerPlayer[] Layers => _layers ??= CreateLayers();

    /// <summary>The number that stands for a state's or a parameter's name. It is the same in every run, and never 0.</summary>
    public static int Hash(string name)
    {
        // FNV-1a.
        uint hash = 2166136261;
        foreach (char character in name)
        {
            hash = unchecked((hash ^ character) * 16777619);
        }

        return hash == 0 ? 1 : unchecked((int)hash);
    }

    /// <summary>Switches to a state at once. Hash 0 stands for no state and is ignored.</summary>
    /// <param name="from">The normalised time to start at. Without it, a state that already plays goes on undisturbed.</param>
    public void Play(int state, int layer = AnyLayer, float? from = null) => FadeOverSeconds(state, 0f, layer, from);

    /// <summary>As <see cref="Play"/>, blending into the state over some seconds.</summary>
    public void FadeOverSeconds(int state, float seconds, int layer = AnyLayer, float? from = null) =>
        FindLayer(state, layer, out int index)?.Switch(index, seconds, from);

    /// <summary>As <see cref="Play"/>, blending into the state over a fraction of that state's length.</summary>
    public void FadeOverFraction(int state, float fraction, int layer = AnyLayer, float? from = null)
    {
        LayerPlayer? player = FindLayer(state, layer, out int index);
        player?.Switch(index, fraction * player.Layer.States[index].Length, from);
    }

    /// <summary>The state that a layer is in; during a fade, the one that it is leaving.</summary>
    public StateStatus CurrentState(int layer = 0) => layer < Layers.Length ? Layers[layer].Current : default;

    /// <summary>The state that a layer is fading to; all 0 outside a fade.</summary>
    public StateStatus NextState(int layer = 0) => layer < Layers.Length ? Layers[layer].Next : default;

    public float GetLayerWeight(int layer) => Layers[layer].Weight;

    public void SetLayerWeight(int layer, float weight) => Layers[layer].Weight = Math.Clamp(weight, 0f, 1f);

    /// <summary>Moves on by some seconds, times <see cref="Speed"/>, and poses. A step of 0 shows a state just played.</summary>
    public void Advance(float seconds)
    {
        if (!IsReady)
        {
            return;
        }

        foreach (LayerPlayer layer in Layers)
        {
            layer.Advance(seconds * Speed);
        }

        ShowPose();
    }

    private protected override void OnAnimate() => Advance(UsesUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);

    protected override void OnDisable()
    {
        if (_layers is not null && !SceneObject.IsActiveInHierarchy)
        {
            foreach (LayerPlayer layer in _layers)
            {
                layer.Rewind();
            }
        }
    }

    private LayerPlayer[] CreateLayers() =>
        _graph is null ? [] : [.. _graph.Layers.Select((layer, index) => new LayerPlayer(this, layer, index))];

    private LayerPlayer? FindLayer(int state, int layer, out int index)
    {
        for (int i = 0; i < Layers.Length; i++)
        {
            index = layer == AnyLayer || layer == i ? Layers[i].Layer.IndexOf(state) : -1;
            if (index >= 0)
            {
                return Layers[i];
            }
        }

        if (state != 0)
        {
            Log.Error($"The animator of '{Name}' has no state {state} on layer {layer} of graph '{_graph?.Name}'.");
        }

        index = -1;
        return null;
    }

    private void ShowPose()
    {
        if (_rig is null)
        {
            _rig = new ClipRig(Transform, _graph?.Clips ?? []);
            _pose = _rig.NewPose();
        }

        _rig.Rest(_pose);
        foreach (LayerPlayer layer in Layers)
        {
            layer.Overlay(_rig, _pose);
        }

        _rig.Apply(_pose);
    }
}
