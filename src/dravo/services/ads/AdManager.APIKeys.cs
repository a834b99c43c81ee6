namespace Dravo.HyperCasualSetup;

public sealed partial class AdManager
{
    /// <summary>The app's key and the advertisement units of each platform. Only the Android units are used.</summary>
    [Serializable]
    public sealed class APIKeys
    {
        /// <summary>Left empty in the game: the service settings give it.</summary>
        public string appKey = "";

        public AdUnits iOSKeys = new();
        public AdUnits androidKeys = new();

        [Serializable]
        public sealed class AdUnits
        {
            public string[] bannerAdUnits = [];
            public string[] interstitialAdUnits = [];
            public string[] rewardedVideoAdUnits = [];
        }
    }
}
