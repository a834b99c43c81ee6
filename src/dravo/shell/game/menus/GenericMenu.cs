using Dravo.UI;

namespace Dravo.HyperCasualSetup;

/// <summary>A menu with no behaviour of its own, whose parts game code addresses by index.</summary>
public class GenericMenu : BaseMenu
{
    public Button[] buttons = [];
    public Label[] texts = [];
    public Image[] images = [];
    public RichLabel[] richTexts = [];
    public Transform[] transforms = [];
}
