namespace Dravo.Brackton;

public sealed partial class CharacterController
{
    /// <summary>Moves a piece, and then its parts one after another, from the worker's hands to where they rest.</summary>
    [Serializable]
    public struct ItemPlaceAnimator
    {
        /// <summary>Seconds between the starts of two moves.</summary>
        public float delayBetweenItems;

        /// <summary>Seconds that each move takes.</summary>
        public float animationDuration;

        private List<Item> _items;
        private float _time;
        private int _placedIndex;

        public void Initialize() => _items ??= [];

        public void Reset()
        {
            _items.Clear();
            _time = Clock.Time;
            _placedIndex = -1;
        }

        public readonly void AddItem(Transform item, DropZoneComponent.ItemLocation target) => _items.Add(new Item(item, target));

        /// <summary>
        /// True while a move has still to end; <paramref name="itemPlaced"/> tells that one arrived this frame.
        /// </summary>
        public bool Update(out bool itemPlaced)
        {
            itemPlaced = false;
            bool moving = false;
            float now = Clock.Time;
            for (int i = 0; i < _items.Count; i++)
            {
                Item move = _items[i];
                if (!move.isInitialized)
                {
                    move.item.SetParent(move.target.parent, keepWorldPlacement: true);
                    move.startPose = move.item.LocalPose;
                    move.isInitialized = true;
                    _items[i] = move;
                }

                float f = (now - _time - (delayBetweenItems * i)) / animationDuration;
                if (f <= 0f)
                {
                    moving = true;
                }
                else if (f < 1f)
                {
                    moving = true;
                    Pose start = move.startPose;
                    Pose end = move.target.pose;
                    move.item.LocalPose = new Pose(
                        start.Position + ((end.Position - start.Position) * f),
                        Quaternion.Slerp(start.Rotation, end.Rotation, f));
                }
                else
                {
                    move.item.LocalPose = move.target.pose;
                    if (i > _placedIndex)
                    {
                        _placedIndex = i;
                        itemPlaced = true;
                    }
                }
            }

            // The last arrival ends the placing and has its own feedback.
            if (!moving)
            {
                itemPlaced = false;
            }

            return moving;
        }

        /// <summary>One move of the placing.</summary>
        public struct Item(Transform item, DropZoneComponent.ItemLocation target)
        {
            public Transform item = item;
            public DropZoneComponent.ItemLocation target = target;
            public Pose startPose;
            public bool isInitialized;
        }
    }
}
