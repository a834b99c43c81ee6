/*
 * Turns each piece of furniture into a scene object with a CargoItem, or a Pet, on its root.
 * Reading a property hands a builder to Shared.Once: pieces with unusual parts write their builder
 * out, and the others go through Piece, Family, Swapped or PetPiece. A builder makes the root from
 * Template, hangs the models on it and adds the component last, since its initialiser takes the
 * renderers, objects and agents made before it. Income and upgrade prices come from the Worth in a
 * house's plan. Upgrade reads that Worth by index, so the order of upgrades here must match the
 * plan's.
 */
using Dravo.Brackton;
using Dravo.Content.Game.Furniture;
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.House;

/// <summary>
/// The furniture that the houses are furnished with, each piece named once for the analytics. What a piece earns and what
/// its upgrades cost is set in the plan of the house that it stands in.
/// </summary>
public static class HouseFurniture
{
    /// <summary>
    /// A sofa with three upgrades: a new throw by swapping objects, glossy fabric, and a lamp for an advertisement.
    /// </summary>
    public static CargoItem Sofa => Shared.Once(() =>
    {
        // Its Upgrades needs at least three entries, since indexes 0, 1 and 2 are read below for
        // throw, fabric and lamp in that order. Reordering them in the plan would give the throw
        // the price of another upgrade.
        Worth worth = CottagePlan.Sofa;
        SceneObject root = Template.Create("sofa");
        // Kept for the fabric upgrade, which changes the material of this renderer and so leaves
        // the throws and the lamp alone. The null-forgiving mark checks nothing at run time: a
        // model without a renderer would put null into the upgrade.
        MeshRenderer body = root.AddModel(LivingRoomPieces.Sofa(Coral)).Get<MeshRenderer>()!;
        // Both throws lie at the same spot, so swapping them looks like a change in place. The
        // fancy one is a little larger in each direction, 0.8 by 0.06 by 0.55 against 0.7 by 0.05
        // by 0.5.
        SceneObject plainThrow =
            root.AddModel(new Model("plain throw").Box(Cream, 0.7f, 0.05f, 0.5f, bevel: 0.02f), new Vector3(-0.5f, 0.56f, 0.1f));
        SceneObject fancyThrow = root.AddModel(new Model("fancy throw").Box(Purple, 0.8f, 0.06f, 0.55f, bevel: 0.02f),
            new Vector3(-0.5f, 0.56f, 0.1f));
        SceneObject lamp = root.AddModel(LivingRoomPieces.FloorLamp, new Vector3(1.5f, 0f, -0.2f));
        // What an upgrade brings must start inactive, or the sofa would show both throws and the
        // lamp before anything was bought.
        fancyThrow.IsActive = false;
        lamp.IsActive = false;
        return root.Add(new CargoItem
        {
            area = new Vector2(2.4f, 1.2f),
            income = worth.Income,
            upgrades =
            [
                Upgrade("throw", Icons.Gift, worth, 0) with { objectToDisable = plainThrow, objectToEnable = fancyThrow },
                Upgrade("fabric", Icons.Star, worth, 1) with
                {
                    materials = [new CargoItem.MaterialPath
                    {
                        // The default material has to be the one the sofa wears without the
                        // upgrade, and the other the one it wears with it.
                        renderer = body,
                        defaultMaterial = Materials.Matt,
                        material = Materials.Glossy,
                    }],
                },
                Upgrade("lamp", Icons.Video, worth, 2) with { objectToEnable = lamp },
            ],
        });
    });

    /// <summary>
    /// Both models are made up front and the upgrade only switches between them. The modern one is
    /// also what SmartTelevision uses from the start.
    /// </summary>
    public static CargoItem Television => Swapped(
        "television", LivingRoomPieces.Television(modern: false), LivingRoomPieces.Television(modern: true),
        new Vector2(1.6f, 0.8f),
        CottagePlan.Television, "flat screen");

    /// <summary>
    /// Whether the table can be polished is up to its plan: Piece offers the upgrade only if the
    /// Worth has an entry for one. The same goes for the other pieces made through Piece.
    /// </summary>
    public static CargoItem CoffeeTable =>
        Piece("coffee table", LivingRoomPieces.CoffeeTable, new Vector2(1.4f, 0.9f), CottagePlan.CoffeeTable);

