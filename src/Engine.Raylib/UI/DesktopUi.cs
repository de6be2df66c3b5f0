using Engine.Audio;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.UI;

namespace Engine.Raylib.UI;

/// <summary>
/// Plugs the UI, input and sound into the window: the UI painter into <see cref="RaylibBackend.WorldUiPainter"/>
/// and <see cref="RaylibBackend.ScreenUiPainter"/>, the device reader into <see cref="RaylibBackend.InputPoller"/>,
/// the font's glyph widths into <see cref="TextMetrics"/>, and the speakers (when the machine has them) as
/// <see cref="AudioManager.output"/>. Call after the window opened; dispose before it closes to unplug
/// everything and close the audio device.
/// </summary>
public sealed class DesktopUi : IDisposable
{
    private readonly RaylibAudio? audio;
    private bool disposed;

    private DesktopUi(bool openAudio)
    {
        var painter = new UiPainter();
        var input = new RaylibInput();
        RaylibBackend.InputPoller = input.Poll;
        RaylibBackend.WorldUiPainter = painter.DrawWorldSpace;
        RaylibBackend.ScreenUiPainter = painter.DrawScreenSpace;
        TextMetrics.measurer = new RaylibTextMeasurer();
        audio = openAudio ? RaylibAudio.TryOpen() : null;
        if (audio is not null) AudioManager.output = audio;
    }

    /// <summary>True when sound reaches a device.</summary>
    public bool HasAudio => audio is not null;

    /// <summary>Installs everything; <paramref name="openAudio"/> false keeps the audio device closed.</summary>
    public static DesktopUi Install(bool openAudio = true) => new(openAudio);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        RaylibBackend.InputPoller = null;
        RaylibBackend.WorldUiPainter = null;
        RaylibBackend.ScreenUiPainter = null;
        TextMetrics.measurer = null!;
        if (audio is null) return;
        if (ReferenceEquals(AudioManager.output, audio)) AudioManager.output = null!;
        audio.Dispose();
    }
}
