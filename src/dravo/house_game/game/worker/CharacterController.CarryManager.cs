using Dravo.IdleGame;
using Game.Code.Environment;

namespace Dravo.Brackton;

public sealed partial class CharacterController
{
    /// <summary>What the worker holds: a closed box, the box while it opens, or the piece that came out of it.</summary>
    [Serializable]
    public struct CarryManager
    {
        /// <summary>The point in the worker's hands.</summary>
        public Transform carryParent;

        public CargoItem? CurrentItem { get; private set; }

        public BoxControlScript? Box { get; private set; }

        public bool IsOpened { get; private set; }

        public readonly bool IsCarryingAnything => CurrentItem is not null || Box is not null;

        public void TakeCargoBox(BoxControlScript box)
        {
            box.OnStartCarry();
            Box = box;
            Hold(box.Transform, Vector3.One, Pose.Identity);
        }

        /// <summary>Starts the box's opening; returns the box.</summary>
        public BoxControlScript OpenBox()
        {
            BoxControlScript box = Box!;
            box.Open();
            IsOpened = true;
            return box;
        }

        /// <summary>Sends the box back to the pool and puts the piece in its place.</summary>
        public void ReplaceBoxWithItem(CharacterController worker, CargoItem piece, Vector3 localScale, Pose localPose)
        {
            if (Box is { } box && worker.Player is { } player)
            {
                ItemPool.Get(player).Recycle(box.item);
            }

            Box = null;
            CurrentItem = piece;
            Hold(piece.Transform, localScale, localPose);
        }

        public readonly void HoldItem(Transform item, Vector3 localScale, Pose localPose) => Hold(item, localScale, localPose);

        /// <summary>Lets go of the piece; returns it.</summary>
        public CargoItem? ReleaseItem()
        {
            CargoItem? piece = CurrentItem;
            CurrentItem = null;
            IsOpened = false;
            return piece;
        }

        private readonly void Hold(Transform item, Vector3 localScale, Pose localPose)
        {
            item.SetParent(carryParent, keepWorldPlacement: false);
            item.LocalPose = localPose;
            item.LocalScale = localScale;
        }
    }
}
