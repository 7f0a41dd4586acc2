/*
 * Runs a scene and a looping sound on the raylib audio backend without a sound device, and expects
 * silence with a single warning.
 */
using Cityline.Engine.Audio;
using Cityline.Game.Content;
using Cityline.Raylib.Audio;

namespace Cityline.Tests.Reliability;

public sealed class NoSoundDeviceTests
{
    [Fact]
    public void RaylibAudio_RunsSilentWithOneWarning_WhenThereIsNoSoundDevice()
    {
        using var host = new TestHost();
        using var sound = new RaylibAudioBackend();
        // With a working sound card there is no fault to check; build machines and CI have none.
        if (sound.IsReady) return;
        // Installed before the scene loads, so the scene's own sounds go through this backend too.
        AudioSystem.Install(sound);
        GameScenes.Register();
        SceneManager.LoadScene("TestTrack");
        host.RunFor(1f);
        var source = host.Spawn<AudioSource>("Horn");
        // 4410 samples at 44100 Hz last 0.1 s, so only the loop keeps it playing across the pause.
        var clip = new AudioClip("beep", new float[4410], channels: 1, sampleRate: 44100);
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(clip);
        AudioListener.Pause = true;
        host.RunFor(0.5f);
        AudioListener.Pause = false;
        source.Stop();
        host.RunFor(0.5f);

        // Comparing the whole list also rejects a warning repeated by each play call.
        Assert.Equal(["No sound device is available; the game runs silent."], host.Logs.Warnings);
        Assert.Empty(host.Logs.Errors);
        Assert.Empty(Log.Exceptions);
    }
}
