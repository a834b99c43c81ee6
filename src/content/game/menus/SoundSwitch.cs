using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Content.Game.Menus;

/// <summary>A switch for all sound, bound to the player's master volume: off is silence, on is full volume.</summary>
public sealed class SoundSwitch : MenuExtension, BaseMenu.IExtension
{
    public Toggle toggle = null!;

    private AudioMixerControl? _audio;

    public void Prepare(BaseMenu menu)
    {
        _audio = menu.Flow.Context.audioControl;
        toggle.Changed -= Switched;
        toggle.IsOn = _audio is null || _audio.Master > 0.5f;
        toggle.Interactable = _audio is not null;
        toggle.Changed += Switched;
    }

    private void Switched(bool isOn) => _audio?.Master = isOn ? 1f : 0f;
}
