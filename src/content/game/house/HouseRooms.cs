using Dravo.Brackton;
using Dravo.Content.Kit;
using Dravo.IdleGame;
using Dravo.UI;
using static Dravo.Content.Kit.Figure;

namespace Dravo.Content.Game.House;

/// <summary>The parts of a house that the level records spawn: rooms and the slot marker.</summary>
public static class HouseRooms
{
    // A room's panels lie flat on the yard just in front of their mats, on the camera's side: they cover no floor, slot or
    // piece of the house, stand low enough on the screen to read from the cargo areas, and a worker standing anywhere in
    // the mat's zone, which reaches past the mat on the camera's side, shows whole above them, so that the price and the
    // gauge of a payment read while it is made. How far the middle of a panel lies in front of the middle of its mat, and
    // how high.
    private const float PanelAhead = 3.4f;
    private const float PanelLift = 0.03f;

    // The world length of one unit of a panel, and the height of a panel in those units: its labels read at the game's size.
    private const float PanelUnit = 0.01f;
    private const float PanelSide = 206f;

    // Seconds that the worker stands on an unlock mat before it pays. A worker carrying a piece walks at 3.2 units a second,
    // and crossing the mat corner to corner keeps its wallet on the zone for 1.1 s, so that walking across pays nothing.
    private const float UnlockDelay = 1.8f;

    private const float UnlockMatSide = 2.4f;

    private const float UpgradeMatSide = 2f;

    /// <summary>
    /// How far a mat's zone reaches past the mat on the camera's side. The camera draws the worker up the screen from its
    /// feet, so that a worker whose feet stand just short of a mat's near edge is drawn over the mat: a player then sees it
    /// on the mat, and waits there. The mats beside it are to its sides, and its panel lies on that side, so no other mat is
    /// met there.
    /// </summary>
    public const float NearSideReach = 0.45f;

    /// <summary>
    /// The cost location of a room record whose zones lie on a mat at a place in the room's frame: the place of its panels.
    /// </summary>
    public static Vector3 CostLocation(Vector3 mat) => mat + new Vector3(0f, PanelLift, -PanelAhead);

    /// <summary>A dashed square, for the outline of a slot on the floor.</summary>
    public static Sprite Dashes => Shared.Once(() =>
    {
        const int Side = 128, Dash = 14, Width = 8;
        Figure dashes = Box(0, 0, 0, 0);
        for (int i = 0; i < Side / (2 * Dash); i++)
        {
            float along = Dash + (i * 2 * Dash);
            dashes += Box(along, Width / 2f, Dash, Width) + Box(along, Side - (Width / 2f), Dash, Width)
                + Box(Width / 2f, along, Width, Dash) + Box(Side - (Width / 2f), along, Width, Dash);
        }

        return new Painter("dashes", Side, Side).Fill(dashes, Palette.White).ToSprite(pixelsPerUnit: Side);
    });

    /// <summary>
    /// The dashed outline of a room's floor, painted at the floor's own size: stretched over a whole room, the square of
    /// <see cref="Dashes"/> would blow each dash up into a patch.
    /// </summary>
    public static Sprite RoomOutline(Vector2 floor) => Shared.Once(
        () =>
        {
            const int PixelsPerUnit = 32, Dash = 14, Width = 4;
            int across = (int)MathF.Round(floor.X * PixelsPerUnit), along = (int)MathF.Round(floor.Y * PixelsPerUnit);
            Figure dashes = Box(0, 0, 0, 0);
            float step = across / MathF.Max(1f, MathF.Round(across / (2f * Dash)));
            for (float x = step / 2f; x < across; x += step)
            {
                dashes += Box(x, Width / 2f, Dash, Width) + Box(x, along - (Width / 2f), Dash, Width);
            }

            step = along / MathF.Max(1f, MathF.Round(along / (2f * Dash)));
            for (float y = step / 2f; y < along; y += step)
            {
                dashes += Box(Width / 2f, y, Width, Dash) + Box(across - (Width / 2f), y, Width, Dash);
            }

            return new Painter("room outline", across, along).Fill(dashes, Palette.White).ToSprite(pixelsPerUnit: PixelsPerUnit);
        },
        floor);

    /// <summary>The marker of a furniture slot, with the zone at its side that opens the slot's upgrade menu.</summary>
    public static ItemDropZone SlotMarker => Shared.Once(() =>
    {
        SceneObject root = Template.Create("slot");
        root.Tag = CharacterController.DropAreaTag;
        root.Layer = HouseCast.CharacterLayer;
        BoxCollider3D trigger = root.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Size = new Vector3(1f, 1.2f, 1f),
            Center = new Vector3(0f, 0.6f, 0f),
        });
        NavObstacle obstacle = root.Add(new NavObstacle { Size = new Vector3(1f, 1f, 1f) });
        obstacle.Enabled = false;
        SceneObject outline = root.AddChild("outline", new Vector3(0f, 0.03f, 0f));
        outline.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        SpriteRenderer dashes = outline.Add(new SpriteRenderer { Sprite = Dashes, Color = Palette.Yellow });
        SlotPreview.AddTo(root);