    /// <summary>The prime piece of the first house, in a gilded pot.</summary>
    public static CargoItem BigPlant => Piece(
        "big plant",
        new Model("gilded plant").Add(LivingRoomPieces.BigPlant).Cylinder(Gold, 0.3f, 0.06f, sides: 12).At(0f, 0.33f, 0f),
        new Vector2(0.9f, 0.9f), CottagePlan.BigPlant, prime: true);

    /// <summary>A bed whose pillows land one after the other, with its nightstand as a child piece.</summary>
    public static CargoItem Bed => Shared.Once(() =>
    {
        SceneObject root = Template.Create("bed");
        root.AddModel(BedroomPieces.Bed(Blue));
        // A separate parent for the pillows alone, because it is handed over below as the
        // animationParent. The bed's own model hangs on the root, so it is not among the parts
        // that land one by one.
        SceneObject pillows = root.AddChild("pillows");

        // Parts of a main piece rest at its own pose, so they are authored at its origin and their meshes carry the offset.
        foreach (float x in new[] { -0.4f, 0.4f })
        {
            // The pass for -0.4 makes the left pillow and the pass for 0.4 the right one, so the
            // left is the first child of the group.
            SceneObject part = pillows.AddChild(x < 0 ? "left pillow" : "right pillow");
            part.AddModel(new Model("pillow").Cushion(White, 0.6f, 0.15f, 0.35f), new Vector3(x, 0.55f, -0.75f));
        }

        // Hangs on the root and not on the pillows' group, so it is a child piece with its own
        // area and income and not a part of the bed's animation.
        CargoItem nightstand = Child(root, "nightstand", BedroomPieces.Nightstand, new Vector3(1.5f, 0f, -0.6f), 0f,
            new Vector2(0.6f, 0.6f), CottagePlan.Nightstand);
        // Only the income of CottagePlan.Bed is read here, so an upgrade added to that Worth would
        // not show up on the bed.
        return root.Add(new CargoItem
        {
            area = new Vector2(1.8f, 2.4f),
            income = CottagePlan.Bed.Income,
            animationParent = pillows.Transform,
            children = [nightstand],
        });
    });

    /// <summary>A cat that wanders the room once it has been let out of its box.</summary>
    public static CargoItem Cat => PetPiece("cat", owner => Pets.AddCat(owner), CottagePlan.Cat);

    /// <summary>
    /// The area is written by hand and not measured from the model, so a bench of another size
    /// needs its area changed here too.
    /// </summary>
    public static CargoItem Bench => Piece("bench", GardenPieces.Bench, new Vector2(1.6f, 0.7f), CottagePlan.Bench);

    public static CargoItem FlowerBed =>
        Piece("flower bed", GardenPieces.FlowerBed, new Vector2(1.5f, 0.7f), CottagePlan.FlowerBed);

    public static CargoItem BirdBath => Piece("bird bath", GardenPieces.BirdBath, new Vector2(0.8f, 0.8f), CottagePlan.BirdBath);

    /// <summary>A desk whose old computer an upgrade swaps for a laptop.</summary>
    public static CargoItem Desk => Shared.Once(() =>
    {
        // The laptop is the only upgrade and reads index 0, so BungalowPlan.Desk must have at
        // least one entry.
        Worth worth = BungalowPlan.Desk;
        SceneObject root = Template.Create("desk");
        root.AddModel(StudyPieces.Desk);
        // Both computers stand at a height of 0.75, which has to follow the desk's top if that
        // model changes. They are separate objects and not merged into the desk, so that the
        // upgrade can switch one off and the other on.
        SceneObject computer = root.AddModel(StudyPieces.Computer(laptop: false), new Vector3(-0.25f, 0.75f, -0.1f));
        SceneObject laptop = root.AddModel(StudyPieces.Computer(laptop: true), new Vector3(-0.25f, 0.75f, 0f));
        laptop.IsActive = false;
        return root.Add(new CargoItem
        {
            area = new Vector2(1.6f, 0.9f),
            income = worth.Income,
            upgrades = [Upgrade("laptop", Icons.Star, worth, 0) with { objectToDisable = computer, objectToEnable = laptop }],
        });
    });

    /// <summary>
    /// The chair's model is an argument, so it is asked for at each read of this property. Only the
    /// builder inside Piece waits for Shared.Once to call it.
    /// </summary>
    public static CargoItem OfficeChair =>
        Piece("office chair", StudyPieces.OfficeChair(Red), new Vector2(0.7f, 0.7f), BungalowPlan.OfficeChair);

