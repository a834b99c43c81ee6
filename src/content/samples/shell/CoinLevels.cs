using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Game;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// The levels of the shell sample: a board of coins with a box of hearts on top, harder in each world, and beside it the skin
/// that the player wears. The last level of each world pays a bonus when it is won, and a remote value can give every level a
/// head start of coins.
/// </summary>
internal static class CoinLevels
{
    // The records that the board's outputs reach, in every level.
    private const int EndKey = 4, ScoreKey = 5, SkinKey = 6, TelemetryKey = 7, BonusKey = 8, ChallengeKey = 9, HeadStartKey = 10;

    /// <summary>The remote key of the coins that a level starts with; none gives none.</summary>
    private const string HeadStartName = "coin_head_start";

    private const int Side = 3;
    private const float Cell = 150f;
    private const float Gap = 16f;

    /// <summary>The board's height above the ground, in metres.</summary>
    public const float BoardHeight = 2.4f;

    public static Level Build(int world, int level, int part)
    {
        var builder = new LevelBuilder($"coins {world}-{level}-{part}");
        int goal = 3 + world + level;
        builder.Spawn(0, Board(goal, coinSeconds: 2.4f - (0.4f * world), SteeringOf(world, part))).At(0f, BoardHeight);
        builder.Spawn(1, HealthBars);
        builder.Spawn(2, Indicators.Canvas);
        builder.Spawn(3, DeliveryTruck).At(0f, 0f, 9f);
        LevelEntry end = Common(builder, goal);
        builder.Add(HeadStartKey, new RemoteConfigComponent.Data { configName = HeadStartName, autoTrigger = true })
            .Wire(RemoteConfigComponent.Out.Value, ScoreKey, LevelScoreComponent.In.Add);
        if (level == ShellCatalogue.LevelsPerWorld - 1 && part == ShellCatalogue.PartsPerLevel - 1)
        {
            builder.Add(BonusKey, Bonus).At(BonusPlace);
            end.Wire(LevelManagerComponent.Out.Won, BonusKey, PrizeSpawnerComponent.In.Collect);
        }

        return builder.Build<BaseLevel>();
    }

    /// <summary>A challenge: a tapped board against the clock, which is won when the time is up or every coin is taken.</summary>
    public static Level BuildChallenge(string name, int goal, float coinSeconds, float seconds)
    {
        var builder = new LevelBuilder($"challenge {name}");
        builder.Spawn(0, Board(goal, coinSeconds, Steering.Kind.Taps, challenge: true)).At(0f, BoardHeight);
        builder.Spawn(1, HealthBars);
        LevelEntry end = Common(builder, goal);
        builder.Add(ChallengeKey, new LevelAchievementComponent.Data { maxPotentialValue = goal });
        builder.Add(3, new ChallengeGameComponent.Data { timeLimit = seconds, startTimerOnStart = true })
            .Wire(ChallengeGameComponent.Out.TimeUp, end, LevelManagerComponent.In.Win)
            .Wire(ChallengeGameComponent.Out.AllCompleted, end, LevelManagerComponent.In.Win);
        return builder.Build<BaseLevel>();
    }

    /// <summary>Where the bonus of a world's last level floats, to the left of the board.</summary>
    public static Vector3 BonusPlace => new(-3.3f, BoardHeight + 2.2f, 0f);

    /// <summary>The end of the level, its score, the worn skin and the reports of its start and end.</summary>
    private static LevelEntry Common(LevelBuilder builder, int goal)
    {
        builder.Add(ScoreKey, new LevelScoreComponent.Data { potentialScoreCount = goal });
        builder.Add(SkinKey, new ItemSetSpawnerComponent.Data { set = ShellCatalogue.Skins }).At(3.3f, 0f, 0.4f).Turned(-20f);
        builder.Add(TelemetryKey, new GameComponent.Data());
        return builder.Add(EndKey, new LevelManagerComponent.Data());
    }

    /// <summary>Doubles the coins of the level when it is won.</summary>
    private static PrizeSpawnerComponent.Data Bonus => new()
    {
        prizePool = [new PrizeData
        {
            giftType = PrizeData.Type.ScoreMultiplayer,
            value = 2f,
            label = "x{0}",
            labelIsFormat = true,
        }],
        customIcon = Icons.Gift,
        visualRes = Shared.Once(() => Template.Create("bonus").Add(new SpriteRenderer { Size = new Vector2(1.1f, 1.1f) })),
        collectEffect =
            new ReusableReference(Shared.Once(() => Template.Create("bonus burst").AddParticleEffect(Particles.Confetti))),
    };

