namespace Dravo;

/// <summary>
/// Tells a listener, when it has one, that its object's renderer came into some camera's view or left them all.
/// </summary>
public sealed class BecomeVisibleCallback : Behaviour, IVisibilityHandler
{
    [NonSerialized] public IOnVisibleListener? listener;

    void IVisibilityHandler.OnVisibilityChanged(bool isVisible)
    {
        if (isVisible)
        {
            listener?.OnBecomeVisible(this);
        }
        else
        {
            listener?.OnBecomeInvisible(this);
        }
    }
}
