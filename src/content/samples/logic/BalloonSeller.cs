using System.Globalization;

namespace Dravo.Content.Samples;

/// <summary>
/// Lets go of one balloon at a time, which rises until it bursts out of sight; once it is gone, the next goes, and a sign
/// counts them.
/// </summary>
public sealed class BalloonSeller : Behaviour
{
    public RisingBalloon balloon = null!;

    /// <summary>Where each balloon is let go.</summary>
    public Transform hand = null!;
    public WorldText sign = null!;
    public float secondsBetween = 0.6f;

    private Action<OnDestroyNotifier>? _onGone;

    /// <summary>How many balloons have gone.</summary>
    public int Gone { get; private set; }

    /// <summary>The balloon that rises now, if any.</summary>
    public RisingBalloon? Rising { get; private set; }

    protected override void OnStart()
    {
        _onGone = OnGone;
        ShowCount();
        LetGo();
    }

    private void LetGo()
    {
        Rising = balloon.Instantiate(hand);
        Rising.SceneObject.Add(new OnDestroyNotifier { onDestroy = _onGone });
    }

    private void OnGone(OnDestroyNotifier sender)
    {
        Gone++;
        Rising = null;
        ShowCount();
        if (IsRunning)
        {
            StartSequence(Next());
        }
    }

    private IEnumerator<Wait> Next()
    {
        yield return Wait.Seconds(secondsBetween);
        LetGo();
    }

    private void ShowCount() =>
        sign.Text = Gone == 1 ? "1 balloon away" : string.Create(CultureInfo.InvariantCulture, $"{Gone} balloons away");
}
