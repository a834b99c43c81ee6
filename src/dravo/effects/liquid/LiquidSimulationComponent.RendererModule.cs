/*
 * Builds the scene object that shows the liquid. Initialize scales a unit quad to the wanted size
 * and gives it a copy of the material with the colour map as its texture; the renderer and
 * transform it exposes are null until then.
 */
namespace Dravo.Fx;

public sealed partial class LiquidSimulationComponent
{
    /// <summary>The quad that shows the colour map.</summary>
    [Serializable]
    public sealed class RendererModule
    {
        public Material material = null!;

        private MeshRenderer? _renderer;
        private Transform? _tr;

        public Transform? Transform => _tr;

        public MeshRenderer? Renderer => _renderer;

        /// <summary>Makes the quad, <paramref name="size"/> wide and high, at a local position under the parent.</summary>
        public void Initialize(Vector2 size, Vector3 localPosition, Transform parent, RenderTexture colorMap)
        {
            var quad = new SceneObject("liquid renderer");
            quad.Transform.SetParent(parent, keepWorldPlacement: false);
            quad.Transform.LocalScale = new Vector3(size.X, size.Y, 1);
            quad.Transform.LocalPosition = localPosition;
            // The texture is set on a copy, so the assigned material keeps its own.
            Material own = material.Copy();
            own.Texture = colorMap;
            _renderer = quad.Add(new MeshRenderer { Mesh = NewQuad(), Material = own, CastsShadows = false });
            _tr = quad.Transform;
        }

        /// <summary>
        /// The sides are 1 long and centred on the origin, so LocalScale (4, 2, 1) shows 4 by 2.
        /// </summary>
        private static Mesh NewQuad() => new()
        {
            Name = "liquid quad",
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
    }
}