    public static CargoItem Bookshelf =>
        Piece("bookshelf", StudyPieces.Bookshelf, new Vector2(1.2f, 0.5f), BungalowPlan.Bookshelf);

    public static CargoItem Globe => Piece("globe", StudyPieces.Globe, new Vector2(0.7f, 0.7f), BungalowPlan.Globe);

    // Sky blue: on the mint and cream tiles of the kitchen, a mint fridge looked faded, as if not yet placed.
    public static CargoItem Fridge =>
        Piece("fridge", KitchenPieces.Fridge(SkyBlue), new Vector2(0.9f, 0.8f), BungalowPlan.Fridge);

    /// <summary>
    /// Range places this same model in the villa, so a change to KitchenPieces.Cooker shows in both
    /// houses.
    /// </summary>
    public static CargoItem Cooker => Piece("cooker", KitchenPieces.Cooker, new Vector2(0.9f, 0.8f), BungalowPlan.Cooker);

    public static CargoItem SinkUnit =>
        Piece("sink unit", KitchenPieces.SinkUnit, new Vector2(1.3f, 0.7f), BungalowPlan.SinkUnit);

    /// <summary>A dining table with a chair at each end as its children.</summary>
    public static CargoItem DiningTable => Family(
        "dining table", KitchenPieces.DiningTable, new Vector2(1.6f, 1.1f), BungalowPlan.DiningTable,
        ("left chair", KitchenPieces.DiningChair(Coral), new Vector3(-1.05f, 0f, 0f), 90f, new Vector2(0.5f, 0.5f),
            BungalowPlan.DiningChair),
        ("right chair", KitchenPieces.DiningChair(Coral), new Vector3(1.05f, 0f, 0f), -90f, new Vector2(0.5f, 0.5f),
            BungalowPlan.DiningChair));

    /// <summary>A bath that an upgrade gilds.</summary>
    public static CargoItem Bath => Swapped(
        "bath", BathroomPieces.Bath(golden: false), BathroomPieces.Bath(golden: true), new Vector2(1.8f, 0.9f), BungalowPlan.Bath,
        "gold");

    public static CargoItem Toilet => Piece("toilet", BathroomPieces.Toilet, new Vector2(0.6f, 0.8f), BungalowPlan.Toilet);

    public static CargoItem Washbasin =>
        Piece("washbasin", BathroomPieces.Washbasin, new Vector2(0.7f, 0.6f), BungalowPlan.Washbasin);

    public static CargoItem ToyChest => Piece("toy chest", PlayroomPieces.ToyChest, new Vector2(1f, 0.6f), BungalowPlan.ToyChest);

    public static CargoItem RockingHorse =>
        Piece("rocking horse", PlayroomPieces.RockingHorse, new Vector2(0.5f, 1f), BungalowPlan.RockingHorse);

    public static CargoItem Blocks => Piece("blocks", PlayroomPieces.Blocks, new Vector2(0.8f, 0.5f), BungalowPlan.Blocks);

    /// <summary>The prime piece of the second house.</summary>
    public static CargoItem ToyCastle =>
        Piece("toy castle", PlayroomPieces.ToyCastle, new Vector2(1.4f, 1.1f), BungalowPlan.ToyCastle, prime: true);

    /// <summary>
    /// The lambda fits AddDog to the one-argument function that PetPiece calls with the pet's root.
    /// Poodle uses the same shape to pass a colour as well.
    /// </summary>
    public static CargoItem Dog => PetPiece("dog", owner => Pets.AddDog(owner), BungalowPlan.Dog);

    /// <summary>An armchair whose fabric an upgrade makes glossy.</summary>
    public static CargoItem Armchair => Shared.Once(() =>
    {
        Worth worth = TownHousePlan.Armchair;
        SceneObject root = Template.Create("armchair");
        // The renderer is caught here because the velvet upgrade below needs it; the upgrade
        // changes its material and adds no second model.
        MeshRenderer body = root.AddModel(LivingRoomPieces.Armchair(Teal)).Get<MeshRenderer>()!;
        return root.Add(new CargoItem
        {
            area = new Vector2(1.1f, 1f),
            income = worth.Income,
            upgrades =
            [
                Upgrade("velvet", Icons.Star, worth, 0) with
                {
                    materials = [new CargoItem.MaterialPath
                    {
                        // Written out instead of using Piece because the upgrade has its own name,
                        // velvet, and ends in the glossy material, where Piece would call it
                        // polish and make the chair gleam.
                        renderer = body,
                        defaultMaterial = Materials.Matt,
                        material = Materials.Glossy,
                    }],
                },
            ],
        });
    });

