namespace Dravo.Core.Components;

/// <summary>Shows one text in several layers, such as a face and its shadow. The first layer answers for all.</summary>
public sealed class TextMeshVisual : Behaviour
{
    [Persist]
    private TextReference[] _texts = [];

    public TextReference[] Texts { get => _texts; set => _texts = value; }

    public string Text
    {
        get => _texts[0].text.Text;
        set
        {
            foreach (TextReference layer in _texts)
            {
                layer.text.Text = value;
            }
        }
    }

    public Color Color
    {
        get => _texts[0].text.Color;
        set
        {
            foreach (TextReference layer in _texts)
            {
                if (layer.updateColor)
                {
                    layer.text.Color = value;
                }
            }
        }
    }

    [Serializable]
    public struct TextReference(WorldText text, bool updateColor)
    {
        public WorldText text = text;

        /// <summary>Off for a layer that keeps its own colour.</summary>
        public bool updateColor = updateColor;
    }
}
