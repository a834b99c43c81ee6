/*
 * Taps selectables in a played level and checks their state, their effect, the manager's selection
 * and the order of callbacks. Author gives each selectable a Glowing effect before it is spawned;
 * Play(onClick) adds the middle one, starts the level and hooks the callbacks that fill _changes.
 * Further selectables must therefore be added before that call. The selection itself is kept by
 * the SelectionManager of the Player, which the tests read and also replace.
 */
using Dravo.IdleGame;
using static Dravo.IdleGame.BaseSelectable;

namespace Dravo.Tests.IdleGame;

public sealed class SelectionTests : TapTest
{
    /// <summary>
    /// Holds the callbacks in the order they came, each with the state the selectable had at that
    /// moment.
    /// </summary>
    private readonly List<(BaseSelectable Selectable, bool Selected)> _changes = [];

    [Fact]
    public void AToggleTappedTwiceEndsDeselectedWithItsEffectStopped()
    {
        BaseSelectable toggle = Play(OnClickBehaviour.Toggle);

        Finger.Tap(Pixel(0f));
        Assert.True(toggle.Selected);
        Assert.True(Glow(toggle).IsActive);
        Finger.Tap(Pixel(0f));

        Assert.False(toggle.Selected);
        Assert.False(Glow(toggle).IsActive);
        Assert.Null(SelectionManager.Get(Player).Selection);
        Assert.Equal([(toggle, true), (toggle, false)], _changes);
    }

    [Fact]
    public void ASelectTappedWhileSelectedStaysSoWithoutAnotherCallback()
    {
        BaseSelectable select = Play(OnClickBehaviour.Select);

        Finger.Tap(Pixel(0f));
        Finger.Tap(Pixel(0f));

        Assert.True(select.Selected);
        Assert.Equal([(select, true)], _changes);
    }

    [Fact]
    public void ANewSelectionOrManagerDeselectsEveryOtherAndDisablingDeselectsToo()
    {
        Add<BaseSelectable>(-2f, Author);
        Add<BaseSelectable>(2f, selectable =>
        {
            Author(selectable);
            // Selected before the level plays, so the manager must take it up as its selection at
            // the start.
            selectable.Selected = true;
        });
        BaseSelectable middle = Play(OnClickBehaviour.Select);
        BaseSelectable left = Target<BaseSelectable>(-2f), right = Target<BaseSelectable>(2f);
        SelectionManager manager = SelectionManager.Get(Player);
        Assert.Same(right, manager.Selection);
        Assert.True(Glow(right).IsActive);

        manager.Add(left);
        // Add puts left beside the current selection. The second call must not list it twice, or
        // it would be deselected twice below.
        manager.Add(left);
        _changes.Clear();
        Finger.Tap(Pixel(0f));
        // Those selected before are let go in the order they were added, and then the new one
        // reports.
        Assert.Equal([(right, false), (left, false), (middle, true)], _changes);
        Assert.Same(middle, manager.Selection);

        middle.Enabled = false;
        Assert.False(middle.Selected);
        Assert.False(Glow(middle).IsActive);
        Assert.Null(manager.Selection);

        manager.Selection = left;
        // Making a second manager changes nothing for left by itself; putting it in place through
        // SetManager is what deselects it.
        var replacement = new SelectionManager(Player);
        SelectionManager.SetManager(Player, replacement);
        Assert.False(left.Selected);
        Assert.Same(replacement, SelectionManager.Get(Player));
    }

    private static Glowing Glow(BaseSelectable selectable) => (Glowing)selectable.selectedEffect!;

    /// <summary>Plays the level with a selectable in the middle, and gives it back.</summary>
    private BaseSelectable Play(OnClickBehaviour onClick)
    {
        Add<BaseSelectable>(0f, selectable =>
        {
            Author(selectable);
            selectable.onClickBehaviour = onClick;
        });
        Play();
        BaseSelectable played = Target<BaseSelectable>(0f);
        // The callback is set on the played objects, after the start, so selections made while the
        // level starts are not recorded.
        foreach (BaseSelectable selectable in Scenes.FindAll<BaseSelectable>())
        {
            selectable.onSelectionStateChanged = changed => _changes.Add((changed, changed.Selected));
        }

        return played;
    }

    private static void Author(BaseSelectable selectable) =>
        selectable.selectedEffect = selectable.SceneObject.AddChild("glow").Add<Glowing>();

    /// <summary>
    /// Switches at once in both directions, so that tests can read IsActive right after a tap
    /// without waiting for an effect to fade.
    /// </summary>
    private sealed class Glowing : AReusableItem
    {
        private bool _isOn;

        public override bool IsActive => _isOn;

        public override void Stop() => _isOn = false;

        public override void StopImmediately() => _isOn = false;

        protected override void OnPlay() => _isOn = true;
    }
}