    public static CargoItem Piano => Piece("piano", LivingRoomPieces.Piano, new Vector2(1.6f, 1.1f), TownHousePlan.Piano);

    public static CargoItem Bookcase =>
        Piece("bookcase", LivingRoomPieces.Bookcase, new Vector2(1.5f, 0.5f), TownHousePlan.Bookcase);

    /// <summary>A side table with a floor lamp beside it as its child.</summary>
    public static CargoItem SideTable => Family(
        "side table", LivingRoomPieces.SideTable, new Vector2(0.7f, 0.7f), TownHousePlan.SideTable,
        ("floor lamp", LivingRoomPieces.FloorLamp, new Vector3(0.8f, 0f, 0f), 0f, new Vector2(0.5f, 0.5f),
            TownHousePlan.FloorLamp));

    public static CargoItem Counter => Piece("counter", KitchenPieces.Counter, new Vector2(1.3f, 0.7f), TownHousePlan.Counter);

    public static CargoItem KitchenShelf =>
        Piece("kitchen shelf", KitchenPieces.KitchenShelf, new Vector2(1.2f, 0.6f), TownHousePlan.KitchenShelf);

    public static CargoItem Bin => Piece("bin", KitchenPieces.Bin, new Vector2(0.5f, 0.5f), TownHousePlan.Bin);

    public static CargoItem Shower => Piece("shower", BathroomPieces.Shower, new Vector2(1f, 1f), TownHousePlan.Shower);

    public static CargoItem WashingMachine =>
        Piece("washing machine", BathroomPieces.WashingMachine, new Vector2(0.8f, 0.7f), TownHousePlan.WashingMachine);

    public static CargoItem TowelRack =>
        Piece("towel rack", BathroomPieces.TowelRack, new Vector2(0.8f, 0.4f), TownHousePlan.TowelRack);

    public static CargoItem LaundryBasket =>
        Piece("laundry basket", BathroomPieces.LaundryBasket, new Vector2(0.6f, 0.6f), TownHousePlan.LaundryBasket);

    /// <summary>The prime piece of the third house.</summary>
    public static CargoItem CanopyBed =>
        Piece("canopy bed", BedroomPieces.CanopyBed, new Vector2(1.9f, 2.3f), TownHousePlan.CanopyBed, prime: true);

    /// <summary>A wardrobe with a standing mirror beside it as its child.</summary>
    public static CargoItem Wardrobe => Family(
        "wardrobe", BedroomPieces.Wardrobe, new Vector2(1.4f, 0.7f), TownHousePlan.Wardrobe,
        ("mirror", BedroomPieces.Mirror, new Vector3(1.1f, 0f, 0.05f), 0f, new Vector2(0.7f, 0.5f), TownHousePlan.Mirror));

    public static CargoItem Dresser => Piece("dresser", BedroomPieces.Dresser, new Vector2(1.2f, 0.6f), TownHousePlan.Dresser);

    public static CargoItem Rug => Piece("rug", LivingRoomPieces.Rug(Teal), new Vector2(1.4f, 1.4f), TownHousePlan.Rug);

    public static CargoItem PlayTent =>
        Piece("play tent", PlayroomPieces.PlayTent, new Vector2(1.4f, 1.5f), TownHousePlan.PlayTent);

    /// <summary>A bean bag with a teddy bear beside it as its child.</summary>
    public static CargoItem BeanBag => Family(
        "bean bag", PlayroomPieces.BeanBag(Purple), new Vector2(1f, 1f), TownHousePlan.BeanBag,
        ("teddy bear", PlayroomPieces.TeddyBear, new Vector3(0.8f, 0f, 0.1f), -20f, new Vector2(0.4f, 0.4f),
            TownHousePlan.TeddyBear));

    public static CargoItem TrainSet =>
        Piece("train set", PlayroomPieces.TrainSet, new Vector2(1.3f, 1f), TownHousePlan.TrainSet);

