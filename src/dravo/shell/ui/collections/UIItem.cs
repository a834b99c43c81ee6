using System.Diagnostics.CodeAnalysis;

namespace Dravo.UI;

/// <summary>One element of a menu: its labels, images, effects, buttons and animator states, each addressed by index.</summary>
public class UIItem : Behaviour
{
    public Label[] texts = [];
    public RichLabel[] richTexts = [];
    public Animator? animator;
    public Image[] images = [];
    public AReusableItem[] effects = [];
    public Behaviour[] extraReferences = [];

    /// <summary>The hashes of the states on the animator's first layer. The first one shows until another is asked for.</summary>
    public int[] states = [];

    /// <summary>How long a change of state takes, as a fraction of the new state's length.</summary>
    public float stateTransitionTime;

    public int extraAnimLayer = 1;
    public int[] extraAnims = [];
    public Button[] buttons = [];

    /// <summary>Free for the owner, which mostly keeps the element's index here.</summary>
    [NonSerialized]
    public int tag;

    private bool _isStatePending = true;

    /// <summary>The index of the state last asked for.</summary>
    public int CurrentState { get; private set; }

    public bool ActiveSelf { get => SceneObject.IsActive; set => SceneObject.IsActive = value; }

    public static bool TryGet<T>(T[]? array, int index, [NotNullWhen(true)] out T? t)
        where T : class
    {
        t = array is not null && (uint)index < array.Length ? array[index].OrNull() : null;
        return t is not null;
    }

    public bool TryGetText(int index, [NotNullWhen(true)] out Label? text) => TryGet(texts, index, out text);

    public bool TryGetRichText(int index, [NotNullWhen(true)] out RichLabel? text) => TryGet(richTexts, index, out text);

    public bool TryGetEffect(int index, [NotNullWhen(true)] out AReusableItem? effect) => TryGet(effects, index, out effect);

    public void SetState(int stateIndex) => SetState(stateIndex, stateTransitionTime);

    /// <summary>Plays a state; on an inactive element, at the first frame after it has been shown.</summary>
    public void SetState(int stateIndex, float overrideTransitionTime)
    {
        CurrentState = stateIndex;
        if (animator is null)
        {
            return;
        }

        _isStatePending = !animator.IsReady;
        if (_isStatePending)
        {
            Enabled = true;
        }
        else if (overrideTransitionTime <= 0f)
        {
            animator.Play(states[stateIndex], layer: 0, from: 0f);
        }
        else
        {
            animator.FadeOverFraction(states[stateIndex], overrideTransitionTime, layer: 0);
        }
    }

    public void PlayExtraAnim(int index) => animator?.Play(extraAnims[index], extraAnimLayer, from: 0f);

    protected override void OnCreate()
    {
        Enabled = true;
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].Initialize(i, this);
        }
    }

    protected override void OnFrame()
    {
        if (_isStatePending && animator is not null && CurrentState < states.Length)
        {
            SetState(CurrentState, 0f);
            Enabled = _isStatePending;
        }
        else
        {
            Enabled = false;
        }
    }

    /// <summary>A button that reports its clicks with its element and its index there.</summary>
    [Serializable]
    public sealed class Button
    {
        public Engine.Button button = null!;

        private int _index;
        private UIItem _item = null!;

        public event Action<UIItem, int>? OnClick;

        public static implicit operator Button(Engine.Button button) => new() { button = button };

        public void Initialize(int index, UIItem item)
        {
            _index = index;
            _item = item;
            button.Listen(ButtonAction);
        }

        /// <summary>Subscribes to <see cref="OnClick"/>, once however often it is called.</summary>
        public void Listen(Action<UIItem, int> handler)
        {
            OnClick -= handler;
            OnClick += handler;
        }

        public void ButtonAction() => OnClick?.Invoke(_item, _index);
    }
}
