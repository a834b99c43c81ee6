namespace Dravo.HyperCasualSetup;

public sealed partial class AdManager
{
    /// <summary>The strip behind the banner, made from the resource "ad_banner_bg" the first time it is shown.</summary>
    public sealed class BannerResourceLoader
    {
        public const string c_bannerPath = "ad_banner_bg";

        private SceneObject? _background;

        public static BannerResourceLoader Instance => World.Local<BannerResourceLoader>();

        public void SetActive(bool active)
        {
            if (_background.OrNull() is null && active)
            {
                _background = Assets.Find<SceneObject>(c_bannerPath)?.Instantiate();
            }

            _background.OrNull()?.IsActive = active;
        }
    }
}