    /// <summary>A grey cat of the third house.</summary>
    public static CargoItem GreyCat => PetPiece("grey cat", owner => Pets.AddCat(owner, Silver), TownHousePlan.GreyCat);

    /// <summary>The villa's sofa: a throw by swapping objects, and a reading lamp for an advertisement.</summary>
    public static CargoItem VelvetSofa => Shared.Once(() =>
    {
        // Two upgrades are read here, throw at index 0 and lamp at index 1. The lamp of the first
        // sofa sits at index 2, so a Worth copied from one sofa to the other would not fit.
        Worth worth = VillaPlan.VelvetSofa;
        SceneObject root = Template.Create("velvet sofa");
        root.AddModel(LivingRoomPieces.Sofa(Purple));
        // Placed as on the first sofa but mirrored in x: the throws lie at 0.5 instead of -0.5,
        // and the lamp stands at -1.5 instead of 1.5.
        SceneObject plainThrow =
            root.AddModel(new Model("plain throw").Box(Cream, 0.7f, 0.05f, 0.5f, bevel: 0.02f), new Vector3(0.5f, 0.56f, 0.1f));
        SceneObject goldThrow =
            root.AddModel(new Model("gold throw").Box(Gold, 0.8f, 0.06f, 0.55f, bevel: 0.02f), new Vector3(0.5f, 0.56f, 0.1f));
        SceneObject lamp = root.AddModel(LivingRoomPieces.FloorLamp, new Vector3(-1.5f, 0f, -0.2f));
        // The gold throw and the lamp wait inactive until their upgrades enable them. The lamp
        // replaces nothing, so its upgrade has no object to disable.
        goldThrow.IsActive = false;
        lamp.IsActive = false;
        return root.Add(new CargoItem
        {
            area = new Vector2(2.4f, 1.2f),
            income = worth.Income,
            upgrades =
            [
                Upgrade("throw", Icons.Gift, worth, 0) with { objectToDisable = plainThrow, objectToEnable = goldThrow },
                Upgrade("lamp", Icons.Video, worth, 1) with { objectToEnable = lamp },
            ],
        });
    });

    /// <summary>The prime piece of the villa's living room.</summary>
    public static CargoItem GrandPiano =>
        Piece("grand piano", LivingRoomPieces.GrandPiano, new Vector2(1.5f, 2.2f), VillaPlan.GrandPiano, prime: true);

    /// <summary>
    /// Goes through Piece and not Swapped, as it has the modern screen from the start and no
    /// plainer model to replace.
    /// </summary>
    public static CargoItem SmartTelevision =>
        Piece("smart television", LivingRoomPieces.Television(modern: true), new Vector2(1.6f, 0.8f), VillaPlan.SmartTelevision);

    public static CargoItem RedFridge =>
        Piece("red fridge", KitchenPieces.Fridge(Red), new Vector2(0.9f, 0.8f), VillaPlan.RedFridge);

    public static CargoItem Range => Piece("range", KitchenPieces.Cooker, new Vector2(0.9f, 0.8f), VillaPlan.Range);

    /// <summary>
    /// Shares its model and area with SinkUnit, so the two differ by name and Worth alone. Resizing
    /// the model means changing the area in both places.
    /// </summary>
    public static CargoItem KitchenIsland =>
        Piece("kitchen island", KitchenPieces.SinkUnit, new Vector2(1.3f, 0.7f), VillaPlan.KitchenIsland);

    public static CargoItem BrassGlobe => Piece("brass globe", StudyPieces.Globe, new Vector2(0.7f, 0.7f), VillaPlan.BrassGlobe);

    public static CargoItem RainShower => Piece("rain shower", BathroomPieces.Shower, new Vector2(1f, 1f), VillaPlan.RainShower);

    public static CargoItem MarbleBasin =>
        Piece("marble basin", BathroomPieces.Washbasin, new Vector2(0.7f, 0.6f), VillaPlan.MarbleBasin);

    /// <summary>The villa's desk, with a lamp on it and a filing cabinet beside it as its children.</summary>
    public static CargoItem WritingDesk => Family(
        "writing desk",
        new Model("writing desk").Add(StudyPieces.Desk).Add(StudyPieces.Computer(laptop: true)).At(-0.3f, 0.75f, 0f),
        new Vector2(1.6f, 0.9f), VillaPlan.WritingDesk,
        ("desk lamp", StudyPieces.DeskLamp, new Vector3(0.45f, 0.75f, -0.15f), 0f, new Vector2(0.3f, 0.3f), VillaPlan.DeskLamp),
        ("filing cabinet", StudyPieces.FilingCabinet, new Vector3(1.15f, 0f, -0.05f), 0f, new Vector2(0.6f, 0.7f),
            VillaPlan.FilingCabinet));

