using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dravo.Desktop;

/// <summary>The machine's speakers, fed with one stream from a <see cref="VoiceMixer"/>.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    // Raylib's callback carries no argument of ours, and a process has one device.
    private static readonly VoiceMixer s_mixer = new();

    private readonly AudioStream _stream;

    private SoundDevice()
    {
        _stream = Raylib.LoadAudioStream(VoiceMixer.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    public ISoundOutput Output => s_mixer;

    /// <summary>Opens the default device, or answers null when there is none.</summary>
    public static SoundDevice? Open() => Quietly.Run(() =>
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    });

    /// <summary>Holds every sound where it is, or lets them go on.</summary>
    public void SetPaused(bool paused)
    {
        if (paused)
        {
            Raylib.PauseAudioStream(_stream);
        }
        else
        {
            Raylib.ResumeAudioStream(_stream);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint samples) => s_mixer.Mix(new Span<float>(buffer, (int)samples));
}
