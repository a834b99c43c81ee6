namespace Dravo;

/// <summary>Hears what a <see cref="BecomeVisibleCallback"/> passes on.</summary>
public interface IOnVisibleListener
{
    void OnBecomeVisible(BecomeVisibleCallback sender);

    void OnBecomeInvisible(BecomeVisibleCallback sender);
}
