/*
 * Start keeps the parent transform and, if playOnAwake is set, plays straight away; later inputs
 * play or stop through the same effect reference. Playing goes through one helper that spawns an
 * item with the kept transform and then gives it the record's scale and rotation. An input handled
 * before Start would spawn with a null transform.
 */
namespace Dravo.Core.Components;

/// <summary>Plays a pooled effect.</summary>
public sealed class EffectComponent : ComponentDefinition<EffectComponent.Data>
{
    /// <summary>The inputs that play answer the transform of the effect.</summary>
    public static class In
    {
        public const int Play = 0;
        public const int Stop = 1;
        public const int StopImmediately = 2;

        /// <summary>Plays at the vector sent instead of at the record's position.</summary>
        public const int PlayAt = 3;
    }

    [Serializable]
    public sealed class Data : BaseComponent, IChild, IRotationOwner
    {
        public ReusableReference effect;
        public bool playOnAwake;
        public Quaternion rotation = Quaternion.Identity;
        public Vector3 scale = Vector3.One;

        [Persist]
        private ElementReference _parent = ElementReference.None;

        private Transform? _tr;

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public Quaternion Rotation { get => rotation; set => rotation = value; }

        public override Transform? PrefabReference => effect.ReferenceItem.OrNull()?.Transform;

        public override void Start(InitArgs initData)
        {
            _tr = initData.parentTr;
            if (playOnAwake)
            {
                Play(position);
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.Play:
                    return Play(position);
                case In.PlayAt:
                    // Only the place comes from the input; scale and rotation are still the
                    // record's.
                    return Play(SlotValue.As<Vector3>(input));
                case In.Stop:
                    effect.Stop();
                    break;
                case In.StopImmediately:
                    effect.StopImmediately();
                    break;
            }

            // Reached by both stops and by an index without a case, such as 4, which changes
            // nothing.
            return null;
        }

        private Transform? Play(Vector3 at)
        {
            Transform? item = effect.SpawnItem(at, _tr)?.Transform;
            // Written after each spawn, because a pooled item can still carry values from an
            // earlier use. If the spawn gives no item, both assignments are skipped and the answer
            // is null.
            item?.LocalScale = scale;
            item?.LocalRotation = rotation;
            return item;
        }
    }
}
