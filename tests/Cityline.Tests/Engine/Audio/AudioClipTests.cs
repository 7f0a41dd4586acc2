/*
 * Tests how AudioClip stores samples and how a clip built on a task behaves before, after and
 * instead of a successful result. A clip made from a task stands in for the finished one: reading
 * it hands over the made clip's data or throws the task's fault. The last test plays such a clip
 * through an AudioSource.
 */
using Cityline.Engine.Audio;

namespace Cityline.Tests.Engine.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void AudioClip_BeingMade_TakesOverTheMadeClipOnFirstRead()
    {
        var making = new TaskCompletionSource<AudioClip>();
        var clip = new AudioClip(making.Task);
        Assert.False(clip.IsReady);

        // Four interleaved samples in two channels are two frames, and two frames at 4 per second
        // last 0.5 s.
        making.SetResult(new AudioClip("Horn", new float[] { 0.1f, -0.2f, 0.3f, -0.4f }, channels: 2, sampleRate: 4));

        Assert.True(clip.IsReady);
        Assert.Equal("Horn", clip.Name);
        Assert.Equal(new short[] { 3277, -6553, 9830, -13107 }, clip.Pcm);   // 16 bits of each sample
        Assert.Equal(2, clip.Channels);
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(0.5f, clip.Length);
    }

    [Fact]
    public void AudioClip_KeepsSixteenBits_ClampingWhatIsTooLoud()
    {
        var clip = new AudioClip("Blast", new[] { 1.5f, -3f, 0.5f, 0f }, channels: 1, sampleRate: 4);

        // Samples are clamped to -1..1, then scaled by 32767 and rounded: 0.5 gives 16383.5,
        // stored as 16384. The lowest value is therefore -32767, not -32768.
        Assert.Equal(new short[] { 32767, -32767, 16384, 0 }, clip.Pcm);
        Assert.Equal(new[] { 1f, -1f, 16384 / 32767f, 0f }, clip.Samples);
    }

    [Fact]
    public void AudioClip_WhoseMakingFailed_ThrowsThatFaultWhereItIsRead()
    {
        var clip = new AudioClip(Task.FromException<AudioClip>(new InvalidOperationException("bad pattern")));

        // Assert.Throws wants the exact type, so the fault must arrive unwrapped and not inside an
        // AggregateException.
        var fault = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Equal("bad pattern", fault.Message);
    }

    [Fact]
    public void AudioSource_PlayingAClipStillBeingMade_WaitsForItAndPlaysIt()
    {
        using var host = new TestHost();
        var made = new AudioClip("Theme", new float[44100], channels: 1, sampleRate: 44100);
        var source = new GameObject("Music").AddComponent<AudioSource>();
        // The task may still be running when Play is called, so the test must hold whichever
        // finishes first.
        source.Clip = new AudioClip(Task.Run(() => made));
        source.Play();
        host.Step(3);

        Assert.True(source.IsPlaying);
        Assert.Contains(host.Audio.Played, p => p.ClipName == "Theme");
    }
}
