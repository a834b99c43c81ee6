/*
 * Start copies the template under the parent, places it and hands it the record's text and colour.
 * Inputs then replace the text on that copy, not in the record, so they need Start to have run.
 */
namespace Dravo.Core.Components;

/// <summary>Shows a text in the world.</summary>
public sealed class TextMeshComponent : ComponentDefinition<TextMeshComponent.Data>
{
    public static class In
    {
        /// <summary>Shows the string sent, or nothing when no value is. Every input does this.</summary>
        public const int SetText = 0;
    }

    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner
    {
        public string text = "";
        public TextMeshVisual textMeshRes = null!;
        public Vector3 scale = Vector3.One;
        public Color color = Color.White;

        [Persist]
        private Quaternion _rotation = Quaternion.Identity;

        private TextMeshVisual _instance = null!;

        public Quaternion Rotation { get => _rotation; set => _rotation = value; }

        public override void Start(InitArgs initData)
        {
            _instance = textMeshRes.Instantiate(initData.parentTr);
            _instance.Transform.LocalPose = new Pose(position, _rotation);
            _instance.Transform.LocalScale = scale;
            _instance.Text = text;
            // Reaches only the layers that have updateColor set, whereas the text goes to all of
            // them.
            _instance.Color = color;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            // Null is caught before the conversion, so an input without a value clears the text.
            // The index isn't looked at.
            _instance.Text = input is null ? "" : SlotValue.As<string>(input);
            return null;
        }
    }
}
