using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Tests.Idle;

/// <summary>
/// The base of tests of the idle economy's pieces: a level player without a level, to stand things under, with zones and
/// visitors that meet as triggers.
/// </summary>
public abstract class IdleWorld : WorldTest
{
    protected IdleWorld()
    {
        Root = new SceneObject("player").Add<BaseLevelPlayer>();
    }

    protected BaseLevelPlayer Root { get; }

    /// <summary>Money with item 0 as its only unit.</summary>
    protected ItemSet Money { get; } = Shell.ItemSets.Of("money", stackable: true, new ItemSet.Item { name = "coin" });

    protected static ItemCluster Cash(ItemSet set, params (int Id, int Count)[] entries) =>
        new(set) { items = [.. entries.Select(entry => new ItemCluster.ItemContent(entry.Id, entry.Count))] };

    protected static Item ItemTemplate(string name, ItemClass? itemClass = null)
    {
        Item item = Template.Create(name).Add<Item>();
        item.Class = itemClass;
        return item;
    }

    protected T Stack<T>(string name, int maxCount = 100)
        where T : BaseItemStack, new()
    {
        T stack = Root.SceneObject.AddChild(name).Add<T>();
        stack.maxCount = maxCount;
        return stack;
    }

    /// <summary>An object with a box trigger, two units wide, under the level player.</summary>
    protected SceneObject Zone(string name, Vector3 position)
    {
        SceneObject zone = Root.SceneObject.AddChild(name, position);
        zone.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(2, 2, 2) });
        return zone;
    }

    /// <summary>A kinematic visitor with a small tagged trigger, far from every zone until moved.</summary>
    protected SceneObject Visitor(string name, string tag)
    {
        SceneObject visitor = Root.SceneObject.AddChild(name, new Vector3(0, 0, 50));
        visitor.Tag = tag;
        visitor.Add(new Body3D { IsKinematic = true, UseGravity = false });
        visitor.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(0.5f, 0.5f, 0.5f) });
        return visitor;
    }

    protected void Enter(SceneObject visitor, SceneObject zone)
    {
        visitor.Transform.Position = zone.Transform.Position;
        RunSteps();
    }

    protected void Leave(SceneObject visitor)
    {
        visitor.Transform.Position = new Vector3(0, 0, 50);
        RunSteps();
    }
}
