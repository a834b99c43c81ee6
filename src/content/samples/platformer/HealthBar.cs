using Dravo.Content.Kit;
using Dravo.Platformer.Character;

namespace Dravo.Content.Samples;

/// <summary>A bar over a fighter's head that shows its health while it lives.</summary>
internal sealed class HealthBar : Behaviour
{
    public Character2D fighter = null!;
    public Image fill = null!;
    public SceneObject bar = null!;

    public static HealthBar Over(Character2D fighter, Transform parent)
    {
        UIRect canvas = Canvases.InWorld("health of " + fighter.Name, 120f, 24f, parent: parent);
        UIRect bar = canvas.AddBar(out Image fill, 120f, 24f, Palette.Red).Stretched();
        return canvas.SceneObject.Add(new HealthBar { fighter = fighter, fill = fill, bar = bar.SceneObject });
    }

    protected override void OnLateFrame()
    {
        bool shown = fighter.Exists() && fighter.Alive && fighter.SceneObject.IsActiveInHierarchy;
        bar.IsActive = shown;
        if (shown)
        {
            Transform.Position = fighter.Transform.Position + new Vector3(0f, Fighters.Height + 0.45f, -0.6f);
            fill.FillAmount = fighter.Health / fighter.MaxHealth;
        }
    }
}
