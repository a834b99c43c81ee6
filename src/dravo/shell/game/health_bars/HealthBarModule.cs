using Dravo.Core;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>Gives an object a health bar over one of its renderers, while it is enabled.</summary>
[Serializable]
public struct HealthBarModule
{
    public Renderer mainRenderer;

    /// <summary>Where the bar stands, in the renderer's own space.</summary>
    public Vector3 offset;

    private Notifier? _notifier;

    public void SetEnabled(LevelPlayer player, Health health)
    {
        _notifier = _notifier.OrNull() ?? mainRenderer.SceneObject.Add<Notifier>();
        _notifier.SetEnabled(mainRenderer, health, HealthBarCanvas.Manager.Get(player));
        _notifier.offset = offset;
    }

    public readonly void SetDisabled() => _notifier.OrNull()?.SetDisabled();

    public readonly void UpdateHealth(Health health)
    {
        if (_notifier.Exists())
        {
            _notifier.health = health;
        }
    }

    /// <summary>Tells the level's bars about one renderer: where it is, whether it can be seen, and its health.</summary>
    public sealed class Notifier : Behaviour, IVisibilityHandler
    {
        public Vector3 offset;
        public Health health;

        private HealthBarCanvas.Manager? _canvas;
        private Transform? _tr;

        public bool Visible { get; private set; }

        public Vector3 WorldPoint => (_tr ?? Transform).TransformPoint(offset);

        public void SetEnabled(Renderer renderer, Health health, HealthBarCanvas.Manager canvas)
        {
            _tr = renderer.Transform;
            Visible = renderer.IsVisible;
            this.health = health;
            if (_canvas is null)
            {
                _canvas = canvas;
                if (Visible)
                {
                    canvas.Add(this);
                }
            }
        }

        /// <summary>The bar goes at the canvas's next pass.</summary>
        public void SetDisabled()
        {
            Visible = false;
            _canvas = null;
        }

        public void OnVisibilityChanged(bool isVisible)
        {
            if (!isVisible)
            {
                Visible = false;
            }
            else if (_canvas is not null)
            {
                Visible = true;
                _canvas.Add(this);
            }
        }
    }
}
