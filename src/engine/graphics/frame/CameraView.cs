using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>What one camera draws this frame.</summary>
public sealed class CameraView
{
    private readonly List<Light> _lights = [];

    internal CameraView(Camera camera) => Camera = camera;

    /// <summary>Has the matrices, the target and the background.</summary>
    public Camera Camera { get; }

    /// <summary>Culled, and in drawing order.</summary>
    public ReadOnlySpan<DrawItem> Items => Queue.Items;

    /// <summary>The lights other than the sun that reach into the view: by importance, then in order of creation.</summary>
    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(_lights);

    internal DrawQueue Queue { get; } = new();

    internal void Reset(List<Light> lights, Light? sun)
    {
        Queue.Clear();
        _lights.Clear();
        foreach (Light light in lights)
        {
            var reach = new Bounds(light.Transform.Position, new Vector3(2 * light.Range));
            if (light != sun && (light.Type == LightType.Directional || Camera.Frustum.Touches(reach)))
            {
                int place = _lights.Count;
                while (place > 0 && _lights[place - 1].Importance < light.Importance)
                {
                    place--;
                }

                _lights.Insert(place, light);
            }
        }
    }
}
