using Dravo.Content.Kit;
using Dravo.UI;

namespace Dravo.Content.Game.Menus;

/// <summary>What the game's menus share: how a canvas becomes a menu, and the looks of their list entries.</summary>
internal static class MenuParts
{
    /// <summary>Gives a finished canvas its menu, which fades in and out on unscaled time.</summary>
    public static T AsMenu<T>(this UIRect canvas, T menu)
        where T : BaseMenu
    {
        Animator motion = canvas.AddMenuMotion();
        menu.canvas = canvas.SceneObject.Require<Canvas>();
        menu.raycaster = canvas.SceneObject.Get<CanvasRaycaster>();
        menu.animator = motion;
        menu.enterAnim = MenuMotion.Enter;
        menu.exitAnim = MenuMotion.Exit;
        return canvas.SceneObject.Add(menu);
    }

    /// <summary>
    /// A graph of still states, each of which shows some of the element's children and hides the others. A child named with a
    /// leading '!' is a button that the state disables instead.
    /// </summary>
    public static AnimatorGraph Looks(string name, string[] parts, params (string State, string[] Shown)[] states) =>
        Shared.Once(
            () => GraphBuilder.Of(name, states.Select(state => Look(state.State, parts, state.Shown))),
            name);

    public static Animator AddLooks(this UIRect element, AnimatorGraph looks) =>
        element.SceneObject.Add(new Animator { Graph = looks, UsesUnscaledTime = true });

    private static AnimationClip Look(string state, string[] parts, string[] shown)
    {
        ClipBuilder clip = ClipBuilder.Still(state);
        foreach (string part in parts)
        {
            bool on = shown.Contains(part);
            clip = part.StartsWith('!') ? clip.Interactable(part[1..], on) : clip.Active(part, on);
        }

        return clip.Build();
    }
}
