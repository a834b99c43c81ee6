using Dravo.Brackton;

namespace Dravo.Content.Game.House;

/// <summary>
/// Answers each step of the worker's deliveries: a sound and a bounce when a box is taken, which tell it from the pile it
/// comes off; a sound when it opens; a thud, a bounce and a puff of dust when a piece lands in its slot; and a fanfare with
/// confetti when the last piece furnishes the house.
/// </summary>
public sealed class DeliveryCues : Behaviour
{
    public CharacterController worker = null!;

    public SoundSource? takeSound;
    public SoundSource? openSound;
    public SoundSource? landSound;

    /// <summary>Moved to the foot of a piece that lands.</summary>
    public ParticleEmitter? landingDust;

    public AReusableItem? furnishedEffect;

    // What the hands held at the end of the last frame.
    private bool _heldBox;
    private bool _wasOpened;
    private CargoItem? _piece;

    protected override void OnLateFrame()
    {
        CharacterController.CarryManager carry = worker.carryManager;
        bool holdsBox = carry.Box is not null;
        if (holdsBox && !_heldBox)
        {
            takeSound?.Play();
            Bounce.Play(carry.Box!.SceneObject);
        }

        if (carry.IsOpened && !_wasOpened)
        {
            openSound?.Play();
        }

        // Only the end of a placing lets go of a piece.
        CargoItem? landed = carry.CurrentItem is null ? _piece : null;
        _heldBox = holdsBox;
        _wasOpened = carry.IsOpened;
        _piece = carry.CurrentItem;
        if (landed is not null)
        {
            Landed(landed);
        }
    }

    private void Landed(CargoItem piece)
    {
        landSound?.Play();
        Bounce.Play(piece.SceneObject);
        if (landingDust is not null)
        {
            landingDust.Transform.Position = piece.Transform.Position;
            landingDust.Play();
        }

        // Prime pieces are extras: the house is furnished by its last normal piece.
        if (!piece.isPrime && worker.Player is { } player
            && CargoStackComponent.Get(player)?.CargoTracker is { } tracker && tracker.GetLeftCargoCount(CargoType.Normal) == 0)
        {
            furnishedEffect?.Play();
        }
    }
}
