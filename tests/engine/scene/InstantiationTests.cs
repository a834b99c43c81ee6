/*
 * Checks how scene objects are copied, how required behaviours are added and how a change of
 * parent keeps an object's place. The copy test fills a Holder with one field for each kind of
 * value: references inside and outside the copied tree, nested data, a shared asset and values
 * that must not be copied. Holder and Nested record what they see in their hooks, which shows when
 * the hooks run.
 */
namespace Dravo.Tests.Engine;

public sealed class InstantiationTests : WorldTest
{
    [Fact]
    public void CopyRemapsInnerReferencesAndSharesOuterOnes()
    {
        var outside = new SceneObject("outside");
        SceneObject template = Template.Create("root");
        SceneObject child = template.AddChild("child", Vector3.UnitX);
        child.IsActive = false;
        Holder original = template.Add(new Holder
        {
            targets = [child.Transform, outside.Transform],
            links = [new Link { target = child }],
            nested = new Nested { link = new Link { target = template } },
            asset = DataAsset.Create<Note>("note"),
            callback = () => { },
            runTime = 7,
        });

        Holder copy = original.Instantiate(new Vector3(0f, 5f, 0f), Quaternion.Identity, outside.Transform);

        Transform copiedChild = copy.Transform.Children[0];
        // The child lies inside the copied tree and is replaced by its copy; the outside object is
        // shared.
        Assert.Equal([copiedChild, outside.Transform], copy.targets);
        Assert.Same(copiedChild.SceneObject, copy.links[0].target);
        Assert.Same(copy.SceneObject, copy.nested!.link.target);
        // Remapping must write to the copy's own list and leave the template's links alone.
        Assert.Same(child, original.links[0].target);
        Assert.Same(original.asset, copy.asset);
        Assert.Equal((null, 0, true, false),
            (copy.callback, copy.runTime, copy.nested.WasLoaded, copiedChild.SceneObject.IsActive));
        // The child sits at (1, 0, 0) in the template and the copy is placed at (0, 5, 0). Seeing
        // (1, 5, 0) means that OnCreate ran after references and placement were set.
        Assert.Equal(new Vector3(1f, 5f, 0f), copy.SeenOnCreation);
        // The template's own OnCreate has not run, so the value is still null.
        Assert.Null(original.SeenOnCreation);
    }

    [Fact]
    public void FieldThatCannotBeCopiedIsNamed()
    {
        // The field is declared as object, so the failure depends on the value it holds, and the
        // message must name the field.
        Holder holder = Template.Create("root").Add(new Holder { anything = new Queue<int>() });

        Assert.Contains("Holder.anything", Assert.Throws<InvalidOperationException>(() => holder.Instantiate()).Message);
    }

    [Fact]
    public void RequiredBehaviourIsAddedFirstAndOnlyOnce()
    {
        var owner = new SceneObject("owner");
        owner.Add<Dependent>();
        // The second Dependent finds the Holder that the first one brought in, so no other is
        // added.
        owner.Add<Dependent>();

        Assert.Equal(["Transform", "Holder", "Dependent", "Dependent"],
            owner.GetAll<Behaviour>().Select(found => found.GetType().Name));
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(-2f, 2f)]
    [InlineData(-1f, -1f)]
    public void ReparentingKeepsTheWorldPlacementAlsoUnderAMirror(float scaleX, float scaleYZ)
    {
        Transform parent = new SceneObject("parent").Transform;
        parent.Pose = new Pose(new Vector3(1f, 2f, 3f), Rotations.Euler(10f, 70f, 30f));
        // The three factors have equal size and differ only in sign, so a rotated child can keep
        // its shape without shear.
        parent.LocalScale = new Vector3(scaleX, scaleYZ, scaleYZ);
        Transform child = new SceneObject("child").Transform;
        child.Pose = new Pose(new Vector3(-4f, 0f, 1f), Rotations.Euler(50f, -20f, 5f));
        // The point is measured in world space before the change, as the reference for both checks
        // below.
        Vector3 point = child.TransformPoint(Vector3.One);

        child.SetParent(parent);

        Near.Equal(point, child.TransformPoint(Vector3.One));
        Near.Equal(Vector3.One, child.InverseTransformPoint(point));
        // The parent would become a child of its own child, and that cycle must be refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Serializable]
    private struct Link
    {
        public SceneObject target;
    }

    [Serializable]
    private sealed class Nested : IStorageHooks
    {
        public Link link;

        public bool WasLoaded { get; private set; }

        public void OnBeforeSave()
        {
        }

        /// <summary>
        /// This becomes true only if the link was filled in before the hook was called.
        /// </summary>
        public void OnAfterLoad() => WasLoaded = link.target.Exists();
    }

    private sealed class Note : DataAsset;

    private sealed class Holder : Behaviour
    {
        public Transform[] targets = [];
        public List<Link> links = [];
        public Nested? nested;
        public Note? asset;
        public Action? callback;
        public object? anything;
        /// <summary>
        /// The attribute keeps this value out of copies: 7 in the template becomes 0.
        /// </summary>
        [NonSerialized] public int runTime;

        public Vector3? SeenOnCreation { get; private set; }

        /// <summary>
        /// Without targets this stays null, the same as when OnCreate has not run.
        /// </summary>
        protected override void OnCreate() => SeenOnCreation = targets.FirstOrDefault()?.Position;
    }

    [Requires(typeof(Holder))]
    private sealed class Dependent : Behaviour;
}
