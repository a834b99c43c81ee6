namespace Dravo.Content.Game.House;

/// <summary>
/// Squashes and stretches an object a few times, dying away, about the scale that it had, and leaves it at that scale.
/// </summary>
public sealed class Bounce : Behaviour
{
    // How far the first squash goes, and how many times the object swings between squashed and stretched.
    private const float Depth = 0.2f;
    private const float Swings = 3f;

    /// <summary>Seconds that a bounce lasts.</summary>
    public float seconds = 0.5f;

    private Vector3 _scale;
    private float _elapsed;
    private bool _isBouncing;

    /// <summary>Bounces the object, adding it a <see cref="Bounce"/> the first time.</summary>
    public static void Play(SceneObject target) => target.GetOrAdd<Bounce>().Play();

    /// <summary>Starts again from the beginning; a bounce under way keeps the scale from before it.</summary>
    public void Play()
    {
        if (!_isBouncing)
        {
            _scale = Transform.LocalScale;
        }

        _isBouncing = true;
        _elapsed = 0f;
        Enabled = true;
    }

    protected override void OnFrame()
    {
        _elapsed += Clock.DeltaTime;
        float progress = _elapsed / seconds;
        if (!_isBouncing || progress >= 1f)
        {
            if (_isBouncing)
            {
                Transform.LocalScale = _scale;
            }

            _isBouncing = false;
            Enabled = false;
            return;
        }

        // Squashed first, as something heavy is on landing.
        float squash = Depth * MathF.Sin(progress * Swings * MathF.PI) * (1f - progress);
        Transform.LocalScale = _scale * new Vector3(1f + (squash / 2f), 1f - squash, 1f + (squash / 2f));
    }
}
