namespace Dravo.Content.Kit;

/// <summary>Puts models and text on scene objects.</summary>
public static class ModelObjects
{
    extension(SceneObject owner)
    {
        /// <summary>Has the object itself draw a mesh, matt unless a material is given.</summary>
        public MeshRenderer Show(Mesh mesh, Material? material = null) =>
            owner.Add(new MeshRenderer { Mesh = mesh, Material = material ?? Materials.Matt });

        public MeshRenderer Show(Model model, Material? material = null) => owner.Show(model.Build(), material);

        /// <summary>Adds a child that draws a mesh and is named after it.</summary>
        public SceneObject AddModel(Mesh mesh, Vector3 position = default, float yaw = 0, Material? material = null)
        {
            SceneObject child = owner.AddChild(mesh.Name, position);
            child.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
            child.Show(mesh, material);
            return child;
        }

        public SceneObject AddModel(Model model, Vector3 position = default, float yaw = 0, Material? material = null) =>
            owner.AddModel(model.Build(), position, yaw, material);

        /// <summary>
        /// Adds a child with white, outlined text, to be read looking along z, which gives way to the heads-up display.
        /// </summary>
        public WorldText AddText(string text, Vector3 position, float size = 0.5f) =>
            owner.AddChild("text", position).Add(new WorldText
            {
                Text = text,
                Color = Palette.White,
                Style = new TextStyle { Size = size, IsRich = true, OutlineWidth = 0.09f, OutlineColor = Palette.Ink },
                GivesWay = true,
            });
    }
}
