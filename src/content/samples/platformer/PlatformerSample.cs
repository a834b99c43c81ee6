using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Platformer;
using Dravo.Platformer.Character;

namespace Dravo.Content.Samples;

/// <summary>
/// A side-view course played from the keys: up a ramp, over a ledge that the hero climbs, and into an arena of bandits that
/// fight back. Camera zones frame the start and the arena, and the camera shakes as the hero tops the ledge.
/// </summary>
public sealed class PlatformerSample : Sample
{
    public const int HeroTeam = 0, BanditTeam = 1;

    public override string Name => "platformer";

    /// <summary>The hero, once the scene has been built.</summary>
    public static Character2D? Hero => World.Local<Cast>().Hero;

    public static IReadOnlyList<Character2D> Bandits => World.Local<Cast>().Bandits;

    protected override void Build()
    {
        PlatformerLayers.Apply(Physics2D.Layers);
        GameSetup setup = GameSetup.NewSetup(friendlyFireEnabled: false);
        setup.camera.layer = PlatformerLayers.Camera;

        var stage = new Stage();
        stage.Camera.Background = Palette.SkyBlue;
        PlatformerCourse.Lay(stage.Scenery);
        var art = new PlatformerArt();
        SceneObject fighters = new("fighters");
        Character2D hero = Fighters.AddHero(fighters, new Vector3(-9f, 0f, 0f), art, FighterPlays.Brawler);
        hero.SceneObject.Get<KeyboardPilot>()!.pilot = hero;
        Character2D[] bandits =
        [
            Fighters.AddBrawler(fighters, new Vector3(31f, 0f, 0f), art, FighterPlays.Brawler),
            Fighters.AddBrawler(fighters, new Vector3(35f, 0f, 0f), art, FighterPlays.Brawler),
            Fighters.AddArcher(fighters, new Vector3(41f, 0f, 0f), art, FighterPlays.Archer),
        ];
        Cast cast = World.Local<Cast>();
        (cast.Hero, cast.Bandits) = (hero, bandits);
        Side2DCamera rig = AddRig(stage.Camera);
        new SceneObject("glue").Add(new Glue { setup = setup, rig = rig, hero = hero, bandits = bandits });
        LevelPlayer course = new SceneObject("course").Add(new LevelPlayer { level = PlatformerLevel.Build(setup) });
        foreach (Character2D bandit in bandits)
        {
            HealthBar.Over(bandit, course);
        }

        AddHelp();
    }

    /// <summary>Hangs the main camera under a rig that follows the hero.</summary>
    private static Side2DCamera AddRig(Camera camera)
    {
        SceneObject rig = new("camera rig");
        camera.Transform.SetParent(rig.Transform, keepWorldPlacement: false);
        camera.Transform.LocalPose = Pose.Identity;
        return rig.Add<Side2DCamera>();
    }

    private static void AddHelp()
    {
        UIRect overlay = Canvases.Overlay("keys", parent: new SceneObject("hud").Transform);
        UIRect strip =
            overlay.AddImage(UISkin.Pill, 1200f, 56f, Palette.Ink.WithAlpha(0.65f)).Named("strip").UIRect.At(Dock.Top, y: -14f);
        strip.AddLabel(KeyboardPilot.Help, 26f).Stretched(new Margins(24f, 6f, 24f, 6f));
    }

    /// <summary>Who plays, for tests and tools.</summary>
    private sealed class Cast
    {
        public Character2D? Hero { get; set; }

        public Character2D[] Bandits { get; set; } = [];
    }

    /// <summary>Puts the fighters on their teams of the course's setup, and points the camera at the hero.</summary>
    private sealed class Glue : Behaviour
    {
        public GameSetup setup = null!;
        public Side2DCamera rig = null!;
        public Character2D hero = null!;
        public Character2D[] bandits = [];

        protected override void OnStart()
        {
            hero.Reset(setup, HeroTeam);
            foreach (Character2D bandit in bandits)
            {
                bandit.Reset(setup, BanditTeam);
                bandit.Direction = -1f;
            }

            rig.Data = new Side2DCameraData { zOffset = 13f, verticalOffset = -0.3f };
            rig.TargetCharacter = hero;
            rig.TargetSize = new Vector2(0.6f, Fighters.Height);
            rig.GoTargetImmediate();
        }
    }
}
