namespace Dravo.Content.Kit;

/// <summary>Puts animators and their moving parts on scene objects.</summary>
public static class AnimatedObjects
{
    extension(AnimationClip clip)
    {
        /// <summary>The hash of the state that a <see cref="GraphBuilder"/> makes for this clip.</summary>
        public int State => Animator.Hash(clip.Name);
    }

    extension(SceneObject owner)
    {
        public Animator Animate(AnimatorGraph graph) => owner.Add(new Animator { Graph = graph });

        /// <summary>Adds the moving part that clips reach by a path. The parts that lead to it must have been added.</summary>
        /// <param name="pivot">Where it turns, in the space of the part that it hangs from.</param>
        public SceneObject AddJoint(string path, Vector3 pivot, Mesh? mesh = null, Material? material = null)
        {
            int slash = path.LastIndexOf('/');
            Transform parent = (slash < 0 ? owner.Transform : owner.Transform.Find(path.AsSpan(0, slash)))
                ?? throw new ArgumentException($"'{owner.Name}' has nothing to hang '{path}' from.", nameof(path));
            SceneObject joint = parent.SceneObject.AddChild(path[(slash + 1)..], pivot);
            if (mesh is not null)
            {
                joint.Show(mesh, material);
            }

            return joint;
        }
    }
}
