namespace Dravo.Content.Kit;

/// <summary>Ready-made particle effects, sized for a world in which a person is about one and a half units tall.</summary>
public static class Particles
{
    /// <summary>A fountain of coloured paper, for a success.</summary>
    public static ParticleStyle Confetti => Shared.Once(() => new ParticleStyle
    {
        Name = "confetti",
        Duration = 0.1f,
        Burst = 60,
        Spread = (0, 40),
        Speed = (5, 11),
        Gravity = 8,
        Drag = 2.2f,
        Lifetime = (1.1f, 1.8f),
        Size = (0.13f, 0.22f),
        Spin = (-300, 300),
        Flutter = (300, 800),
        Colors = Palette.Brights,
        SizeOverLife = FloatCurve.Eased((0.75f, 1), (1, 0)),
    });

    /// <summary>A ring of puffs along the floor, for something set down.</summary>
    public static ParticleStyle Dust => Shared.Once(() => Puffs("dust", (75, 90), (2.5f, 4), (0.35f, 0.6f)));

    /// <summary>A wide ring of puffs, for something large that lands: it spreads out from under a piece of furniture.</summary>
    public static ParticleStyle Landing =>
        Shared.Once(() => Puffs("landing", (80, 90), (3.5f, 5.5f), (0.4f, 0.7f), burst: 26, radius: 0.8f));

    /// <summary>A small puff kicked up by a foot.</summary>
    public static ParticleStyle Step => Shared.Once(() => new ParticleStyle
    {
        Name = "step",
        Duration = 0.05f,
        Burst = 4,
        Radius = 0.12f,
        Spread = (65, 90),
        Speed = (0.6f, 1.3f),
        Gravity = -0.8f,
        Drag = 4,
        Lifetime = (0.35f, 0.55f),
        Size = (0.18f, 0.32f),
        SizeOverLife = FloatCurve.Eased((0, 0.5f), (0.3f, 1), (1, 0)),
        ColorOverLife = FadeOut,
        Sprite = Puff,
    });

    /// <summary>A ball of cloud, for something that appears or vanishes.</summary>
    public static ParticleStyle Poof => Shared.Once(() => Puffs("poof", (0, 78), (2.5f, 5), (0.6f, 1)));

    /// <summary>A burst of golden stars, for an upgrade.</summary>
    public static ParticleStyle Stars => Shared.Once(() => Toss("stars", Star, [Palette.Yellow, Palette.Gold, Palette.Cream]));

    /// <summary>A burst of bank notes.</summary>
    public static ParticleStyle Cash => Shared.Once(() => Toss("cash", Note, [Color.White]));

    /// <summary>Twinkles without end, round something precious.</summary>
    public static ParticleStyle Sparkles => Shared.Once(() => new ParticleStyle
    {
        Name = "sparkles",
        Loops = true,
        Rate = 10,
        Radius = 0.8f,
        Speed = 0.1f,
        Gravity = -0.5f,
        Lifetime = (0.6f, 1.1f),
        Size = (0.25f, 0.5f),
        Colors = [Palette.White, Palette.Yellow.Lighter()],
        SizeOverLife = FloatCurve.Eased((0, 0), (0.4f, 1), (1, 0)),
        Sprite = Twinkle,
    });

    /// <summary>Rises without end, from a chimney or a pot.</summary>
    public static ParticleStyle Smoke => Shared.Once(() => new ParticleStyle
    {
        Name = "smoke",
        Loops = true,
        Rate = 3.5f,
        Spread = (0, 14),
        Speed = (0.6f, 0.8f),
        Lifetime = (1.8f, 2.4f),
        Size = (0.5f, 0.8f),
        SizeOverLife = FloatCurve.Eased((0, 0.25f), (1, 1)),
        ColorOverLife = FadeOut,
        Sprite = Puff,
    });

    /// <summary>One red cross that pops up and hangs a moment over whoever made a mistake, for a wrong place.</summary>
    public static ParticleStyle Wrong => Shared.Once(() => new ParticleStyle
    {
        Name = "wrong",
        Duration = 0.1f,
        Burst = 1,
        FollowsEmitter = true,
        Spread = (0, 0),
        Speed = 0.6f,
        Drag = 2,
        Lifetime = 1.3f,
        Size = 1.3f,
        SizeOverLife = FloatCurve.Eased((0, 0.3f), (0.1f, 1.2f), (0.2f, 1), (0.85f, 1), (1, 0)),
        Sprite = Cross,
    });

