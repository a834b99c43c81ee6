namespace Dravo.IdleGame;

/// <summary>
/// Flies items from where they were to their places in a stack, and forgets any that leave the stack on the way.
/// </summary>
public sealed class ItemStackAnimator : Behaviour
{
    /// <summary>Seconds of game time for one flight.</summary>
    public float animationTime = 0.3f;

    /// <summary>Whether items turn toward their places' angles on the way; otherwise they fly unturned.</summary>
    public bool canRotate;

    private readonly ExposedList<AnimParameters> _anims = new();

    public int AnimationCount => _anims.Count;

    public void Animate(ItemBlock block)
    {
        Transform item = block.item.Transform;
        _anims.Add(new AnimParameters
        {
            time = Clock.Time,
            startPos = item.LocalPosition,
            startEuler = item.LocalRotation.EulerAngles,
            block = block,
        });
    }

    protected override void OnFrame()
    {
        float now = Clock.Time;
        for (int i = 0; i < _anims.Count;)
        {
            ref AnimParameters anim = ref _anims.array[i];
            ItemBlock block = anim.block;
            if (!block.item.Exists() || block.item.Container != block.stack)
            {
                _anims.RemoveFast(i);
                continue;
            }

            float elapsed = now - anim.time;
            Transform item = block.item.Transform;
            if (elapsed >= animationTime)
            {
                item.LocalPose = new Pose(block.targetLocalPosition, Rotations.Euler(block.targetLocalEuler));
                _anims.RemoveFast(i);
                continue;
            }

            float t = elapsed / animationTime;
            Vector3 euler = canRotate ? Vector3.Lerp(anim.startEuler, block.targetLocalEuler, t) : Vector3.Zero;
            item.LocalPose = new Pose(Vector3.Lerp(anim.startPos, block.targetLocalPosition, t), Rotations.Euler(euler));
            i++;
        }
    }

    public struct ItemBlock
    {
        public Item item;
        public BaseItemStack stack;
        public Vector3 targetLocalPosition;
        public Vector3 targetLocalEuler;
    }

    public struct AnimParameters
    {
        /// <summary>When the flight began, in game time.</summary>
        public float time;
        public Vector3 startPos;
        public Vector3 startEuler;
        public ItemBlock block;
    }
}
