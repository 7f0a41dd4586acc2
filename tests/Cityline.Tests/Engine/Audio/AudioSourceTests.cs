/*
 * Tests AudioSource and AudioListener against the recording backend of a TestHost, which notes
 * plays, stops and listener settings. Silence makes clips of a chosen length and Source makes a
 * speaker that is fully set up before it becomes active. Play time is then advanced by stepping
 * frames, mostly of 0.1 s, so a one-second clip at normal pitch lasts ten steps. The tests read
 * both the source's own state and what reached the backend.
 */
using Cityline.Engine.Audio;

namespace Cityline.Tests.Engine.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second in one channel, the sample count is the length in milliseconds: 0.1
    /// s gives 100 samples.
    /// </summary>
    static AudioClip Silence(string name, float seconds) =>
        new(name, new float[(int)(seconds * 1000)], channels: 1, sampleRate: 1000);

    static AudioSource Source(AudioClip? clip = null, bool playOnAwake = false)
    {
        var go = new GameObject("Speaker");
        // The object stays inactive while the clip and PlayOnAwake are set. Added to an active
        // object, the source would be enabled before it had either, and play-on-awake could not be
        // tested.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = playOnAwake;
        go.SetActive(true);
        return source;
    }

    [Fact]
    public void PlayOneShot_IsRecordedOnce_WithScaledVolume()
    {
        using var host = new TestHost();
        var source = Source();
        source.Volume = 0.8f;

        source.PlayOneShot(Silence("Click", 0.1f), 0.5f);
        host.Step(30);

        var record = Assert.Single(host.Audio.Played);
        // The recorded volume is the source's volume times the scale of the shot: 0.8 x 0.5 = 0.4.
        Assert.Equal(("Click", true, 0.4f), (record.ClipName, record.OneShot, record.Volume));
        Assert.Same(source, record.Source);
        // A one-shot does not count as the source playing.
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 5)]
    [InlineData(0.5f, 20)]
    public void Play_StopsAfterTheClipLength_ScaledByPitch(float pitch, int frames)
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var source = Source(Silence("Horn", 1f));
        source.Pitch = pitch;

        source.Play();
        // The clip lasts 1 s divided by the pitch, so pitch 2 ends after 0.5 s or five frames and
        // pitch 0.5 after twenty. Stopping one frame short proves that it does not end early.
        host.Step(frames - 1);
        Assert.True(source.IsPlaying);
        host.Step(1);

        Assert.False(source.IsPlaying);
        Assert.Equal(1, host.Audio.PlayCount("Horn"));
    }

    [Fact]
    public void Play_RunsOnRealTime_AndHoldsWhileTheListenerIsPaused()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var source = Source(Silence("Radio", 1f));
        // With game time stopped the clip still moves on by 0.4 s in four frames, so playback does
        // not follow TimeScale.
        GameTime.TimeScale = 0f;
        source.Play();
        host.Step(4);
        Assert.Equal(0.4f, source.Time, 4);

        AudioListener.Pause = true;
        host.Step(20);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 4);
        AudioListener.Pause = false;
        // The twenty paused frames add nothing, so six more frames take the time from 0.4 s to the
        // clip's end at 1 s.
        host.Step(6);

        Assert.False(source.IsPlaying);
        Assert.True(host.Audio.ListenerPaused is false);
    }

    [Fact]
    public void Loop_KeepsPlaying_WrappingItsTime()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var source = Source(Silence("Engine", 0.5f));
        source.Loop = true;

        source.Play();
        host.Step(7);

        Assert.True(source.IsPlaying);
        // Seven frames are 0.7 s; less one pass of the 0.5 s clip, that leaves 0.2 s.
        Assert.Equal(0.2f, source.Time, 3);
    }

    [Fact]
    public void PauseAndUnPause_HoldTheTime_AndDisableStopsEverything()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var source = Source(Silence("Music", 10f));
        source.Play();
        host.Step(3);

        source.Pause();
        host.Step(5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 4);
        source.UnPause();
        host.Step(1);
        Assert.Equal(0.4f, source.Time, 4);

        source.GameObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioSystem.Current.PlayingCount);
        // Pausing does not count as a stop; only deactivating the object does.
        Assert.Equal(1, host.Audio.StopCount);
    }

    [Fact]
    public void PlayOnAwake_PlaysEachTimeTheSourceIsEnabled_AndADisabledSourceWarns()
    {
        using var host = new TestHost();
        var source = Source(Silence("Door Hiss", 0.2f), playOnAwake: true);
        source.Enabled = false;

        // The source played once when the helper activated it. This call on the disabled source
        // only warns, and enabling it again gives the second play.
        source.Play();
        source.Enabled = true;

        Assert.Equal(2, host.Audio.PlayCount("Door Hiss"));
        Assert.Single(host.Logs.Warnings, "Can not play a disabled audio source");
    }

    [Fact]
    public void ListenerVolume_IsClamped_AndReachesTheBackend()
    {
        using var host = new TestHost();

        AudioListener.Volume = 1.7f;
        Assert.Equal(1f, host.Audio.ListenerVolume);
        AudioListener.Volume = 0.25f;

        Assert.Equal(0.25f, host.Audio.ListenerVolume);
        Assert.Equal(0.25f, AudioListener.Volume);
    }

    [Fact]
    public void Clip_ReportsItsLength_FromFramesAndRate()
    {
        // 44100 samples in two channels are 22050 frames, one second at this rate. Three samples
        // cannot be split into whole stereo frames, so that constructor call throws.
        var clip = new AudioClip("Stereo", new float[44100], channels: 2, sampleRate: 22050);

        Assert.Equal(22050, clip.FrameCount);
        Assert.Equal(1f, clip.Length);
        Assert.Throws<ArgumentException>(() => new AudioClip("Odd", new float[3], 2, 22050));
    }

    [Fact]
    public void Instantiate_OfAPlayingSource_StartsTheCopySilent()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var source = Source(Silence("Siren", 10f));
        source.Loop = true;
        source.Play();
        host.Step(2);

        // The original loops and is 0.2 s in, so a copy that took over its playback state would
        // show it as playing or as a time other than zero.
        var copy = EngineObject.Instantiate(source.GameObject).GetComponent<AudioSource>()!;

        Assert.False(copy.IsPlaying);
        Assert.Equal(0f, copy.Time);
        Assert.True(source.IsPlaying);
    }
}