    /// <summary>A no-entry sign that beats over its owner for as long as it plays, for a place that is closed to it.</summary>
    public static ParticleStyle NoEntry => Shared.Once(() => new ParticleStyle
    {
        Name = "no entry",
        Loops = true,
        Duration = 0.8f,
        Burst = 1,
        FollowsEmitter = true,
        Spread = (0, 0),
        Speed = 0,
        Lifetime = 0.8f,
        Size = 1.2f,
        SizeOverLife = FloatCurve.Eased((0, 0.85f), (0.15f, 1.1f), (0.4f, 1), (1, 1)),
        Sprite = Barred,
    });

    /// <summary>Opaque for the first half of a life, then fading.</summary>
    public static Gradient FadeOut => Gradient.Through(Color.White, Color.White, Color.White.WithAlpha(0));

    public static Sprite Puff => Shared.Once(() => new Painter("puff", 64, 64)
        .Fill(Figure.Circle(32, 32, 29), Paint.Vertical(0, Palette.Stone, 44, Palette.White), blur: 3)
        .ToSprite());

    public static Sprite Star => Shared.Once(() => new Painter("star", 64, 64)
        .Fill(Figure.Polygon(Outlines.Star(26, 12)).Grown(4).Moved(32, 31), Color.White)
        .ToSprite());

    public static Sprite Twinkle => Shared.Once(() => new Painter("twinkle", 64, 64)
        .Fill(Figure.Circle(32, 32, 14), Color.White.WithAlpha(0.5f), blur: 24)
        .Fill(Figure.Polygon(Outlines.Star(29, 7, tips: 4)).Grown(1).Moved(32, 32), Color.White)
        .ToSprite());

    /// <summary>A white cross on a red disc.</summary>
    public static Sprite Cross => Shared.Once(() => new Painter("cross", 128, 128)
        .Outlined(Figure.Circle(64, 64, 56), Palette.Red, Color.White, 9)
        .Fill(Figure.Line(17, (41, 41), (87, 87)) + Figure.Line(17, (41, 87), (87, 41)), Color.White)
        .ToSprite());

    /// <summary>A white bar on a red disc.</summary>
    public static Sprite Barred => Shared.Once(() => new Painter("barred", 128, 128)
        .Outlined(Figure.Circle(64, 64, 56), Palette.Red, Color.White, 9)
        .Fill(Figure.Box(64, 64, 72, 20, 4), Color.White)
        .ToSprite());

    public static Sprite Note => Shared.Once(() => new Painter("note", 96, 56)
        .Outlined(Figure.Box(48, 28, 84, 44, 4), Palette.Money, Palette.Pine, 4)
        .Fill(Figure.Circle(48, 28, 17), Palette.Money.Lighter(0.6f))
        .Fill(Figure.Text("$", 48, 28, 30), Palette.Pine)
        .ToSprite());

    /// <summary>Adds a child with an emitter. A looping style plays by itself; any other waits to be played.</summary>
    public static ParticleEmitter AddParticles(this SceneObject owner, ParticleStyle style, Vector3 position = default) =>
        owner.AddChild(style.Name, position).Add(new ParticleEmitter { Style = style, PlaysOnEnable = style.Loops });

    private static ParticleStyle Puffs(
        string name, FloatRange spread, FloatRange speed, FloatRange size, int burst = 18, float radius = 0.4f) => new()
        {
            Name = name,
            Duration = 0.1f,
            Burst = burst,
            Radius = radius,
            Spread = spread,
            Speed = speed,
            Gravity = -1.5f,
            Drag = 5,
            Lifetime = (0.4f, 0.7f),
            Size = size,
            SizeOverLife = FloatCurve.Eased((0, 0.4f), (0.25f, 1), (1, 0)),
            Sprite = Puff,
        };

    private static ParticleStyle Toss(string name, Sprite sprite, Color[] colors) => new()
    {
        Name = name,
        Duration = 0.1f,
        Burst = 14,
        Spread = (10, 50),
        Speed = (4, 7),
        Gravity = 10,
        Drag = 1.5f,
        Lifetime = (0.7f, 1),
        Size = (0.3f, 0.5f),
        Spin = (-240, 240),
        Colors = colors,
        SizeOverLife = FloatCurve.Eased((0, 0.4f), (0.15f, 1), (0.7f, 1), (1, 0)),
        Sprite = sprite,
    };
}
