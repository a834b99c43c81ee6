using Dravo.Brackton;
using Dravo.Content.Kit;
using Dravo.HapticsSupport;
using Dravo.IdleGame;
using Dravo.UI;
using Dravo.WenkIdle.Animation;
using Game.Code.Environment;
using BracktonMoveModule = Dravo.Brackton.NavMeshMoveModule;
using IdleMoveModule = Dravo.IdleGame.NavMeshMoveModule;

namespace Dravo.Content.Game.House;

/// <summary>Who and what moves in a house: the worker, the carrier, the two kinds of box and the cargo areas.</summary>
public static class HouseCast
{
    /// <summary>The physics layer of boxes: never baked into the navigation mesh.</summary>
    public const int CargoLayer = 8;

    /// <summary>The layer of characters' triggers, also outside the bake.</summary>
    public const int CharacterLayer = 9;

    /// <summary>The side of a cargo area.</summary>
    public const float AreaSide = 5f;

    // How far from where it stands the worker takes a box: from anywhere on a cargo area, its corners too, it reaches every
    // box on it. With a shorter reach a player who stops on the area away from the pile, as its tip says, waits for a gauge
    // that never comes.
    private const float TakeReach = AreaSide * 1.42f;

    /// <summary>The side of the worker's own trigger, which zones on the floor meet.</summary>
    public const float TriggerSide = 1.6f;

    /// <summary>The side of the worker's wallet, which zones that take or give money meet.</summary>
    public const float WalletSide = 1.2f;

    // How far the worker's reach for slots goes behind its feet and before them: before them as far as the camera draws the
    // middle of the tallest piece held at the chest up the screen from the feet.
    private const float SlotReachBehind = 0.8f;

    // How far before its feet the worker holds its load.
    private const float LoadReach = 0.75f;
    private const float SlotReachAhead = 2.3f;


    /// <summary>The worker that the player steers, with its wallet, its load and its popup for prime boxes.</summary>
    public static CharacterController Worker => Shared.Once(() =>
    {
        SceneObject root = Template.Create("worker");
        root.Layer = CharacterLayer;
        // A player who aims at a door and hits a post of its frame, or the wall up to two steps beside it where the bushes
        // stand, slips through rather than catch on the wall; so does one who aims from a doormat past the post at a slant,
        // at a far corner of the room, and meets the wall a step beside the doorway.
        root.Add(new NavAgent { Speed = 8f, TurnSpeed = 540f, CornerSlip = 2.2f, SlantSlip = 1.2f });
        BracktonMoveModule move = root.Add<BracktonMoveModule>();
        root.Add(new Body3D { IsKinematic = true, UseGravity = false });

        // Wider than the agent, so that the worker reaches slots that stand against a wall or behind a piece.
        root.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Size = new Vector3(TriggerSide, 1.6f, TriggerSide),
            Center = new Vector3(0f, 0.8f, 0f),
        });
        Person person = Person.AddTo(root, PersonLook.Worker, loadHeight: Person.ChestHigh, loadReach: LoadReach);

        // The player never loses sight of the worker: the world's labels fade where they would cover it, but its own.
        root.Add(new ScreenReserve { Figure = person.Animator.Transform, Margin = 6f });
        SceneObject animated = root.AddChild("animation");
        AnimationModule animation = animated.Add(new AnimationModule
        {
            animator = person.Animator,
            idle = PersonClips.Idle.State,

            // Empty-handed the worker is quick on its feet.
            walk = PersonClips.Run.State,
            carryIdle = PersonClips.CarryIdle.State,
            carryWalk = PersonClips.CarryWalk.State,
            takeCargo = PersonClips.Take.State,
            dropCargo = PersonClips.Drop.State,
        });

        WalletComponent wallet = TaggedTrigger(root, "wallet", WalletComponent.c_tag, WalletSide)
            .Add(new WalletComponent { moneyUnits = GameAssets.Money, persistent = true });
        BaseItemStack stack = TaggedTrigger(root, "stack", BaseItemStack.c_tag, 1f).Add(new BaseItemStack { maxCount = 1 });
        TaggedTrigger(root, "currency trigger", AutoCurrencyTransaction.p_tag, 1f);
        Image gauge = WorldGauge(root, out Canvas worldUi);
        Label warning = Warning(worldUi);
        SceneObject hint = Hint(worldUi);
        AddFootsteps(root, person, setsPace: true);

