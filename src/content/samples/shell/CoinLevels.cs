using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>The levels of the shell sample: a board of coins with a box of hearts on top, harder in each world.</summary>
internal static class CoinLevels
{
    private const int Side = 3;
    private const float Cell = 150f;

    /// <summary>The board's height above the ground, in metres.</summary>
    public const float BoardHeight = 2.4f;

    public static Level Build(int world, int level, int part)
    {
        var builder = new LevelBuilder($"coins {world}-{level}-{part}");
        builder.Spawn(0, Board(goal: 3 + world + level, coinSeconds: 2.4f - (0.4f * world))).At(0f, BoardHeight);
        builder.Spawn(1, HealthBars);
        return builder.Build<BaseLevel>();
    }

    /// <summary>Bars over the boxes of hearts that have lost some.</summary>
    private static HealthBarCanvas HealthBars => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("health bars", sortOrder: -1);
        canvas.AddBar(out Image fill, 150f, 26f, Palette.Red).At(Dock.Center);
        var bars = new HealthBarCanvas();
        bars.healthBars.itemRes = fill.UIRect.Parent!.SceneObject.Add(new UIItem { images = [fill] });
        return canvas.SceneObject.Add(bars);
    });

    private static CoinBoard Board(int goal, float coinSeconds) => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create("coin board");
            UIRect sign = Canvases.InWorld("board", 520f, 520f, 0.0075f, root.Transform);
            UIRect panel = sign.AddPanel(520f, 520f);
            UIRect grid = panel.AddGrid(Side, Cell, Cell).At(Dock.Center);
            List<Button> cells = [];
            List<Image> coins = [];
            for (int i = 0; i < Side * Side; i++)
            {
                Button cell = grid.AddBlankButton($"cell {i}", Palette.Sand, Cell, Cell);
                cells.Add(cell);
                coins.Add(cell.Face.AddIcon(Icons.Coin, 104f).Named("coin"));
            }

            Model box = new Model("heart box")
                .Box(Palette.Cardboard, 1.1f, 0.8f, 0.9f)
                .Box(Palette.Red, 0.24f, 0.82f, 0.92f);
            SceneObject hearts = root.AddModel(box, new Vector3(0f, 2f, 0.6f), yaw: 20f);
            return root.Add(new CoinBoard
            {
                cells = [.. cells],
                coins = [.. coins],
                goal = goal,
                coinSeconds = coinSeconds,
                healthBar = new HealthBarModule { mainRenderer = hearts.Get<MeshRenderer>()!, offset = new Vector3(0f, 1.3f, 0f) },
            });
        },
        (goal, coinSeconds));
}
