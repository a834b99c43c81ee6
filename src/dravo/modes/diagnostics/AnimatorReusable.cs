namespace Dravo.Tembisco;

/// <summary>A pooled effect that plays one of some animator states, and counts as active until the state has run once.</summary>
public sealed class AnimatorReusable : AReusableItem
{
    public Animator? animator;

    /// <summary>The hashes of the states to pick from, one at random for each play.</summary>
    public int[]? startAnims;

    public override bool IsActive => animator.Exists() && animator.Enabled && animator.CurrentState(0).NormalizedTime < 1f;

    public override void Stop() => animator.OrNull()?.Enabled = false;

    public override void StopImmediately() => animator.OrNull()?.Enabled = false;

    protected override void OnCreate() => animator.OrNull()?.Enabled = false;

    protected override void OnPlay()
    {
        if (!animator.Exists())
        {
            return;
        }

        animator.Enabled = true;
        if (startAnims is { Length: > 0 })
        {
            animator.Play(startAnims[Rng.Shared.Range(0, startAnims.Length)], 0, 0f);
        }
    }
}
