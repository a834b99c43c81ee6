namespace Dravo.Tests.Drawing;

/// <summary>A world with a camera ten units before the origin, looking at it.</summary>
public abstract class GraphicsTest : WorldTest
{
    protected GraphicsTest()
    {
        Camera = new SceneObject("camera").Add<Camera>();
        Camera.Transform.Position = new Vector3(0, 0, -10);
    }

    protected Camera Camera { get; }

    protected static Mesh Triangle() => new() { Positions = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], Indices = [0, 1, 2] };

    protected static T Place<T>(T behaviour, float x = 0, float z = 0)
        where T : Behaviour
    {
        new SceneObject("thing").Add(behaviour).Transform.Position = new Vector3(x, 0, z);
        return behaviour;
    }

    protected static Vector3[] PointsOf(DrawItem item) =>
    [
        .. item.Mesh.Indices.Slice(item.IndexStart, item.IndexCount).ToArray()
            .Select(index => item.Matrix.TransformPoint(item.Mesh.Positions[index])),
    ];

    /// <summary>Runs one frame and returns what a window would draw in it.</summary>
    protected RenderFrame DrawFrame()
    {
        RunFrames();
        return Graphics.BuildFrame();
    }

    protected DrawItem[] DrawItems() => DrawFrame().Views[0].Items.ToArray();
}
