/*
 * Builds one shared coin template and counts pick-ups in a Purse kept per world, so that a
 * collider on the runners' layer entering the trigger adds one and Collected reads the same
 * number.
 */
using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>A spinning coin that any runner picks up by running through it.</summary>
internal sealed class Coin : Behaviour, ITriggerHandler3D
{
    private const float TurnSpeed = 180f;

    /// <summary>Coins picked up so far in this world.</summary>
    public static int Collected => World.Local<Purse>().Count;

    public static Coin Prop => Shared.Once(() =>
    {
        SceneObject coin = Template.Create("coin");
        coin.AddModel(new Model("coin")
            .Cylinder(Palette.Gold, 0.36f, 0.1f, bevel: 0.03f, sides: 14).Turn(x: 90).At(0f, 0f, 0.05f)
            .Cylinder(Palette.Yellow, 0.22f, 0.12f, sides: 10).Turn(x: 90).At(0f, 0f, 0.06f));
        // Wider than the coin's 0.36 disc, so a runner need only come close.
        coin.Add(new SphereCollider3D { IsTrigger = true, Radius = 0.5f });
        return coin.Add<Coin>();
    });

    public void OnTriggerEnter(Collider3D other)
    {
        if (other.SceneObject.Layer == Runners.Layer)
        {
            World.Local<Purse>().Count++;
            // Takes the coin out of play, so a later runner can't count it again.
            SceneObject.IsActive = false;
        }
    }

    public void OnTriggerExit(Collider3D other)
    {
    }

    protected override void OnFrame() => Transform.Rotation *= Rotations.About(Vector3.UnitY, TurnSpeed * Clock.DeltaTime);

    private sealed class Purse
    {
        public int Count { get; set; }
    }
}
