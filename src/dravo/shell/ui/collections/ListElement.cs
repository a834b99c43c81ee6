using Dravo.UI;

namespace Dravo.HyperCasualSetup;

/// <summary>An entry of a list, with two buttons and a main, a secondary and a disabled look.</summary>
public class ListElement : Behaviour
{
    public Label title = null!;
    public Label? subTitle;
    public Label? detail;
    public Animator? animator;
    public Image[] images = [];
    public int mainState;
    public int secondaryState;

    /// <summary>Nothing but this state's clip keeps the buttons from being pressed.</summary>
    public int disabledState;

    public int extraAnimLayer = 1;
    public int[] extraAnims = [];
    public Button? mainButton;
    public Button? secondaryButton;

    /// <summary>Free for the owner, which mostly keeps the element's index here.</summary>
    [NonSerialized]
    public int tag;

    private int _nextState;

    public enum State
    {
        Main,
        Secondary,
        Disabled,
    }

    public Action<ListElement>? MainButtonClicked { get; set; }

    public Action<ListElement>? SecondaryButtonClicked { get; set; }

    public State CurrentState
    {
        get;
        set
        {
            field = value;
            SetState(value switch
            {
                State.Secondary => secondaryState,
                State.Disabled => disabledState,
                _ => mainState,
            });
        }
    }

    /// <summary>Plays the state with a hash; on an inactive element, at the first frame after it has been shown.</summary>
    public void SetState(int state)
    {
        if (animator is { IsReady: false })
        {
            _nextState = state;
            Enabled = true;
        }
        else
        {
            _nextState = 0;
            animator?.Play(state, from: 0f);
        }
    }

    public void PlayExtraAnim(int index) => animator?.Play(extraAnims[index], extraAnimLayer, from: 0f);

    public void MainButtonAction() => MainButtonClicked?.Invoke(this);

    public void SecondaryButtonAction() => SecondaryButtonClicked?.Invoke(this);

    protected override void OnCreate()
    {
        mainButton?.Listen(MainButtonAction);
        secondaryButton?.Listen(SecondaryButtonAction);
        Enabled = true;
    }

    protected override void OnFrame()
    {
        if (_nextState != 0)
        {
            SetState(_nextState);
        }

        Enabled = _nextState != 0;
    }
}
