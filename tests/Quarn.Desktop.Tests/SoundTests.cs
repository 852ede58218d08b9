/*
 * Checks that a game without a sound device keeps running and logs the failure a single time, by
 * naming an audio driver that SDL does not have.
 */
using Quarn.Desktop.Sdl;
using static SDL.SDL3;

namespace Quarn.Desktop.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TempFolder m_temp = new();

    public void Dispose()
    {
        // The hint belongs to the whole process, and would otherwise reach tests that run later.
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        m_temp.Dispose();
    }

    [Fact]
    public void Without_a_sound_device_the_log_says_so_once_whatever_level_the_game_logs_at()
    {
        // Has to be set before the device is made, so that opening finds no driver.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver"u8);
        using var console = new StringWriter();
        using var log = new LogFile(Path.Combine(m_temp.Path, "game.log"), console);
        using var audio = new SdlAudioDevice(log.Write);

        // Asked twice and then updated, to give a repeated warning its chance to appear.
        Assert.False(audio.IsOpen);
        Assert.False(audio.IsOpen);
        audio.Update(isAudible: true);

        var line = Assert.Single(console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("[Warning] Playing without sound: ", line);
    }
}
