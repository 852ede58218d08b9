/*
 * Turns a voice's clip into 16-bit stereo chunks and queues them on an SDL stream of its own. Bind
 * makes the stream, and each Update passes on the voice's settings and tops up the queue through
 * QueueChunk. Once Update returns false, the owner is to dispose of the stream.
 */
using Quarn.Engine.Audio;

namespace Quarn.Desktop.Sdl;

/// <summary>Feeds one voice's clip to the sound device, a little ahead of what is heard.</summary>
internal sealed unsafe class VoiceStream : IDisposable
{
    private const int c_channels = 2;
    private const int c_framesPerChunk = 2048;

    /// <summary>Enough to play on through the longest stall of the frame thread, such as a change of scene.</summary>
    private const int c_secondsAhead = 1;

    private readonly SDL_AudioStream* m_stream;
    private int m_nextFrame;

    private VoiceStream(SDL_AudioStream* stream, AudioVoice voice)
    {
        m_stream = stream;
        Voice = voice;
    }

    public AudioVoice Voice { get; }

    private int FramesLeft => Voice.Clip.Samples.Length / Voice.Clip.Channels - m_nextFrame;

    /// <summary>Null if the device will not take another stream.</summary>
    public static VoiceStream? Bind(SDL_AudioDeviceID device, AudioVoice voice)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_S16, channels = c_channels, freq = voice.Clip.SampleRate };
        var stream = SDL_CreateAudioStream(&format, null);
        if (stream is not null && SDL_BindAudioStream(device, stream))
            return new VoiceStream(stream, voice);

        SDL_DestroyAudioStream(stream);
        return null;
    }

    /// <summary>Returns false once there is nothing more to hear.</summary>
    public bool Update(bool isAudible)
    {
        if (Voice.IsStopped)
            return false;

        SDL_SetAudioStreamGain(m_stream, isAudible ? Voice.Gain : 0);
        SDL_SetAudioStreamFrequencyRatio(m_stream, Voice.Source.Pitch);
        // At 44100 Hz this is 176400 bytes, so the first Update queues 22 chunks of 8192 bytes.
        var bytesAhead = c_secondsAhead * Voice.Clip.SampleRate * c_channels * sizeof(short);
        while (FramesLeft > 0 && SDL_GetAudioStreamQueued(m_stream) < bytesAhead)
        {
            if (!QueueChunk())
                return false;
        }
        // A clip that is fully queued still has its tail to play, so the stream lives on until SDL
        // has nothing left to give out.
        return FramesLeft > 0 || SDL_GetAudioStreamAvailable(m_stream) > 0;
    }

    public void Dispose() => SDL_DestroyAudioStream(m_stream);

    private bool QueueChunk()
    {
        var (channels, pan) = (Voice.Clip.Channels, Voice.Source.Pan);
        // Only the far side gets quieter: a pan of 0.5 gives 0.5 left and 1 right. Queued samples
        // keep the pan they were made with, unlike gain and pitch.
        var (left, right) = (Math.Min(1, 1 - pan), Math.Min(1, 1 + pan));
        var frames = Math.Min(FramesLeft, c_framesPerChunk);
        var samples = Voice.Clip.Samples.Span[(m_nextFrame * channels)..];
        var chunk = stackalloc short[c_framesPerChunk * c_channels];
        for (var i = 0; i < frames; i++)
        {
            chunk[i * c_channels] = (short)(samples[i * channels] * left);
            // The frame's last sample: the same one as on the left in mono, the second in stereo.
            chunk[i * c_channels + 1] = (short)(samples[(i + 1) * channels - 1] * right);
        }

        m_nextFrame += frames;
        // Starting over here keeps FramesLeft above 0, so a loop is never flushed and runs on
        // without a break.
        if (FramesLeft == 0 && Voice.Loops)
            m_nextFrame = 0;
        return SDL_PutAudioStreamData(m_stream, (nint)chunk, frames * c_channels * sizeof(short))
            && (FramesLeft > 0 || SDL_FlushAudioStream(m_stream));
    }
}
