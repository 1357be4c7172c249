/*
 * Checks that the audio output keeps its state with or without a sound device, so the test passes
 * on either kind of machine.
 */
using Desktop.Audio;
using Raylib_cs;
using TestSupport;

namespace Desktop.Tests.Audio;

public sealed class AudioOutputTests
{
    [Fact]
    public void Without_an_audio_device_the_output_says_so_once_and_stays_silent_while_tracking_its_state()
    {
        // Listens before the output is created, so a message logged during construction is caught
        // too.
        using var log = new CapturedLog();
        using (var output = new RaylibAudioOutput(StandardSounds.CreateRegistry()))
        {
            var deviceReady = Raylib.IsAudioDeviceReady();
            output.PlaySound(StandardSounds.Cancel);
            output.PlayMusic(StandardSounds.BattleMusic);
            output.Update();
            // Above the range on purpose: it must read back as 1.
            output.MasterVolume = 3f;
            output.Muted = true;

            Assert.Equal(StandardSounds.BattleMusic, output.CurrentMusic);
            Assert.Equal(1f, output.MasterVolume);
            Assert.True(output.Muted);
            Assert.Equal(deviceReady ? 0 : 1, log.LinesContaining("audio device").Count);
        }
    }
}