        CharacterController worker = root.Add(new CharacterController
        {
            animationModule = animation,
            navMeshMoveModule = move,
            stack = stack,
            wallet = wallet,
            carryManager = { carryParent = person.Load },
            // The sofa's side at the default scale: what is smaller would hide behind the head as the worker walks away.
            leastCarriedSide = 1.4f,
            itemAnimator = { delayBetweenItems = 0.15f, animationDuration = 0.35f },
            primePopupManager = PrimePopup(root),
            nextHomeTutorialManager = { arrow = GuideArrow(root) },
            fillImage = gauge,
            distanceToTakeCargo = TakeReach,
            // Loaded, the worker walks at 3.2 units a second: the houses' prices are set for that pace, and at 3.6 to 5 a house
            // after the first was furnished in under its ten minutes.
            cargoCarrySpeedDivideAmount = 2.5f,
            tutorialCanvas = worldUi,
            openRoomWarningText = warning,
            tutorialText = hint,
            slotReach = SlotReach(root),
            lightVibration = root.AddChild("light vibration").Add<BasicHapticEffectReusable>(),
            // A cloud would hide the flaps as they open.
            openingParticle = Burst(root, "opening", Particles.Stars),
            // Just over the carried piece (SignsOverLoad), so that a wrong place is seen at a glance and not over the next one.
            errorParticle = Burst(root, "error", Particles.Wrong),
            roomErrorParticle = Burst(root, "room error", Particles.NoEntry),
            // It plays two units over the slot, so stars that fall suit it better than dust.
            droppedCargoParticle = Burst(root, "landing", Particles.Stars),
            openingParticlePrime = root.AddChild("prime opening").AddParticleEffect(Particles.Stars, Particles.Sparkles),
            primeDroppedCargoParticle = root.AddChild("prime landing").AddParticleEffect(Particles.Confetti),
        });
        SceneObject cues = root.AddChild("cues");
        cues.Add(new DeliveryCues
        {
            worker = worker,
            takeSound = cues.AddChild("take").AddSoundSource(Sounds.Pop),
            openSound = cues.AddChild("open").AddSoundSource(Sounds.Unbox),
            landSound = cues.AddChild("land").AddSoundSource(Sounds.Thud),
            landingDust = cues.AddChild("landing dust").Add(new ParticleEmitter { Style = Particles.Landing }),
            furnishedEffect = cues.AddChild("furnished", new Vector3(0f, 1f, 0f))
                .AddBurstEffect(Sounds.Fanfare, Particles.Confetti, Particles.Stars),
        });
        root.Add(new PaymentSound { wallet = wallet, sound = cues.AddChild("payment").AddSoundSource(Sounds.Coin) });
        SlotPointer.AddTo(root, worker);
        root.Add(new SignsOverLoad
        {
            worker = worker,
            signs = [worker.errorParticle!.Transform, worker.roomErrorParticle!.Transform],
            overSigns = [worldUi.Transform],
        });
        return worker;
    });

    /// <summary>The carrier, who brings boxes from the truck and throws them into the cargo areas.</summary>
    public static CargoMan Carrier => Shared.Once(() =>
    {
        SceneObject root = Template.Create("carrier");
        root.Layer = CharacterLayer;
        root.Add(new NavAgent { Speed = 4f, TurnSpeed = 360f });
        IdleMoveModule move = root.Add<IdleMoveModule>();
        Person person = Person.AddTo(root, PersonLook.Carrier);
        AddFootsteps(root, person, setsPace: false);
        GridItemStack stack = root.AddChild("stack").Add(new GridItemStack
        {
            maxCount = 6,
            deactivateItems = false,
            itemParent = person.Load,
            gridDimension = Carton.Size,
        });
        return root.Add(new CargoMan
        {
            moveModule = move,
            stack = stack,
            carryWalk = PersonClips.CarryWalk.State,
            animationModule =
            {
                animator = person.Animator,
                idleAnimation = new(PersonClips.Idle.State),
                walkAnimation = new(PersonClips.Walk.State),
                walkAnimationSpeed = Animator.Hash(PersonClips.Pace),
                // Between the walk's pace and the carrying walk's, which the same speed sets.
                walkSpeedRate = 1f / 2.5f,
            },
        });
    });

    public static BoxControlScript NormalBox => Shared.Once(() => Box("box", Carton.AddCardboard));

    /// <summary>The golden box, which twinkles wherever it goes.</summary>
    public static BoxControlScript PrimeBox => Shared.Once(() =>
    {
        BoxControlScript box = Box("prime box", Carton.AddPrime);
        box.SceneObject.AddParticles(Particles.Sparkles, new Vector3(0f, Carton.Size.Y / 2f, 0f));
        return box;
    });

    /// <summary>A flat square of the floor where boxes of one type are thrown, with a marker for a house's first run.</summary>
    public static BoxDropZone Area(CargoType type) => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create(type == CargoType.Prime ? "prime cargo area" : "cargo area");
            root.Tag = BoxControlScript.CargoAreaTag;
            root.Layer = CharacterLayer;
            root.Add(new BoxCollider3D
            {
                IsTrigger = true,
                Size = new Vector3(AreaSide, 0.4f, AreaSide),
                Center = new Vector3(0f, 0.2f, 0f),
            });
            // Purple, so that the golden boxes stand out on it.
            Color color = type == CargoType.Prime ? Palette.Purple : Palette.Cardboard;
            const float Edge = 0.22f;
            Model mark = type == CargoType.Prime
                ? new Model().Slab(Palette.Yellow.Lighter(0.3f), Outlines.Star(1.2f, 0.55f), 0.02f)
                : new Model().Slab(Palette.White.WithAlpha(0.8f), Outlines.Arrow(1.6f, 2.2f), 0.02f);
            root.AddModel(new Model("area")
                .Tile(color.WithAlpha(0.9f), AreaSide, AreaSide).At(0f, 0.01f, 0f)
                .Block(color.Darker(0.3f), AreaSide, 0.03f, Edge).At(0f, 0f, (AreaSide - Edge) / 2f).MirrorZ()
                .Block(color.Darker(0.3f), Edge, 0.03f, AreaSide - (2 * Edge)).At((AreaSide - Edge) / 2f, 0f, 0f).MirrorX()
                .Block(Palette.Charcoal, 0.7f, 0.032f, 0.12f).Turn(y: 45f).At((AreaSide / 2f) - 0.5f, 0f, (AreaSide / 2f) - 0.5f)
                    .MirrorX().MirrorZ()
                .Add(mark).At(0f, 0.012f, 0f));
            return root.Add(new BoxDropZone
            {
                cargoType = type,
                reach = TakeReach,
                tutorialEffect = root.AddChild("marker").AddParticleEffect(Particles.Sparkles),
            });
        },
        type);

    private static BoxControlScript Box(string name, Func<SceneObject, Animator> look)
    {
        SceneObject root = Template.Create(name);
        root.Layer = CargoLayer;
        root.Add(new Body3D { Mass = 1f, IsKinematic = true });
        Vector3 size = Carton.Size;
        var center = new Vector3(0f, size.Y / 2f, 0f);
        root.Add(new BoxCollider3D { Size = size, Center = center });
        root.Add(new BoxCollider3D { IsTrigger = true, Size = size * 1.1f, Center = center });
        return root.Add(new BoxControlScript
        {
            item = root.Add<Item>(),
            animator = look(root),
            openAnim = Carton.Open.State,
            closePoseAnim = Carton.Closed.State,
        });
    }

    /// <summary>
    /// The trigger that meets slots: under the held piece, as wide as the worker's own, and as deep down the screen, but
    /// reaching up the screen as far as the camera draws a carried piece past the floor under it, so that a piece goes in
    /// once the player sees it over its slot. The camera draws the piece up the screen whichever way the worker faces, so
    /// the reach does not turn with the worker.
    /// </summary>
    private static TriggerCallbacks SlotReach(SceneObject root)
    {
        SceneObject reach = root.AddChild("slot reach", new Vector3(0f, 0.8f, 0f));
        reach.Add(new ReachUnderLoad { worker = root.Transform, ahead = LoadReach, height = 0.8f });
        reach.Add(new Body3D { IsKinematic = true, UseGravity = false });
        reach.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Size = new Vector3(TriggerSide, 1.6f, SlotReachBehind + SlotReachAhead),
            Center = new Vector3(0f, 0f, (SlotReachAhead - SlotReachBehind) / 2f),
        });
        return reach.Add<TriggerCallbacks>();
    }

    /// <summary>A child with a trigger of its own and a body, so that its contacts are its own.</summary>
    private static SceneObject TaggedTrigger(SceneObject root, string name, string tag, float size)
    {
        SceneObject child = root.AddChild(name, new Vector3(0f, 0.8f, 0f));
        child.Tag = tag;
        child.Add(new Body3D { IsKinematic = true, UseGravity = false });
        child.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(size, 1.6f, size) });
        return child;
    }

    /// <summary>
    /// The pick-up gauge over the worker's head: a yellow fill in a dark track, shown while the worker stands by a box.
    /// </summary>
    private static Image WorldGauge(SceneObject root, out Canvas canvas)
    {
        UIRect ui = Canvases.InWorld("worker ui", 200f, 60f, parent: root.Transform);
        ui.LocalPosition = new Vector3(0f, 2.4f, 0f);
        canvas = ui.SceneObject.Require<Canvas>();

        // The worker turns as it walks; what floats over its head keeps facing the player, and the world's labels give way
        // to it as they do to the worker.
        ui.SceneObject.Add<CanvasLookAtCamera>();
        ui.SceneObject.Add(new ScreenReserve { Margin = 6f });
        UIRect bar = ui.AddBar(out Image fill, 190f, 40f, Palette.Yellow).At(Dock.Center);
        fill.Fill = ImageFill.LeftToRight;
        fill.FillAmount = 0f;
        fill.SceneObject.IsActive = false;
        bar.SceneObject.Add(new GaugeTrack { track = bar.SceneObject.Get<Image>()!, fill = fill });
        return fill;
    }

    private static void AddFootsteps(SceneObject root, Person person, bool setsPace) => root.Add(new Footsteps
    {
        animator = person.Animator,
        setsPace = setsPace,
        dust = root.AddChild("step dust", new Vector3(0f, 0.05f, -0.2f)).Add(new ParticleEmitter { Style = Particles.Step }),
    });

    private static Label Warning(Canvas canvas)
    {
        RichLabel warning = canvas.SceneObject.Require<UIRect>().AddLabel("Open a room for this box", 40f, Palette.Yellow)
            .At(Dock.Top, y: 40f);
        warning.SceneObject.IsActive = false;
        return warning;
    }

    private static SceneObject Hint(Canvas canvas)
    {
        // Clear over a sign of a wrong slot, which a first piece carried past other slots often shows.
        RichLabel hint = canvas.SceneObject.Require<UIRect>().AddLabel("Carry it to its glowing place", 36f)
            .At(Dock.Top, y: 110f);
        hint.SceneObject.IsActive = false;
        return hint.SceneObject;
    }

    private static CharacterController.PrimePopupManager PrimePopup(SceneObject root)
    {
        UIRect ui = Canvases.InWorld("prime popup", 420f, 240f, unitLength: 0.018f, parent: root.Transform);
        // High enough that the panel's lower edge is drawn over the worker's head and the box it lifts, not over them.
        ui.LocalPosition = new Vector3(0f, 5.6f, 0f);
        Canvas canvas = ui.SceneObject.Require<Canvas>();
        canvas.SortOrder = 10;
        ui.SceneObject.Add<CanvasLookAtCamera>();
        UIRect panel = ui.AddPanel(400f, 220f).At(Dock.Center);
        panel.AddLabel("A prime box!", 34f).At(Dock.Top, y: -30f);
        Button watch = panel.AddButton("Open", Palette.Green, Icons.Video, 220f, 72f).At(Dock.Bottom, y: 30f);
        Button close = panel.AddCloseButton();
        ui.SceneObject.IsActive = false;
        return new CharacterController.PrimePopupManager { primePopupUI = canvas, showAd = watch, closeAd = close };
    }

    private static AReusableItem GuideArrow(SceneObject root)
    {
        SceneObject arrow = root.AddChild("guide arrow", new Vector3(0f, 0.1f, 0f));
        // Far enough out and large enough to show past a carried sofa.
        SceneObject shape = arrow.AddModel(SlotPointer.ArrowModel.At(0f, 0f, 1.9f));
        // The arrow shows only while it leads somewhere: once stopped, it would go on pointing at a spot long passed.
        return arrow.Add(new ReusableGroup
        {
            items =
            [
                shape.Add(new BasicReusableItem { mainGameObject = shape }),
                arrow.AddChild("sparkles").AddParticleEffect(Particles.Sparkles),
            ],
        });
    }

    private static ParticleEmitter Burst(SceneObject root, string name, ParticleStyle style, float height = 1f) =>
        root.AddChild(name, new Vector3(0f, height, 0f)).Add(new ParticleEmitter { Style = style });
}
