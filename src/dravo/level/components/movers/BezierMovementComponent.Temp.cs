/*
 * Turns clicks into calls of the record's HandleInput, so the panel holds no movement logic of its
 * own. SeedData has to run first: it stores the record and builds the canvas, the fields and the
 * buttons, and until then the field strings are empty and Send does nothing. The click handlers
 * read and parse their field when clicked, not when built. Calling SeedData again would add a
 * second panel beside the first.
 */
using System.Globalization;

namespace Dravo.HyperCasualSetup;

public sealed partial class BezierMovementComponent
{
    public sealed partial class Data
    {
        /// <summary>
        /// A panel of buttons and text fields on the screen that sends the mover its inputs, for trying a path out. It is laid
        /// out in the pixels of a phone held upright, from the top left, and scaled to fit the window.
        /// </summary>
        public sealed class Temp : Behaviour
        {
            public const string ObjectName = "BezierMovement Temp Buttons";

            private const float FontSize = 50f;
            /// <summary>
            /// The space in which the areas in SeedData are given; the canvas gets it as its
            /// reference size.
            /// </summary>
            private static readonly Vector2 s_phoneScreen = new(1080f, 1920f);

            private Data? _data;
            private InputField? _indexField;
            private InputField? _directionField;
            private InputField? _dampingField;

            /// <summary>What the three fields hold.</summary>
            public string IndexString => _indexField?.Text ?? "";

            public string DirectionString => _directionField?.Text ?? "";

            public string DampingString => _dampingField?.Text ?? "";

            /// <summary>Builds the panel for a record.</summary>
            public void SeedData(Data data)
            {
                _data = data;
                UIRect root = UIRect.Create("panel", Transform);
                root.SceneObject.Add(new Canvas { SortOrder = 100, ReferenceSize = s_phoneScreen });
                root.SceneObject.Add<CanvasRaycaster>();

                // Rows are 110 apart, 90 for the control and 20 for the gap: 10, 120, 230 and so
                // on to 780. A further row would start at 890.
                _indexField = AddField(root, new Rect(10, 10, 270, 90));
                // The index travels as a float, like the other numbers. An empty field sends 0.
                AddButton(root, "Select Index", new Rect(290, 10, 320, 90), () => Send(In.Select, Parse(IndexString)));
                AddButton(root, "Forward", new Rect(10, 120, 270, 90), () => Send(In.Forward));
                AddButton(root, "Backward", new Rect(10, 230, 270, 90), () => Send(In.Backward));
                AddButton(root, "Stop", new Rect(10, 340, 270, 90), () => Send(In.Stop));
                AddButton(root, "Reset", new Rect(10, 450, 270, 90), () => Send(In.Reset));
                AddButton(root, "Reset To End", new Rect(10, 560, 320, 90), () => Send(In.ResetToEnd));
                _directionField = AddField(root, new Rect(10, 670, 270, 90));
                AddButton(
                    root, "Set Direction", new Rect(290, 670, 320, 90), () => Send(In.SetDirection, Parse(DirectionString)));
                _dampingField = AddField(root, new Rect(10, 780, 270, 90));
                // Numbers are read by the invariant culture: "0.5" works under any locale, while
                // "0,5" fails to parse and sends 0.
                AddButton(root, "Set Damping", new Rect(290, 780, 320, 90), () => Send(In.SetDamping, Parse(DampingString)));
            }

            /// <summary>Text that is not a number counts as 0.</summary>
            private static float Parse(string text) =>
                float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;

            /// <summary>
            /// Areas count y downward from the top left, but anchored positions count it upward, so
            /// y is negated: an area at (10, 120) is anchored at (10, -120). Anchors and pivot all
            /// sit in the top left corner for this to hold.
            /// </summary>
            private static UIRect AddRect(UIRect parent, string name, Rect area, Color color)
            {
                UIRect rect = UIRect.Create(name, parent);
                (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(0f, 1f), new(0f, 1f), new(0f, 1f));
                (rect.AnchoredPosition, rect.Size) = (new Vector2(area.X, -area.Y), area.Size);
                rect.SceneObject.Add(new Image { Color = color });
                return rect;
            }

            private static Label AddLabel(UIRect parent, string text, Color color)
            {
                UIRect rect = UIRect.Create("label", parent);
                rect.Stretch(new Margins(12f, 0f));
                return rect.SceneObject.Add(new Label { Text = text, FontSize = FontSize, Color = color, ShrinksToFit = true });
            }

            private static void AddButton(UIRect parent, string text, Rect area, Action onClick)
            {
                UIRect rect = AddRect(parent, text, area, new Color(0.22f, 0.24f, 0.3f, 0.85f));
                AddLabel(rect, text, Color.White);
                rect.SceneObject.Add<Button>().Clicked += onClick;
            }

            private static InputField AddField(UIRect parent, Rect area)
            {
                UIRect rect = AddRect(parent, "field", area, new Color(1f, 1f, 1f, 0.9f));
                // The label starts empty and is handed to the field as the one that shows its
                // text.
                return rect.SceneObject.Add(new InputField { Label = AddLabel(rect, "", Color.Black), MaxLength = 16 });
            }

            /// <summary>
            /// The sender is null because no logic component stands behind a click, and the answer
            /// is dropped.
            /// </summary>
            private void Send(int input, object? value = null) => _data?.HandleInput(null, input, value);
        }
    }
}
