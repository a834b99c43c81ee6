/*
 * Keeps a running count of the colliders inside the trigger and repaints the object's renderer
 * after each change, so that with two inside, one leaving still shows the occupied colour.
 */
using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>Colours a trigger by whether anything is inside it.</summary>
public sealed class OccupancyTint : Behaviour, ITriggerHandler3D
{
    public Color empty = Palette.Blue.WithAlpha(0.45f);
    public Color occupied = Palette.Red.WithAlpha(0.65f);

    private int _inside;

    public void OnTriggerEnter(Collider3D other) => Count(1);

    public void OnTriggerExit(Collider3D other) => Count(-1);

    /// <summary>
    /// A change of zero paints the empty colour at the start.
    /// </summary>
    protected override void OnCreate() => Count(0);

    private void Count(int change)
    {
        _inside += change;
        SceneObject.Require<Renderer>().Color = _inside > 0 ? occupied : empty;
    }
}
