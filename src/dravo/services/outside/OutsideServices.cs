using Dravo.HapticsSupport;

namespace Dravo;

/// <summary>The clients of the outside services that have no window of their own. Each run starts with the local ones.</summary>
public static class OutsideServices
{
    public static ISocialSdk Social { get => Current.Social; set => Current.Social = value; }

    public static IAttributionSdk Attribution { get => Current.Attribution; set => Current.Attribution = value; }

    public static IStoreReview Review { get => Current.Review; set => Current.Review = value; }

    public static IHaptics Haptics { get => Current.Haptics; set => Current.Haptics = value; }

    private static Clients Current => World.Local<Clients>();

    private sealed class Clients
    {
        public ISocialSdk Social { get; set; } = new LocalSocialSdk();

        public IAttributionSdk Attribution { get; set; } = new LocalAttributionSdk();

        public IStoreReview Review { get; set; } = new LocalStoreReview();

        public IHaptics Haptics { get; set; } = new LocalHaptics();
    }
}