    /// <summary>"+1" over a tapped coin, which pops up and shrinks away.</summary>
    public static WorldPopupCanvas Gain => Shared.Once(() =>
    {
        UIRect sign = Canvases.InWorld("gain", 160f, 90f, unitLength: 0.0006f);
        RichLabel label = sign.AddLabel("+1", 64f, Palette.Gold).Stretched();
        AnimationClip show = ClipBuilder.Once("show", 0.25f).Scale("label", 0.4f, 1.2f, 1f).Build();
        AnimationClip hide = ClipBuilder.Once("hide", 0.3f).Scale("label", 1f, 0f).MoveY("label", 0f, 40f).Build();
        var item = new UIItem
        {
            texts = [label],
            animator = sign.SceneObject.Add(new Animator { Graph = GraphBuilder.Of("gain", show, hide) }),
            states = [Animator.Hash("show"), Animator.Hash("hide")],
        };

        return sign.SceneObject.Add(new WorldPopupCanvas
        {
            canvas = sign.SceneObject.Require<Canvas>(),
            mainItem = sign.SceneObject.Add(item),
            openState = 0,
            closeState = 1,
        });
    });

    private static Truck DeliveryTruck => Shared.Once(() =>
    {
        SceneObject root = Template.Create("truck");
        Model body = new Model("truck")
            .Cushion(Palette.Blue, 1.5f, 1.2f, 1.3f, radius: 0.2f).At(0f, 0.45f, 1.35f)
            .Panel(Palette.Glass, 1.2f, 0.5f).At(0f, 1.05f, 2.01f)
            .Box(Palette.Cardboard, 1.6f, 1.6f, 2.7f, bevel: 0.1f).At(0f, 0.45f, -0.65f)
            .Box(Palette.Charcoal, 1.4f, 0.3f, 4f).At(0f, 0.3f, 0.2f)
            .Each(new[] { (-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.2f), (0.8f, -1.2f) }, (model, wheel, _) =>
                model.Cylinder(Palette.Ink, 0.36f, 0.3f, bevel: 0.05f).Turn(z: 90f).At(wheel.Item1, 0.36f, wheel.Item2));
        root.AddModel(body);
        return root.Add(new Truck { icon = Icons.Parcel });
    });

    /// <summary>Bars over the boxes of hearts that have lost some.</summary>
    private static HealthBarCanvas HealthBars => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("health bars", sortOrder: -1);
        canvas.AddBar(out Image fill, 150f, 26f, Palette.Red).At(Dock.Center);
        var bars = new HealthBarCanvas();
        bars.healthBars.itemRes = fill.UIRect.Parent!.SceneObject.Add(new UIItem { images = [fill] });
        return canvas.SceneObject.Add(bars);
    });

    /// <summary>The first world is tapped; each part of a later world is steered with a touch control of its own.</summary>
    private static Steering.Kind SteeringOf(int world, int part) => (world, part) switch
    {
        (0, _) => Steering.Kind.Taps,
        (1, 0) => Steering.Kind.Joystick,
        (1, _) => Steering.Kind.Finger,
        (_, 0) => Steering.Kind.Slider,
        _ => Steering.Kind.SwipePad,
    };

    private static CoinBoard Board(int goal, float coinSeconds, Steering.Kind steering, bool challenge = false) => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create("coin board");
            UIRect sign = Canvases.InWorld("board", 520f, 520f, 0.0075f, root.Transform);
            UIRect panel = sign.AddPanel(520f, 520f);
            UIRect grid = panel.AddGrid(Side, Cell, Cell, spacing: Gap).At(Dock.Center);
            Image marker = panel.AddImage(UISkin.Ring, 140f, 140f, Palette.Orange).Named("marker").At(Dock.Center);
            Behaviour? control = Steering.Control(steering)?.CopyAsTemplate();
            control?.Transform.SetParent(root.Transform, keepWorldPlacement: false);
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
            var connections = new LogicConnections();
            connections.AddConnection(new LogicConnection(CoinBoard.Out.Coin, ScoreKey, LevelScoreComponent.In.Increment));
            if (challenge)
            {
                connections.AddConnection(new LogicConnection(CoinBoard.Out.Coin, ChallengeKey,
                    LevelAchievementComponent.In.Increment));
            }
            else
            {
                connections.AddConnection(new LogicConnection(CoinBoard.Out.Goal, EndKey, LevelManagerComponent.In.Win));
                connections.AddConnection(new LogicConnection(CoinBoard.Out.Lost, EndKey, LevelManagerComponent.In.Lose));
            }

            return root.Add(new CoinBoard
            {
                Connections = connections,
                cells = [.. cells],
                coins = [.. coins],
                goal = goal,
                coinSeconds = coinSeconds,
                steering = control,
                marker = marker.UIRect,
                boardRaycaster = sign.SceneObject.Get<CanvasRaycaster>(),
                cellPitch = Cell + Gap,
                middleRowOnly = steering == Steering.Kind.Slider,
                challenge = challenge,
                healthBar = new HealthBarModule
                {
                    mainRenderer = hearts.Get<MeshRenderer>()!,
                    offset = new Vector3(0f, 1.05f, 0f),
                },
            });
        },
        (goal, coinSeconds, steering, challenge));
}
