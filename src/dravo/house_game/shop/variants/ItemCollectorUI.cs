using System.Globalization;
using System.Text;
using Dravo.IdleGame;

namespace Dravo.WenkIdle;

/// <summary>
/// Shows how full a stack is, as "count / capacity". When the stack stops being empty it switches its collider off and on,
/// so that the bodies already inside are reported again.
/// </summary>
public sealed class ItemCollectorUI : Behaviour
{
    private static readonly CompositeFormat s_format = CompositeFormat.Parse("{0} / {1}");

    public Label? depotUIText;

    public Collider3D? stackCollider;

    private BaseItemStack? _stack;
    private int _prevItemCount;

    protected override void OnCreate() => _stack = SceneObject.Get<BaseItemStack>();

    protected override void OnStart() => Show(_stack?.ItemCount ?? 0);

    protected override void OnLateFrame()
    {
        if (_stack is null)
        {
            return;
        }

        int count = _stack.ItemCount;
        if (count > 0 && _prevItemCount == 0 && stackCollider is not null)
        {
            stackCollider.Enabled = false;
            stackCollider.Enabled = true;
        }

        if (count != _prevItemCount)
        {
            Show(count);
        }

        _prevItemCount = count;
    }

    // Only on a change, so that a still frame builds no text.
    private void Show(int count)
    {
        depotUIText?.Text = string.Format(CultureInfo.InvariantCulture, s_format, count, _stack?.maxCount ?? 0);
    }
}
