/*
 * Tells the callback of IAdManager.ShowInterstitial what became of an interstitial.
 */
namespace Dravo.HyperCasualSetup;

public enum InterstitialState
{
    Opened = 0,
    Closed = 1,
    NotEvenShown = 2,
}
