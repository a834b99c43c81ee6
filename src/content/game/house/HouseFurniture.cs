using Dravo.Brackton;
using Dravo.Content.Game.Furniture;
using Dravo.Content.Kit;
using static Dravo.Content.Kit.Palette;

namespace Dravo.Content.Game.House;

/// <summary>The furniture that the houses are furnished with, each piece named once for the analytics.</summary>
public static class HouseFurniture
{
    /// <summary>A sofa with three upgrades: a new throw by swapping objects, glossy fabric, and a lamp for an advertisement.</summary>
    public static CargoItem Sofa => Shared.Once(() =>
    {
        SceneObject root = Template.Create("sofa");
        MeshRenderer body = root.AddModel(LivingRoomPieces.Sofa(Coral)).Get<MeshRenderer>()!;
        SceneObject plainThrow = root.AddModel(new Model("plain throw").Box(Cream, 0.7f, 0.05f, 0.5f, bevel: 0.02f), new Vector3(-0.5f, 0.56f, 0.1f));
        SceneObject fancyThrow = root.AddModel(new Model("fancy throw").Box(Purple, 0.8f, 0.06f, 0.55f, bevel: 0.02f), new Vector3(-0.5f, 0.56f, 0.1f));
        SceneObject lamp = root.AddModel(LivingRoomPieces.FloorLamp, new Vector3(1.5f, 0f, -0.2f));
        fancyThrow.IsActive = false;
        lamp.IsActive = false;
        return root.Add(new CargoItem
        {
            area = new Vector2(2.4f, 1.2f),
            income = 6,
            upgrades =
            [
                new CargoItem.Upgrade { name = "throw", icon = Icons.Gift, cost = 60, income = 3, objectToDisable = plainThrow, objectToEnable = fancyThrow },
                new CargoItem.Upgrade
                {
                    name = "fabric", icon = Icons.Star, cost = 90, income = 4,
                    materials = [new CargoItem.MaterialPath { renderer = body, defaultMaterial = Materials.Matt, material = Materials.Glossy }],
                },
                new CargoItem.Upgrade { name = "lamp", icon = Icons.Video, cost = 0, income = 2, objectToEnable = lamp },
            ],
        });
    });

    public static CargoItem Television => Shared.Once(() =>
    {
        SceneObject root = Template.Create("television");
        SceneObject old = root.AddModel(LivingRoomPieces.Television(modern: false));
        SceneObject modern = root.AddModel(LivingRoomPieces.Television(modern: true));
        modern.IsActive = false;
        return root.Add(new CargoItem
        {
            area = new Vector2(1.6f, 0.8f),
            income = 5,
            upgrades = [new CargoItem.Upgrade { name = "flat screen", icon = Icons.Star, cost = 120, income = 5, objectToDisable = old, objectToEnable = modern }],
        });
    });

    public static CargoItem CoffeeTable => Piece("coffee table", LivingRoomPieces.CoffeeTable, new Vector2(1.4f, 0.9f), income: 4);

    /// <summary>The prime piece of the first house.</summary>
    public static CargoItem BigPlant => Shared.Once(() =>
    {
        CargoItem plant = Piece("big plant", LivingRoomPieces.BigPlant, new Vector2(0.9f, 0.9f), income: 12);
        plant.isPrime = true;
        return plant;
    });

    /// <summary>A bed whose pillows land one after the other, with its nightstand as a child piece.</summary>
    public static CargoItem Bed => Shared.Once(() =>
    {
        SceneObject root = Template.Create("bed");
        root.AddModel(BedroomPieces.Bed(Blue));
        SceneObject pillows = root.AddChild("pillows");

        // Parts of a main piece rest at its own pose, so they are authored at its origin and their meshes carry the offset.
        foreach (float x in new[] { -0.4f, 0.4f })
        {
            SceneObject part = pillows.AddChild(x < 0 ? "left pillow" : "right pillow");
            part.AddModel(new Model("pillow").Cushion(White, 0.6f, 0.15f, 0.35f), new Vector3(x, 0.55f, -0.75f));
        }

        SceneObject stand = root.AddChild("nightstand", new Vector3(1.5f, 0f, -0.6f));
        stand.AddModel(BedroomPieces.Nightstand);
        CargoItem nightstand = stand.Add(new CargoItem { area = new Vector2(0.6f, 0.6f), income = 3 });
        return root.Add(new CargoItem
        {
            area = new Vector2(1.8f, 2.4f),
            income = 8,
            animationParent = pillows.Transform,
            children = [nightstand],
        });
    });

    /// <summary>A cat that wanders the room once it has been let out of its box.</summary>
    public static CargoItem Cat => Shared.Once(() =>
    {
        SceneObject root = Template.Create("cat");
        NavAgent agent = root.Add(new NavAgent { Speed = 1.2f, TurnSpeed = 240f, StoppingDistance = 0.2f });
        Animator animator = Pets.AddCat(root);
        return root.Add(new Pet
        {
            area = new Vector2(0.8f, 0.8f),
            income = 5,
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
    });

    public static CargoItem Desk => Piece("desk", StudyPieces.Desk, new Vector2(1.6f, 0.9f), income: 8);

    public static CargoItem Bookshelf => Piece("bookshelf", StudyPieces.Bookshelf, new Vector2(1.2f, 0.5f), income: 6);

    public static CargoItem Globe => Piece("globe", StudyPieces.Globe, new Vector2(0.7f, 0.7f), income: 5);

    private static CargoItem Piece(string name, Model model, Vector2 area, int income) => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create(name);
            root.AddModel(model);
            return root.Add(new CargoItem { area = area, income = income });
        },
        name);
}
