/*
 * Shows a fighter's health on a level's bars from the first frame on which the level has started
 * and the fighter is alive, and removes it once the fighter no longer is. Canvas builds the bar
 * template that the level spawns, Over attaches this behaviour to a fighter, and OnFrame drives
 * the module.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.HyperCasualSetup.UI;
using Dravo.Platformer.Character;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>Keeps a fighter's health on the level's health bars while it lives.</summary>
internal sealed class HealthBar : Behaviour
{
    private const float Above = 0.45f;

    public Character2D fighter = null!;

    /// <summary>The level whose bars show it.</summary>
    public LevelPlayer course = null!;

    public HealthBarModule module;

    /// <summary>
    /// Remembers which call came last, so SetEnabled and SetDisabled each run once per change and
    /// not on every frame.
    /// </summary>
    private bool _shown;

    /// <summary>The overlay that draws the bars of a level, a template for its spawner.</summary>
    public static UIRect Canvas()
    {
        UIRect canvas = Canvases.Overlay("health bars");
        UIRect bar = canvas.AddBar(out Image fill, 120f, 22f, Palette.Red);
        // The bar is only a pattern for copies, so it stays inactive itself.
        bar.SceneObject.IsActive = false;
        canvas.SceneObject.Add(new HealthBarCanvas
        {
            healthBars = new() { itemRes = bar.SceneObject.Add(new UIItem { images = [fill] }) },
        });
        return canvas;
    }

    public static HealthBar Over(Character2D fighter, LevelPlayer course)
    {
        MeshRenderer renderer = fighter.SceneObject.GetInChildren<MeshRenderer>()!;
        Vector3 head = fighter.Transform.Position + new Vector3(0f, Fighters.Height + Above, 0f);
        // The point 2.15 above the feet is converted into the renderer's local space, because the
        // figure is turned relative to the fighter.
        var module = new HealthBarModule { mainRenderer = renderer, offset = renderer.Transform.InverseTransformPoint(head) };
        return fighter.SceneObject.Add(new HealthBar { fighter = fighter, course = course, module = module });
    }

    protected override void OnFrame()
    {
        bool alive = fighter.Alive && fighter.SceneObject.IsActiveInHierarchy;
        if (alive && !_shown && course.IsLevelStarted)
        {
            module.SetEnabled(course, new Health(fighter.MaxHealth));
            _shown = true;
        }
        else if (!alive && _shown)
        {
            module.SetDisabled();
            _shown = false;
        }

        if (_shown)
        {
            module.UpdateHealth(new Health(fighter.MaxHealth) { Current = fighter.Health });
        }
    }
}
