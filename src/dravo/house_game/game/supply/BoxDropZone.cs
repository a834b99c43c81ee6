using System.Diagnostics.CodeAnalysis;
using Dravo;
using Dravo.Brackton;
using Dravo.Core;
using Dravo.IdleGame;

namespace Game.Code.Environment;

/// <summary>
/// A cargo area: a floor zone of one cargo type where thrown boxes lie until the worker picks them up. Its footprint is
/// the first box collider on its object or under it.
/// </summary>
public sealed partial class BoxDropZone : Behaviour, IComponentExtension
{
    public const string cargo_key = "cDrop_man";

    // Boxes are placed at random within this share of the footprint on either side of its centre.
    private const float RandomSpread = 0.35f;

    public CargoType cargoType;

    /// <summary>
    /// How far off the footprint a box can lie and still be taken by a worker who stands at its edge: the worker's reach.
    /// </summary>
    public float reach = 1.5f;

    /// <summary>Marks the area on a house's first run; may be absent.</summary>
    public AReusableItem? tutorialEffect;

    // A box slower than this, in units a second, lies still.
    private const float RestingSpeed = 0.1f;

    private BoxCollider3D? _boxCollider;
    private List<BoxControlScript> _boxes = [];
    private LevelPlayer? _player;
    private Manager? _manager;

    public int BoxCount => _boxes.Count;

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _boxCollider = SceneObject.GetInChildren<BoxCollider3D>(includeInactive: true);
        _boxes = [];
        _player = initArgs.player;
        _manager = Manager.Get(initArgs.player);
        _manager.Register(this);
    }

    public void AddBox(BoxControlScript box) => _boxes.Add(box);

    /// <summary>False when the box was not in the area.</summary>
    public bool TryRemoveBox(BoxControlScript box) => _boxes.Remove(box);

    /// <summary>
    /// The box whose horizontal distance from a point is smallest and strictly below the radius. Heights are ignored; of equal
    /// distances the box that came first wins.
    /// </summary>
    public bool TryFindNearestBox(Vector3 position, float radius, [MaybeNullWhen(false)] out BoxControlScript box)
    {
        box = null;
        float best = radius * radius;
        foreach (BoxControlScript candidate in _boxes)
        {
            Vector3 at = candidate.Transform.Position;
            float dx = at.X - position.X;
            float dz = at.Z - position.Z;
            float distance = (dx * dx) + (dz * dz);
            if (distance < best)
            {
                best = distance;
                box = candidate;
            }
        }

        return box is not null;
    }

    /// <summary>Where the carrier aims its throws: the middle of the top of the footprint, where a falling box settles.</summary>
    public Vector3 ThrowTarget
    {
        get
        {
            if (_boxCollider is not { } footprint)
            {
                return Transform.Position;
            }

            Vector3 center = footprint.Center;
            return footprint.Transform.TransformPoint(center with { Y = center.Y + (footprint.Size.Y / 2f) });
        }
    }

    /// <summary>A world point inside the middle of the footprint, at the height of its centre.</summary>
    public Vector3 GetRandomBoxPosition()
    {
        BoxCollider3D footprint = _boxCollider ?? throw new InvalidOperationException($"{SceneObject.Name} has no footprint.");
        Vector3 size = footprint.Size;
        Vector3 center = footprint.Center;
        float x = Rng.Shared.Range(-RandomSpread * size.X, RandomSpread * size.X);
        float z = Rng.Shared.Range(-RandomSpread * size.Z, RandomSpread * size.Z);
        return footprint.Transform.TransformPoint(new Vector3(center.X + x, center.Y, center.Z + z));
    }

    /// <summary>How far a point lies off the footprint, measured across the floor: 0 over it.</summary>
    public float DistanceOffFootprint(Vector3 position)
    {
        if (_boxCollider is not { } footprint)
        {
            return 0f;
        }

        Vector3 local = footprint.Transform.InverseTransformPoint(position) - footprint.Center;
        Vector3 half = footprint.Size / 2f;
        var nearest = new Vector3(Math.Clamp(local.X, -half.X, half.X), local.Y, Math.Clamp(local.Z, -half.Z, half.Z));
        Vector3 off = position - footprint.Transform.TransformPoint(footprint.Center + nearest);
        return new Vector2(off.X, off.Z).Length();
    }

    public void SetCargoAreaTutorialActive(bool active)
    {
        if (tutorialEffect is null)
        {
            return;
        }

        if (active)
        {
            tutorialEffect.Play();
        }
        else
        {
            tutorialEffect.Stop();
        }
    }

    // Boxes piled up in the area shove one another, and one can come to rest so far off the footprint that the worker
    // never finds it. An area that kept counting it would never be stocked again, and the house would wait for ever for the
    // piece in it: the area lets go of such a box, sends it back to the pool and tells the carrier, who brings another.
    protected override void OnPhysicsStep()
    {
        for (int i = _boxes.Count - 1; i >= 0; i--)
        {
            BoxControlScript box = _boxes[i];
            if (box.SceneObject.Get<Body3D>() is not { IsKinematic: false, IsSleeping: true } body
                || body.Velocity.LengthSquared() > RestingSpeed * RestingSpeed
                || DistanceOffFootprint(box.Transform.Position) < reach)
            {
                continue;
            }

            _boxes.RemoveAt(i);
            if (_player is not null && box.item.PrefabReference is not null)
            {
                ItemPool.Get(_player).Recycle(box.item);
            }

            _manager?.BoxLost(box);
        }
    }
}
