using Dravo.Brackton;

namespace Dravo.Content.Game.House;

/// <summary>
/// Keeps the worker's signs of a wrong slot or room just over what it carries. The camera looks down at a slant, so that
/// a sign held high over the worker is drawn far up the screen, over the slot or the room ahead, and reads as said of it.
/// </summary>
public sealed class SignsOverLoad : Behaviour
{
    public CharacterController worker = null!;
    public Transform[] signs = [];

    /// <summary>How far over the load, or over the head of a worker with nothing in its hands, a sign's middle is.</summary>
    public float gap = 0.7f;

    /// <summary>How high over the feet the top of the head is.</summary>
    public float headTop = 1.7f;

    private readonly List<Renderer> _parts = [];

    protected override void OnLateFrame()
    {
        float top = headTop;
        if (worker.carryManager.CurrentItem is { } piece)
        {
            _parts.Clear();
            foreach (Renderer part in piece.SceneObject.GetAllInChildren(_parts))
            {
                top = MathF.Max(top, part.Bounds.Max.Y - worker.Transform.Position.Y);
            }
        }

        foreach (Transform sign in signs)
        {
            sign.LocalPosition = new Vector3(0f, top + gap, 0f);
        }
    }
}
