/*
 * Forwards each call to its items in array order and stays active until the last one has finished.
 */
namespace Dravo;

/// <summary>Several effects that play and stop as one.</summary>
public sealed class ReusableGroup : AReusableItem
{
    public AReusableItem[] items = [];

    public override bool IsActive => Array.Exists(items, static item => item.IsActive);

    public override void Stop() => Array.ForEach(items, static item => item.Stop());

    public override void StopImmediately() => Array.ForEach(items, static item => item.StopImmediately());

    /// <summary>
    /// Going through Play also raises each item's own RunId.
    /// </summary>
    protected override void OnPlay() => Array.ForEach(items, static item => item.Play());
}
