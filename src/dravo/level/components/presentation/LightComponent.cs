/*
 * Start builds a light from the record's fields and adds it to a new child of the parent, at the
 * record's position. From then on inputs change that live light and leave the fields as they were.
 * HandleInput uses the light without a null check, so Start has to come first.
 */
namespace Dravo.Core.Components;

/// <summary>A light that can be switched, coloured and dimmed. It faces the way its parent does.</summary>
public sealed class LightComponent : ComponentDefinition<LightComponent.Data>
{
    public static class In
    {
        public const int Enable = 0;
        public const int Disable = 1;
        public const int SetColor = 2;
        public const int SetIntensity = 3;
    }

    [Serializable]
    public sealed class Data : WiredComponent, IChild
    {
        /// <summary>
        /// Bounds in degrees for the spot angle, applied when the light is built.
        /// </summary>
        private const float NarrowestSpot = 1f;
        private const float WidestSpot = 180f;

        public Color color = Color.White;
        public LightType type = LightType.Point;
        public float intensity = 1f;
        public float indirectMultiplier = 1f;
        public LightShadows shadows;

        /// <summary>Applies to point and spot lights.</summary>
        public float range = 10f;

        /// <summary>Degrees.</summary>
        public float spotAngle;
        public RenderMode renderMode;
        public bool enabled = true;

        [Persist]
        private ElementReference _parent = ElementReference.None;

        private Light _light = null!;

        public enum RenderMode
        {
            Auto,
            Important,
            NotImportant,
        }

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Color32 rgba = color;
            // The bytes become two hex digits each, in the order red, green, blue, alpha, so
            // opaque white gives FFFFFFFF. The name shows the starting colour only, as SetColor
            // doesn't rename the object.
            string name = $"Light | Color: {Convert.ToHexString([rgba.R, rgba.G, rgba.B, rgba.A])}";
            _light = initData.parentTr.SceneObject.AddChild(name, position).Add(NewLight());
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                // Both switches share this case: index 0 makes the comparison true and turns the
                // light on, index 1 turns it off.
                case In.Enable or In.Disable:
                    _light.Enabled = index == In.Enable;
                    break;
                case In.SetColor:
                    _light.Color = SlotValue.As<Color>(input);
                    break;
                case In.SetIntensity:
                    _light.Intensity = SlotValue.As<float>(input);
                    break;
            }

            return null;
        }

        private Light NewLight()
        {
            // Auto, or a value outside the enum, falls to the default arm and gets normal
            // importance.
            var light = new Light
            {
                Type = type,
                Color = color,
                Intensity = intensity,
                BounceIntensity = indirectMultiplier,
                Shadows = shadows,
                Importance = renderMode switch
                {
                    RenderMode.Important => LightImportance.High,
                    RenderMode.NotImportant => LightImportance.Low,
                    _ => LightImportance.Normal,
                },
                Enabled = enabled,
            };

            // Other types skip this and keep the range that a new light starts with, whatever the
            // record holds.
            if (type is LightType.Point or LightType.Spot)
            {
                light.Range = range;
            }

            if (type == LightType.Spot)
            {
                // An angle left at its default of 0 becomes 1, 45 stays as it is and 200 becomes
                // 180.
                light.SpotAngle = Maths.Clamp(spotAngle, NarrowestSpot, WidestSpot);
            }

            return light;
        }
    }
}
