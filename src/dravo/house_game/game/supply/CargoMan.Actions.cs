/*
 * Moves furniture boxes from the truck to the cargo areas in two actions that share the man's
 * stack and carry counts. TakeCargoAction refreshes the counts and turns them into boxes on the
 * stack; DropCargosAction empties the stack, alternating between walking and throwing. Both need
 * Init before use, and their Update returns true while there is work and false once there is none.
 * The first switches the carrying walk on and only the second switches it off, so loading has to
 * be followed by dropping.
 */
using Dravo.IdleGame;
using Game.Code.Environment;

namespace Dravo.Brackton;

public sealed partial class CargoMan
{
    /// <summary>
    /// Spends one count of the type on a newly spawned box; with none left it returns false and
    /// changes nothing.
    /// </summary>
    private bool TryTakeBox(CargoType type)
    {
        if (_carryCounts[type] <= 0)
        {
            return false;
        }

        _carryCounts.ModifyCount(type, -1);
        _leftCounts.ModifyCount(type, -1);
        if (type == CargoType.Prime)
        {
            _primeCargoReady = false;
        }

        Transform level = Player.Transform;
        // The box is spawned in the level's frame, so the man's world position is converted to it
        // first.
        BoxControlScript box = _boxSpawner.SpawnBox(type, level, level.InverseTransformPoint(Transform.Position));
        box.OnStartCarry();
        stack.AddItem(box.item);
        return true;
    }

    /// <summary>
    /// Null on an empty stack, which DropCargosAction takes as the end of its work.
    /// </summary>
    private BoxControlScript? FirstCarriedBox()
    {
        AutoIndexedMap<Item>.PairEnumerator items = stack.GetEnumerator();
        return items.MoveNext() ? items.Current.Value.SceneObject.Get<BoxControlScript>() : null;
    }

    private void SetCarrying(bool carrying)
    {
        if (carrying)
        {
            animationModule.walkAnimation.AnimationOverride = carryWalk;
        }
        else
        {
            animationModule.walkAnimation.ClearOverride();
        }
    }

    /// <summary>Loads boxes at the truck, one a frame: the normal ones first, then a prime one.</summary>
    public sealed class TakeCargoAction : IAction
    {
        private CargoMan _man = null!;

        public void Init(CargoMan man) => _man = man;

        public void Activated(BaseNavigationCharacter character)
        {
            // The areas may have emptied, or filled, on the way.
            _man.UpdateCarryCounts();
            _man.SetCarrying(true);
        }

        /// <summary>
        /// A prime box is tried only when no normal one is left. With 2 normal and 1 prime to
        /// carry, three calls return true and the fourth false.
        /// </summary>
        public bool Update(BaseNavigationCharacter character) =>
            _man.TryTakeBox(CargoType.Normal) || _man.TryTakeBox(CargoType.Prime);
    }

    /// <summary>Walks to the area of each carried box in turn and throws the boxes there, one a frame.</summary>
    public sealed class DropCargosAction : IAction
    {
        private CargoMan _man = null!;
        private BoxDropZone? _target;
        private BoxControlScript? _nextBoxToThrow;
        private bool _throwMode;
        private bool _done;

        public void Init(CargoMan man) => _man = man;

        public void Activated(BaseNavigationCharacter character)
        {
            _done = false;
            _nextBoxToThrow = _man.FirstCarriedBox();

            // Nothing was loaded at the truck, as when a refused prime box went back to its area meanwhile.
            if (_nextBoxToThrow is null)
            {
                Finish();
                return;
            }

            WalkTo(_man._boxDropZones.GetDropArea(_nextBoxToThrow.Type));
        }

        public bool Update(BaseNavigationCharacter character)
        {
            if (_done)
            {
                return false;
            }

            if (!_throwMode)
            {
                // Without an area his own position stands in, so the distance is 0 and throwing
                // starts on the next update. Distances are compared squared: a dropZoneDistance of
                // 2 is checked as 4.
                Vector3 area = _target?.Transform.Position ?? _man.Transform.Position;
                if (Vector3.DistanceSquared(_man.Transform.Position, area) <= _man.dropZoneDistance * _man.dropZoneDistance)
                {
                    _man.moveModule.StopNavigating();
                    _throwMode = true;
                }

                return true;
            }

            Throw(_nextBoxToThrow!);
            _nextBoxToThrow = _man.FirstCarriedBox();
            if (_nextBoxToThrow is null)
            {
                Finish();
                return false;
            }

            // Types with no area of their own share the first area, so a change of type need not
            // mean a walk; he moves only when the area differs.
            BoxDropZone? next = _man._boxDropZones.GetDropArea(_nextBoxToThrow.Type);
            if (next != _target)
            {
                WalkTo(next);
            }

            return true;
        }

        /// <summary>
        /// The box leaves the stack first, so that FirstCarriedBox then finds the next one. Its
        /// area counts it from the throw on, while it is still in the air; with no area it flies
        /// unaimed and is registered nowhere.
        /// </summary>
        private void Throw(BoxControlScript box)
        {
            _man.stack.RemoveItem(box.item);
            Vector3 velocity = _target is null
                ? _man.NextThrowVelocity()
                : _man.AimedThrowVelocity(box.Transform, _target.ThrowTarget);
            box.OnRelease(velocity);
            _target?.AddBox(box);
        }

        private void WalkTo(BoxDropZone? area)
        {
            _target = area;
            _throwMode = false;
            if (area is not null)
            {
                _man.moveModule.Navigate(area.Transform.Position);
            }
        }

        private void Finish()
        {
            _done = true;
            _man.SetCarrying(false);
        }
    }
}
