using Quarn.Engine.Audio;

namespace Quarn.Desktop.Sdl;

/// <summary>Plays each voice through a stream of its own, which SDL mixes. Without a sound device it drops them.</summary>
/// <param name="log">
/// Told once that there is no sound device. It is the desktop's own log, as the game's content has its log keep only errors, and a
/// player who hears nothing should find the reason there at any level.
/// </param>
public sealed unsafe class SdlAudioDevice(Action<LogEntry> log) : IAudioDevice, IDisposable
{
    private const int c_maxVoices = 32;

    private readonly List<VoiceStream> m_streams = [];
    private readonly Lazy<SDL_AudioDeviceID> m_device = new(() => Open(log));

    /// <summary>Whether sound can be heard. The first to ask opens the device.</summary>
    public bool IsOpen => m_device.Value != 0;

    public void Play(AudioVoice voice)
    {
        if (!IsOpen || VoiceStream.Bind(m_device.Value, voice) is not { } stream)
            return;

        m_streams.Add(stream);
        if (m_streams.Count > c_maxVoices)
            Drop(m_streams.MaxBy(each => (!each.Voice.Loops, each.Voice.Source.Priority))!);
    }

    /// <summary>Follows the voices. A new one is first heard here, with whatever settings it got later in its frame.</summary>
    public void Update(bool isAudible)
    {
        for (var i = m_streams.Count - 1; i >= 0; i--)
        {
            if (!m_streams[i].Update(isAudible))
                Drop(m_streams[i]);
        }
    }

    public void Dispose()
    {
        m_streams.ForEach(stream => stream.Dispose());
        if (m_device is { IsValueCreated: true, Value: not 0 })
            SDL_CloseAudioDevice(m_device.Value);
    }

    private static SDL_AudioDeviceID Open(Action<LogEntry> log)
    {
        QuietSoundLibrary.Silence();
        var device =
            SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        if (device == 0)
            log(new(ELogLevel.Warning, $"Playing without sound: {SDL_GetError()}"));
        return device;
    }

    private void Drop(VoiceStream stream)
    {
        m_streams.Remove(stream);
        stream.Dispose();
    }
}