        SceneObject menuZone = root.AddChild("upgrade zone");
        BoxCollider3D openTrigger = menuZone.Add(new BoxCollider3D { IsTrigger = true, Center = new Vector3(0f, 1.2f, 0f) });
        UIRect badge = Canvases.InWorld("upgrade badge", 120f, 120f, parent: menuZone.Transform);
        badge.LocalPosition = new Vector3(0f, 2.2f, 0f);
        Image loading = badge.AddImage(UISkin.Ring, 110f, 110f, Palette.Yellow).At(Dock.Center);
        loading.Fill = ImageFill.Clockwise;
        Image arrow = badge.AddIcon(Icons.ArrowUp, 70f).At(Dock.Center);
        Image done = badge.AddIcon(Icons.Check, 70f).At(Dock.Center);
        menuZone.IsActive = false;
        return root.Add(new ItemDropZone
        {
            visualModule = { trigger = trigger, sprite = dashes, navMeshObstacle = obstacle },
            upgradeEffect = root.AddChild("upgrade effect").AddBurstEffect(Sounds.Upgrade, Particles.Stars),
            upgradeManager =
            {
                root = menuZone.Transform,
                openTrigger = openTrigger,
                menuRes = GameAssets.FurnitureUpgradeMenu,
                upgradesCompletedImage = done,
                upgradeImages = [arrow],
                popupDelayer = { loadingImage = loading, openDelay = 1f },
            },
        });
    });

    /// <summary>
    /// A room: its floor outline and trigger, blockers that close its ways in while it is locked, the zone that buys it, the
    /// zone that opens its upgrades, and its cash pile. While it is locked, a dust sheet with a padlock and the room's name
    /// covers its floor.
    /// </summary>
    /// <param name="name">The room's name, which its panels show.</param>
    /// <param name="blockers">Where the blockers stand, in the room's frame, how wide each is and how it is turned.</param>
    /// <param name="pile">Where the cash pile stands, in the room's frame.</param>
    /// <param name="floor">The size of the room's floor, which its record gives it.</param>
    /// <param name="house">The house the room is part of, when rooms of one name and size differ from house to house.</param>
    public static RoomScript Room(
        string name, (Vector3 At, float Width, float Yaw)[] blockers, Vector3 pile, Vector2 floor,
        string house = "") => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create(name);
            root.Tag = CharacterController.RoomTag;
            root.Layer = HouseCast.CharacterLayer;
            BoxCollider3D trigger = root.Add(new BoxCollider3D
            {
                IsTrigger = true,
                Size = new Vector3(7f, 2f, 7f),
                Center = new Vector3(0f, 1f, 0f),
            });
            SceneObject outline = root.AddChild("outline", new Vector3(0f, 0.02f, 0f));
            outline.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
            SpriteRenderer dashes = outline.Add(new SpriteRenderer
            {
                Sprite = RoomOutline(floor),
                Color = Palette.White.WithAlpha(0.6f),
            });

            UIRect unlock = FlatPanel(root, "unlock panel", out UIRect unlockFace);
            UIRect upgrade = FlatPanel(root, "upgrade panel", out UIRect upgradeFace);
            Label unlockTitle = Title(unlockFace, name);
            Transform sheet = DustSheet(root, floor, name, out Label floorTitle);
            RoomScript room = root.Add(new RoomScript
            {
                roomUnlockRoot = unlock,
                roomUpgradeRoot = upgrade,
                // The canvases lie flat; what reversed texts turn over is their faces, in the plane of the canvas.
                panelRoots = [unlockFace, upgradeFace],
                titles = [unlockTitle, Title(upgradeFace, name), floorTitle],
                sizeModule = { trigger = trigger, sprite = dashes },

                // The sheet, and the room's name on it, show and hide with the blockers.
                blockerObjects = [.. blockers.Select((blocker, i) => Blocker(root, i, blocker.At, blocker.Width, blocker.Yaw)),
                    sheet],
                roomOpeningParticle01 = root.AddChild("opening").AddParticleEffect(Particles.Confetti),
                roomOpeningParticle02 = root.AddChild("opening sparkles").AddParticleEffect(Particles.Sparkles),
                newRoomParticle1 = root.AddChild("new room").AddBurstEffect(Sounds.Fanfare, Particles.Confetti, Particles.Stars),
            });
            UnlockZone(room, unlock, unlockFace, unlockTitle);
            room.upgradeModule = UpgradeZone(root, upgrade, upgradeFace, pile);
            return room;
        },
        (house, name, floor));

    /// <summary>A mat that marks a zone on the floor: a square with a darker rim and a white sign in its middle.</summary>
    public static Model Mat(string name, Color color, float side, Model sign)
    {
        const float Rim = 0.14f;
        return new Model(name)
            .Tile(color.WithAlpha(0.9f), side, side).At(0f, 0.016f, 0f)
            .Block(color.Darker(0.25f), side, 0.025f, Rim).At(0f, 0f, (side - Rim) / 2f).MirrorZ()
            .Block(color.Darker(0.25f), Rim, 0.025f, side - (2 * Rim)).At((side - Rim) / 2f, 0f, 0f).MirrorX()
            .Add(sign).At(0f, 0.02f, 0f);
    }

    /// <summary>A flat coin, the sign of a zone that takes money.</summary>
    public static Model Coin => new Model()
        .Cylinder(Palette.Gold, 0.55f, 0.02f, sides: 16)
        .Cylinder(Palette.Yellow.Lighter(0.3f), 0.4f, 0.025f, sides: 16)
        .Slab(Palette.Gold, Outlines.Star(0.28f, 0.13f), 0.03f);

    // A world canvas that lies flat on the ground, read from the camera's side, and the face that holds what it shows.
    private static UIRect FlatPanel(SceneObject room, string name, out UIRect face)
    {
        UIRect panel = Canvases.InWorld(name, 300f, PanelSide, PanelUnit, parent: room.Transform);
        panel.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        face = panel.AddLayer("face");
        return panel;
    }

    /// <summary>A zone on the mat behind a panel: <see cref="PanelAhead"/> further from the camera, and upright.</summary>
    private static SceneObject FloorZone(UIRect panel, string name)
    {
        // In the flat canvas, its y runs away from the camera and its z down into the ground.
        SceneObject zone = panel.SceneObject.AddChild(name, new Vector3(0f, PanelAhead, PanelLift) / PanelUnit);
        zone.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        zone.Transform.LocalScale = new Vector3(1f / PanelUnit);
        return zone;
    }

    private static Label Title(UIRect panel, string name) => panel.AddLabel(name, 52f).Sized(300f, 64f).At(Dock.Top);

    private static Transform Blocker(SceneObject room, int index, Vector3 at, float width, float yaw)
    {
        SceneObject blocker = room.AddChild($"blocker {index}", at);
        blocker.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        blocker.Add(new NavObstacle { Size = new Vector3(width, 2f, 0.6f), Center = new Vector3(0f, 1f, 0f) });
        blocker.AddModel(new Model("barrier")
            .Box(Palette.Red, width, 0.25f, 0.2f, bevel: 0.04f).At(0f, 0.7f, 0f)
            .Box(Palette.White, width * 0.3f, 0.26f, 0.21f).At(0f, 0.7f, 0f)
            .Box(Palette.Charcoal, 0.12f, 0.9f, 0.12f).At(width / 2f - 0.1f, 0f, 0f).MirrorX());
        return blocker.Transform;
    }

    // A grey sheet over the floor of a locked room, with a padlock in its middle and the room's name before it, flat on the
    // floor, so that the name on a mat in the yard finds its room at a glance.
    private static Transform DustSheet(SceneObject room, Vector2 floor, string name, out Label title)
    {
        SceneObject sheet = room.AddChild("dust sheet", new Vector3(0f, 0.025f, 0f));
        sheet.AddModel(new Model("dust sheet")
            .Tile(Palette.Slate.WithAlpha(0.55f), floor.X, floor.Y)
            .Block(Palette.Charcoal.WithAlpha(0.5f), floor.X, 0.01f, 0.12f).At(0f, 0f, (floor.Y - 0.12f) / 2f).MirrorZ()
            .Block(Palette.Charcoal.WithAlpha(0.5f), 0.12f, 0.01f, floor.Y).At((floor.X - 0.12f) / 2f, 0f, 0f).MirrorX(),
            material: Materials.Translucent);
        sheet.AddModel(Padlock).Get<MeshRenderer>()!.GivesWay = true;
        UIRect sign = Canvases.InWorld("room name", 460f, 90f, PanelUnit, parent: sheet.Transform);
        sign.LocalPosition = new Vector3(0f, 0.02f, -1.3f);
        sign.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        title = sign.AddLabel(name, 64f).Sized(460f, 90f).At(Dock.Center);
        return sheet.Transform;
    }

    private static Model Padlock => new Model("padlock")
        .Torus(Palette.Silver, 0.42f, 0.1f, sides: 12).Turn(x: 90f).At(0f, 1.05f, 0f)
        .Box(Palette.Gold, 1.2f, 0.95f, 0.4f, bevel: 0.1f).At(0f, 0.15f, 0f)
        .Cylinder(Palette.Ink, 0.1f, 0.02f, sides: 8).Turn(x: 90f).At(0f, 0.7f, -0.22f)
        .Box(Palette.Ink, 0.07f, 0.25f, 0.02f).At(0f, 0.4f, -0.205f);

    // The zone on the floor that buys the room with the money that the worker carries.
    private static void UnlockZone(RoomScript room, UIRect panel, UIRect face, Label title)
    {
        SceneObject zone = FloorZone(panel, "unlock zone");

        // The wallet meets the zone once the worker's middle is on the mat, as the upgrade zone the worker: a zone as large as
        // the mat took the money of a worker who stood beside it, between two mats.
        float side = UnlockMatSide - HouseCast.WalletSide;
        zone.Add(MatTrigger(side));
        zone.AddModel(Mat("unlock mat", Palette.Orange, UnlockMatSide, Coin));
        // The cost panel shows copies of the counter beside it, so they are kept in a layer of their own that hides whole.
        // The counter is wide enough for a price of five figures at full size, and as wide as the panel once scaled.
        UIRect cost = face.AddLayer("cost");
        UIRect counter = cost.AddCounter(Icons.Coin, out RichLabel amount, 190f).At(Dock.Center, y: -22f);
        counter.LocalScale = new Vector3(1.58f);
        UIItem price = counter.SceneObject.Add(new UIItem { texts = [amount] });
        UIRect bar = face.AddBar(out Image fill, 220f, 24f, Palette.Yellow).At(Dock.Bottom, y: 4f);
        fill.Fill = ImageFill.LeftToRight;
        fill.FillAmount = 0f;
        zone.Add(new OnStandContinuousUnitUpgrader
        {
            contextOwner = room,
            delay = UnlockDelay,
            panel = new MultipleCostPanel { itemRes = price },
            fillImage = fill,
        });

        // Bought, the zone hides itself; the room's upgrade panel, at the same spot, then has the place to itself.
        zone.Add(new ShownWithZone { shown = [title.SceneObject, cost.SceneObject, bar.SceneObject] });
    }

    // A zone's trigger of a side, over the mat's middle and reaching further on the camera's side.
    private static BoxCollider3D MatTrigger(float side) => new()
    {
        IsTrigger = true,
        Size = new Vector3(side, 2f, side + NearSideReach),
        Center = new Vector3(0f, 1f, -NearSideReach / 2f),
    };

    private static RoomScript.UpgradeModule UpgradeZone(SceneObject root, UIRect panel, UIRect face, Vector3 pile)
    {
        SceneObject zone = FloorZone(panel, "upgrade zone");

        // The worker is on the mat once its middle is: the worker's trigger reaches half its side past its middle, so the
        // zone's is the mat less that all round. A worker between two lots then opens neither menu, not the one it passed.
        float side = UpgradeMatSide - HouseCast.TriggerSide;
        BoxCollider3D trigger = zone.Add(MatTrigger(side));
        Model arrow = new Model().Slab(Palette.White, Outlines.Arrow(0.9f, 1.2f), 0.02f);
        zone.AddModel(Mat("upgrade mat", Palette.Purple, UpgradeMatSide, arrow));
        Image loading = face.AddImage(UISkin.Ring, 100f, 100f, Palette.Yellow).At(Dock.Center);
        loading.Fill = ImageFill.Clockwise;
        MoneyItemStack cash = HouseCash.CashPile(root, pile);
        return new RoomScript.UpgradeModule
        {
            upgradeMenuTrigger = trigger,
            itemSet = GameAssets.RoomUpgrades,
            menuRes = GameAssets.RoomUpgradeMenu,
            popupDelayer = { loadingImage = loading, openDelay = 1f },
            incomeAmountText = new()
            {
                text = face.AddLabel("", 56f).Sized(290f, 72f).At(Dock.Bottom, y: 68f),
                format = "+${0}",
            },
            incomeCooldownText = new()
            {
                text = face.AddLabel("", 54f).Sized(290f, 70f).At(Dock.Bottom, y: 0f),
                format = "every {0} s",
            },
            incomeSpeed = new(0.2f, 0.05f),
            incomeMultiplayer = new(1f, 0.3f),
            incomeUpdater = cash.SceneObject.Add(new IncomeUpdater { stack = cash }),
        };
    }
}