    /// <summary>
    /// Uses the armchair's model in coral, but through Piece, so an upgrade in its plan would be a
    /// polish and not velvet.
    /// </summary>
    public static CargoItem ReadingChair =>
        Piece("reading chair", LivingRoomPieces.Armchair(Coral), new Vector2(1.1f, 1f), VillaPlan.ReadingChair);

    /// <summary>The villa's bed with a nightstand at each side.</summary>
    public static CargoItem DoubleBed => Family(
        "double bed", BedroomPieces.Bed(Pink), new Vector2(1.8f, 2.4f), VillaPlan.DoubleBed,
        ("left nightstand", BedroomPieces.Nightstand, new Vector3(-1.3f, 0f, -0.75f), 0f, new Vector2(0.6f, 0.6f),
            VillaPlan.Nightstand),
        ("right nightstand", BedroomPieces.Nightstand, new Vector3(1.3f, 0f, -0.75f), 0f, new Vector2(0.6f, 0.6f),
            VillaPlan.Nightstand));

    /// <summary>A bath for the villa, gilded by an upgrade.</summary>
    public static CargoItem RollTopBath => Swapped(
        "roll-top bath", BathroomPieces.Bath(golden: false), BathroomPieces.Bath(golden: true), new Vector2(1.8f, 0.9f),
        VillaPlan.RollTopBath, "gold");

    /// <summary>The prime piece of the villa's garden.</summary>
    public static CargoItem Fountain =>
        Piece("fountain", GardenPieces.Fountain, new Vector2(2f, 2f), VillaPlan.Fountain, prime: true);

    public static CargoItem Swing => Piece("swing", GardenPieces.Swing, new Vector2(2f, 1f), VillaPlan.Swing);

    public static CargoItem Barbecue => Piece("barbecue", GardenPieces.Barbecue, new Vector2(0.8f, 0.8f), VillaPlan.Barbecue);

    public static CargoItem GardenTable =>
        Piece("garden table", GardenPieces.GardenTable, new Vector2(1.1f, 1.1f), VillaPlan.GardenTable);

    /// <summary>A white dog of the villa.</summary>
    public static CargoItem Poodle => PetPiece("poodle", owner => Pets.AddDog(owner, White), VillaPlan.Poodle);

    // A piece of one model; an upgrade, if its house gives it one, polishes it till it gleams.
    private static CargoItem Piece(string name, Model model, Vector2 area, Worth worth, bool prime = false) => Shared.Once(
        () =>
        {
            // Runs only when Shared.Once calls the builder. The name serves twice, for the
            // template here and as the second argument of Shared.Once below, so it should stay
            // distinct for each piece.
            SceneObject root = Template.Create(name);
            MeshRenderer body = root.AddModel(model).Get<MeshRenderer>()!;
            // Starts from the matt material and ends in the gleaming one, a different finish from
            // the glossy fabric of the sofa and the armchair.
            var material = new CargoItem.MaterialPath
            {
                renderer = body,
                defaultMaterial = Materials.Matt,
                material = Materials.Gleaming,
            };
            // An empty Upgrades gives null and not an empty list, and the check also keeps Upgrade
            // from reading index 0 of nothing. With two or more entries only the first is used,
            // because polishing is all that this helper offers.
            return root.Add(new CargoItem
            {
                area = area,
                income = worth.Income,
                isPrime = prime,
                upgrades =
                    worth.Upgrades.Length > 0 ? [Upgrade("polish", Icons.Star, worth, 0) with { materials = [material] }] : null,
            });
        },
        name);

