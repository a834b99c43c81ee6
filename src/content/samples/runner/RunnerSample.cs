using Dravo.Content.Kit;
using Dravo.Core;

namespace Dravo.Content.Samples;

/// <summary>
/// Three kinds of runner on one road, steered together from the keys: straight, bent and sloping pieces, a jump pad that only
/// the worker can use, and coins to pick up. One camera follows the sprinter, the other the worker.
/// </summary>
public sealed class RunnerSample : Sample
{
    public override string Name => "runner";

    /// <summary>The coins picked up so far, for tests and tools.</summary>
    public static int CoinsCollected => Coin.Collected;

    protected override void Build()
    {
        Physics3D.Layers.Set(Runners.Layer, Runners.Layer, false);
        var stage = new Stage().Ground(Palette.Grass, height: -0.25f).LookAt(new Vector3(0f, 1f, 4f), distance: 12f, pitch: 22f);
        stage.Camera.Background = Palette.SkyBlue;
        var player = new SceneObject("road").Add(new LevelPlayer { level = RunnerLevel.Level });
        AddHud(out RichLabel coins);
        new SceneObject("pilot").Add(new RunnerPilot { player = player });
        new SceneObject("coin count").Add(new CoinCount { label = coins });
    }

    private static void AddHud(out RichLabel coins)
    {
        UIRect overlay = Canvases.Overlay("keys", parent: new SceneObject("hud").Transform);
        UIRect strip =
            overlay.AddImage(UISkin.Pill, 1200f, 56f, Palette.Ink.WithAlpha(0.65f)).Named("strip").UIRect.At(Dock.Top, y: -14f);
        strip.AddLabel(RunnerPilot.Help, 26f).Stretched(new Margins(24f, 6f, 24f, 6f));
        overlay.AddCounter(Icons.Cash, out coins).At(Dock.TopLeft, 20f, -84f);
        coins.Text = "0";
    }

    /// <summary>Shows the coins picked up, rewriting the text only when the count changes.</summary>
    private sealed class CoinCount : Behaviour
    {
        public RichLabel label = null!;

        private int _shown;

        protected override void OnFrame()
        {
            if (Coin.Collected != _shown)
            {
                _shown = Coin.Collected;
                label.Text = _shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }
}
