/*
 * Checks that the recording backend keeps the facts of a play but does not keep its source alive
 * once the scene is gone. The test plays a horn in one scene, loads another, forces a collection
 * and then looks at the record and at a weak reference to the speaker.
 */
using System.Runtime.CompilerServices;
using Cityline.Engine.Audio;

namespace Cityline.Tests.Engine.Audio;

public sealed class NullAudioBackendTests
{
    [Fact]
    public void Played_KeepsTheRecordButNotTheSource_AfterItsSceneUnloads()
    {
        using var host = new TestHost();
        SceneManager.Register(new DelegateSceneBuilder("Street", _ => new GameObject("Speaker").AddComponent<AudioSource>()));
        SceneManager.Register(new DelegateSceneBuilder("Quiet"));
        SceneManager.LoadScene("Street");
        host.Step();
        var speaker = PlayHorn(host);

        SceneManager.LoadScene("Quiet");
        host.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var record = Assert.Single(host.Audio.Played);
        Assert.Equal(("Horn", true), (record.ClipName, record.OneShot));
        Assert.Null(record.Source);
        Assert.False(speaker.IsAlive, "the recorder keeps an unloaded scene alive through its sources");
    }

    /// <summary>
    /// Kept out of line so that the strong references to the source live only in this method's
    /// frame. Inlined into the test, they could still be on its stack during the collection and
    /// keep the speaker alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayHorn(TestHost host)
    {
        var source = GameObject.Find("Speaker")!.GetComponent<AudioSource>()!;
        source.PlayOneShot(new AudioClip("Horn", new float[100], channels: 1, sampleRate: 1000));
        host.Step();
        Assert.Same(source, Assert.Single(host.Audio.Played).Source);
        return new WeakReference(source.GameObject);
    }
}
