namespace Dravo.Core.Components;

/// <summary>Places one copy of a template when the level starts. Other records can be its children.</summary>
public sealed class PrefabSpawnerComponent : ComponentDefinition<PrefabSpawnerComponent.Data>
{
    /// <summary>The inputs of every kind of template spawner.</summary>
    public static class In
    {
        /// <summary>Answers the copy's transform, as does every input that is not listed here.</summary>
        public const int GetTransform = 0;
        public const int GetBody3D = 1;
        public const int Show = 2;
        public const int Hide = 3;
        public const int GetBody2D = 4;
    }

    /// <summary>The base of records that make one object, each kind in its own way.</summary>
    [Serializable]
    public abstract class BaseData : BaseComponent, IRotationOwner, IChild
    {
        [Persist]
        private Quaternion _rotation = Quaternion.Identity;

        [Persist]
        private Vector3 _scale = Vector3.One;

        [Persist]
        private ElementReference _parent = ElementReference.None;

        public virtual Quaternion Rotation { get => _rotation; set => _rotation = value; }

        /// <summary>The scale that the copy shows, whatever its parent's.</summary>
        public Vector3 Scale { get => _scale; set => _scale = value; }

        public ElementReference Parent { get => _parent; set => _parent = value; }

        /// <summary>The copy; none until the record has started.</summary>
        public Transform? Instance { get; protected set; }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            SceneObject? copy = Instance.OrNull()?.SceneObject;
            switch (index)
            {
                case In.GetBody3D:
                    return copy?.Get<Body3D>();
                case In.GetBody2D:
                    return copy?.Get<Body2D>();
                case In.Show or In.Hide:
                    copy?.IsActive = index == In.Show;
                    return null;
                default:
                    return copy?.Transform;
            }
        }

        /// <summary>Copies a template to the record's place, as <see cref="Instance"/>, and starts its first extension.</summary>
        protected T Spawn<T>(T template, InitArgs initData)
            where T : Behaviour
        {
            T copy = template.Instantiate(initData.parentTr);
            Vector3 parentScale = initData.parentTr.LocalScale;
            Instance = copy.Transform;

            // Placed while inactive, so that its behaviours and bodies are enabled again where they belong.
            copy.SceneObject.IsActive = false;
            Instance.LocalPose = new Pose(position / parentScale, _rotation);
            Instance.LocalScale = _scale / parentScale;
            copy.SceneObject.IsActive = true;

            copy.SceneObject.Get<IComponentExtension>()?.Start(initData);
            return copy;
        }
    }

    [Serializable]
    public class Data : BaseData, IParent
    {
        /// <summary>Any behaviour on the root of the template, such as its transform.</summary>
        public Behaviour res = null!;

        public Transform? Transform => Instance;

        public override Transform? PrefabReference =>
            res.Exists() && !res.GetType().IsDefined(typeof(HiddenOnEditorAttribute), inherit: true) ? res.Transform : null;

        public override void Start(InitArgs initData) => Spawn(res, initData);
    }
}
