/*
 * Runs the worker's timed sequences, started by its trigger and frame handlers: picking up a box,
 * opening it, placing the piece and showing a warning. Picking up and placing set _isTakeState or
 * _isDropState and stop the worker before their first wait, then undo both at the end; OnFrame
 * reads these flags to choose the animation and skip the gauge. What is held lives in
 * carryManager, which goes from closed box to open box to piece to empty.
 */
using Game.Code.Environment;

namespace Dravo.Brackton;

public sealed partial class CharacterController
{
    private const float TurnPause = 0.2f;
    private const float WarningSeconds = 3f;

    // The piece comes out once the flaps stand wide.
    private const float OpenedProgress = 0.75f;

    /// <summary>
    /// Without an animator this reads 1, so the waits on it end at once instead of hanging.
    /// </summary>
    private float AnimatorProgress => animationModule.GetAnimator()?.CurrentState(0).NormalizedTime ?? 1f;

    /// <summary>Picks up the box that the gauge was filled for; a prime box only once its advertisement is claimed.</summary>
    private IEnumerator<Wait> GetTheCargoBoxMethod()
    {
        // TickGauge has already taken this box out of its zone and starts this sequence only with
        // the field set.
        BoxControlScript box = _nextBoxToCarry!;
        _nextBoxToCarry = null;
        Face(box.Transform.Position);
        _isTakeState = true;
        CharacterStopper(true);
        yield return Wait.Seconds(TurnPause);

        Animator? animator = animationModule.GetAnimator();
        float speed = animator?.Speed ?? 1f;
        yield return Wait.Until(() => AnimatorProgress >= 0.5f);

        if (box.Type == CargoType.Prime)
        {
            if (animator is not null)
            {
                // Freezes the take animation while the popup is up; both outcomes put the saved
                // speed back.
                animator.Speed = 0f;
            }

            primePopupManager.OpenPopUp(_player!);
            yield return Wait.Until(primePopupManager.UpdateIsFinished);
            if (!primePopupManager.IsAdClaimed)
            {
                PrimePopupFailedMethod(speed, box);
                yield break;
            }
        }

        if (animator is not null)
        {
            animator.Speed = speed;
        }

        animationModule.SetState(animationModule.carryWalk);
        // Must come before CharacterStopper(false) below, which looks at what is carried to choose
        // the divided speed.
        carryManager.TakeCargoBox(box);
        yield return Wait.Until(() => AnimatorProgress >= 1f);

        lightVibration?.Play();
        _isTakeState = false;
        CharacterStopper(false);
    }

    /// <summary>Undoes a prime pick-up whose advertisement was refused: the box never left its place.</summary>
    private void PrimePopupFailedMethod(float initialAnimatorSpeed, BoxControlScript box)
    {
        // TickGauge removed the box from the zone when the gauge filled, so it is handed back here
        // to be offered again.
        _boxDropZone?.AddBox(box);
        primePopupManager.Reset();
        if (animationModule.GetAnimator() is { } animator)
        {
            animator.Speed = initialAnimatorSpeed;
        }

        _isTakeState = false;
        CharacterStopper(false);
    }

    /// <summary>Opens the carried box at the house door and swaps it for the next piece. The worker walks on meanwhile.</summary>
    private IEnumerator<Wait> OpenCargoBox()
    {
        // IsOpened turns true here, before the first wait, so meeting the home area again does not
        // start a second opening.
        BoxControlScript box = carryManager.OpenBox();
        yield return Wait.Seconds(TurnPause);

        if (box.Type == CargoType.Prime)
        {
            openingParticlePrime?.Play();
        }
        else
        {
            openingParticle?.Play();
        }

        yield return Wait.Until(() => box.CurrentAnimationProgress >= OpenedProgress);

        lightVibration?.Play();
        bool root = true;
        CargoItem? piece =
            _player is null ? null : CargoStackComponent.Get(_player)?.InstantiateNextItem(box.Type, _player.Transform, out root);
        if (piece is null)
        {
            yield break;
        }

        carryManager.ReplaceBoxWithItem(this, piece, HeldScale(piece, root), Pose.Identity);
        onBoxOpened?.Invoke(this);
    }

    /// <summary>Moves the carried piece, and the parts it brings into place one by one, onto its slot.</summary>
    private IEnumerator<Wait> PlaceCargo(ItemDropZone zone)
    {
        if (_isDropState || carryManager.CurrentItem is not { } piece)
        {
            yield break;
        }

        DropZoneComponent.Data slot = zone.Spawner;
        // Index -1 asks for the place of the piece itself; indexes from 0 ask for its parts.
        DropZoneComponent.ItemLocation root = slot.GetItemLocation(piece, -1);
        // The piece was scaled for the hands and the animator moves poses only, so the template's
        // size is restored first.
        piece.Transform.LocalScale = piece.PrefabReference?.Transform.WorldScale ?? Vector3.One;
        Transform? parts = piece.animationParent;
        Face(zone.Transform.Position);
        _isDropState = true;
        CharacterStopper(true);
        itemAnimator.Reset();
        yield return Wait.Seconds(TurnPause);

        itemAnimator.AddItem(piece.Transform, root);
        if (parts is not null)
        {
            ReadOnlySpan<Transform> moved = parts.Children;
            for (int i = 0; i < moved.Length; i++)
            {
                // Moves are only queued here; Update does the reparenting, so the children stay
                // put during this loop. The piece is move 0: with a delay of 0.1, part 0 starts
                // 0.1 s after it and part 1 0.2 s after.
                itemAnimator.AddItem(moved[i], slot.GetItemLocation(piece, i));
            }
        }

        while (itemAnimator.Update(out bool itemPlaced))
        {
            if (itemPlaced)
            {
                lightVibration?.Play();
            }

            yield return Wait.NextFrame;
        }

        // Emptied before CharacterStopper(false), so that the worker gets its undivided speed
        // back.
        carryManager.ReleaseItem();
        piece.OnPlaced();
        slot.TakeCargo(piece, dontSave: false, placeItem: false);
        if (parts is null)
        {
            PlayLanding(piece, zone.Transform.Position);
        }

        yield return Wait.Until(() => AnimatorProgress >= 1f);

        CharacterStopper(false);
        _isDropState = false;
        if (_player is not null)
        {
            CargoAnalytics.Get(_player.Context).furniturePlaced.FireWithSuffix(piece.SceneObject.Name);
        }
    }

    private IEnumerator<Wait> RoomWarningOpener()
    {
        if (openRoomWarningText is null)
        {
            yield break;
        }

        openRoomWarningText.SceneObject.IsActive = true;
        yield return Wait.Seconds(WarningSeconds);
        openRoomWarningText.SceneObject.IsActive = false;
    }

    private void PlayLanding(CargoItem piece, Vector3 slotPosition)
    {
        Vector3 above = slotPosition + new Vector3(0f, 2f, 0f);
        if (piece.isPrime)
        {
            if (primeDroppedCargoParticle is not null)
            {
                primeDroppedCargoParticle.Transform.Position = above;
                primeDroppedCargoParticle.Play();
            }
        }
        else if (droppedCargoParticle is not null)
        {
            droppedCargoParticle.Transform.Position = above;
            droppedCargoParticle.Play();
        }
    }

    private void Face(Vector3 target)
    {
        Vector3 forward = target - Transform.Position;
        // Height is dropped so that the worker turns about the upright axis only and does not
        // tilt.
        forward.Y = 0f;
        // Within about 0.0001 of the target there is no usable direction, so the worker keeps its
        // rotation.
        if (forward.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Rotations.Look(forward, Vector3.UnitY);
        }
    }
}
