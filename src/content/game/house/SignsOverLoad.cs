using Dravo.Brackton;

namespace Dravo.Content.Game.House;

/// <summary>
/// Keeps the worker's signs of a wrong slot or room just over what it carries, as the camera draws it. The camera looks
/// down at a slant, so that a sign held high over the worker is drawn far up the screen, over the slot or the room ahead,
/// and reads as said of it; and a long piece carried away from the camera is drawn far up the screen too, so that a sign
/// over the worker's middle would cover it. What else floats over the worker, its gauge and its hints, keeps its place but
/// goes up with the signs, so as not to lie over them.
/// </summary>
public sealed class SignsOverLoad : Behaviour
{
    public CharacterController worker = null!;
    public Transform[] signs = [];

    /// <summary>Drawn no lower than the signs.</summary>
    public Transform[] overSigns = [];

    /// <summary>How far over the load, or over the head of a worker with empty hands, a sign's middle is drawn.</summary>
    public float gap = 0.7f;

    /// <summary>How high over the feet the top of the head is.</summary>
    public float headTop = 1.7f;

    // Where the things over the signs stand over the feet, as they were made.
    private Vector3[] _places = [];

    protected override void OnStart() => _places = [.. overSigns.Select(over => over.LocalPosition)];

    protected override void OnLateFrame()
    {
        Vector3 feet = worker.Transform.Position;
        if (Camera.Main is not { } camera)
        {
            foreach (Transform sign in signs)
            {
                sign.Position = feet + new Vector3(0f, headTop + gap, 0f);
            }

            return;
        }

        // Where the top of what is drawn of the worker and of what it holds lies up the screen, and how far up the screen the
        // gap goes at the worker's depth; the signs go that far over the top, straight over the feet.
        // The signs keep the depth of a place over the head: at the feet's, the translucent dust sheet of a locked room
        // would be drawn over them.
        Vector3 at = camera.WorldToScreen(feet);
        float depth = camera.WorldToScreen(feet + new Vector3(0f, headTop + gap, 0f)).Z;
        float top = camera.WorldToScreen(feet + new Vector3(0f, headTop, 0f)).Y;
        if (camera.TryGetDrawnArea(worker.carryManager.carryParent, out Rect held))
        {
            top = MathF.Max(top, held.Max.Y);
        }

        float rise = camera.WorldToScreen(feet + (camera.Transform.Up * gap)).Y - at.Y;
        foreach (Transform sign in signs)
        {
            sign.Position = camera.ScreenToWorld(new Vector3(at.X, top + rise, depth));
        }

        for (int i = 0; i < overSigns.Length; i++)
        {
            Transform over = overSigns[i];
            over.LocalPosition = _places[i];
            Vector3 shown = camera.WorldToScreen(over.Position);
            if (shown.Y < top + rise)
            {
                over.Position = camera.ScreenToWorld(shown with { Y = top + rise });
            }
        }
    }
}