    // A main piece with child pieces that land beside it, each placed in the main piece's frame.
    private static CargoItem Family(
        string name, Model model, Vector2 area, Worth worth,
        params (string Name, Model Model, Vector3 At, float Yaw, Vector2 Area, Worth Worth)[] children) =>
        Shared.Once(
            () =>
            {
                // The root must exist before the children, as Child hangs each of them on it.
                SceneObject root = Template.Create(name);
                root.AddModel(model);
                // The spread runs the query at once, so the children are built here in the order
                // of the arguments. For DoubleBed that gives the left nightstand, then the right
                // one, and each gets the income of the same Worth.
                CargoItem[] pieces =
                    [.. children.Select(child => Child(root, child.Name, child.Model, child.At, child.Yaw, child.Area,
                        child.Worth))];
                // Takes the income alone from the Worth, so upgrades in the plan of a main piece
                // with children have no effect here.
                return root.Add(new CargoItem { area = area, income = worth.Income, children = pieces });
            },
            name);

    // A piece that its one upgrade swaps for a finer model of itself.
    private static CargoItem Swapped(string name, Model plain, Model finer, Vector2 area, Worth worth, string upgrade) =>
        Shared.Once(
        () =>
        {
            // Unlike Piece, this reads the first upgrade without checking for one, so the plan
            // must give at least one entry or building the piece fails.
            SceneObject root = Template.Create(name);
            SceneObject old = root.AddModel(plain);
            SceneObject fine = root.AddModel(finer);
            // Both models sit at the root's origin and would overlap if the finer one were active
            // from the start.
            fine.IsActive = false;
            return root.Add(new CargoItem
            {
                area = area,
                income = worth.Income,
                upgrades = [Upgrade(upgrade, Icons.Star, worth, 0) with { objectToDisable = old, objectToEnable = fine }],
            });
        },
        name);

    // A child piece that lands beside its main piece, placed in the main piece's frame.
    private static CargoItem Child(SceneObject main, string name, Model model, Vector3 at, float yaw, Vector2 area, Worth worth)
    {
        // The position is relative to the main piece, so the child moves and turns with it. The
        // desk lamp, for example, is given a height of 0.75 to stand on the writing desk.
        SceneObject child = main.AddChild(name, at);
        // Turns the child about the upright axis only, in degrees. The left dining chair at x
        // -1.05 has 90 and the right one at 1.05 has -90, so they are half a turn apart, one at
        // each end of the table.
        child.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        child.AddModel(model);
        // Sets no upgrades, so only the income of a child's Worth counts. The caller must still
        // list the returned item in the main piece's children, as nothing here does so.
        return child.Add(new CargoItem { area = area, income = worth.Income });
    }

    /// <summary>
    /// Makes a piece that walks about by itself. The breed function adds the animal to the root and
    /// returns its Animator, which must know the walk, idle and sit states named below, since cats
    /// and dogs share them.
    /// </summary>
    private static CargoItem PetPiece(string name, Func<SceneObject, Animator> breed, Worth worth) => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create(name);
            // Added before the Pet because the Pet is given this agent. The stopping distance of
            // 0.2 has to stay well below the step of 2.5 set below, or the pet would count as
            // arrived before it had walked.
            NavAgent agent = root.Add(new NavAgent { Speed = 1.2f, TurnSpeed = 240f, StoppingDistance = 0.2f });
            Animator animator = breed(root);
            // The module initialisers have no new, so they set values on modules that the Pet
            // already holds; a module left null by its constructor would fail here. The pet moves
            // by its agent and is therefore not marked as an obstacle. Walking has one state and
            // idling two, idle and sit. Upgrades in the Worth are not read.
            return root.Add(new Pet
            {
                area = new Vector2(0.8f, 0.8f),
                income = worth.Income,
                hasNavMeshObstacle = false,
                navMeshAgent = agent,
                MovementMode = MovableItem.MoveMode.Random,
                randomModule = { moveStepDistance = 2.5f },
                animationModule =
                {
                    animator = animator,
                    walk = { animations = [PetClips.Walk.State] },
                    idle = { animations = [PetClips.Idle.State, PetClips.Sit.State] },
                },
            });
        },
        name);

    /// <summary>
    /// Fills in what the upgrades have in common; the caller adds the effect through a with
    /// expression, and without one the upgrade would have a price and an income but change nothing
    /// on the piece. The index must lie within the plan's Upgrades, or the read throws while the
    /// piece is being built. That includes a lamp given for an advertisement, whose cost is read
    /// like the others.
    /// </summary>
    private static CargoItem.Upgrade Upgrade(string name, Sprite icon, Worth worth, int index) => new()
    {
        name = name,
        icon = icon,
        cost = worth.Upgrades[index].Cost,
        income = worth.Upgrades[index].Income,
    };
}
