namespace Dravo.Content.Kit;

/// <summary>Sounds when a control is pressed, not when it is released: by then its menu may be gone.</summary>
public sealed class ClickSound : Behaviour, IPointerDownHandler
{
    public Control control = null!;
    public SoundSource source = null!;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (control.Responds)
        {
            source.Play();
        }
    }
}
