using System.Numerics;
using Cityline.Engine.Mathematics;
using Cityline.Engine.Scene;
using Cityline.Engine.Sequences;

namespace Cityline.Engine.Animation;

/// <summary>A recorded movement: local poses at times, blended between neighbouring keys along an ease.</summary>
/// <remarks>Keys must be in time order. Before the first key the first pose holds; a clip that does not loop ends on its last pose exactly.</remarks>
[Serializable]
public sealed class KeyframeClip : Motion
{
    public List<TransformKeyframe> Keys = new();

    /// <summary>The ease between each pair of keys.</summary>
    public Ease Interpolation = Ease.Linear;

    /// <summary>Starts again from the first key after the last.</summary>
    public bool Loop;

    public AnimatedChannels Channels = AnimatedChannels.All;

    /// <summary>Time of the last key.</summary>
    public float Duration => Keys.Count == 0 ? 0f : Keys[^1].Time;

    /// <summary>Adds a key at the end and returns this clip, for builders.</summary>
    public KeyframeClip Key(float time, Vector3 localPosition, Vector3 localEulerAngles) => Key(time, localPosition, localEulerAngles, Vector3.One);

    /// <summary>Adds a key with a scale at the end and returns this clip.</summary>
    public KeyframeClip Key(float time, Vector3 localPosition, Vector3 localEulerAngles, Vector3 localScale)
    {
        Keys.Add(new TransformKeyframe(time, localPosition, localEulerAngles, localScale));
        return this;
    }

    internal override void Begin(Transform target) { }

    internal override bool Sample(Transform target, float seconds)
    {
        if (Keys.Count == 0) return true;
        float duration = Duration;
        bool done = !Loop && seconds >= duration;
        float t = Loop && duration > 0f ? seconds % duration : Math.Min(seconds, duration);
        int next = 0;
        while (next < Keys.Count && Keys[next].Time <= t) next++;
        if (done || next >= Keys.Count) { Apply(target, Keys[^1], Keys[^1], 0f); return done; }
        if (next == 0) { Apply(target, Keys[0], Keys[0], 0f); return false; }
        var a = Keys[next - 1];
        var b = Keys[next];
        float span = b.Time - a.Time;
        float k = span > 0f ? Easing.Evaluate(Interpolation, (t - a.Time) / span) : 1f;
        Apply(target, a, b, k);
        return false;
    }

    void Apply(Transform target, in TransformKeyframe a, in TransformKeyframe b, float k)
    {
        if ((Channels & AnimatedChannels.Position) != 0)
            target.LocalPosition = k == 0f ? a.LocalPosition : Vector3.Lerp(a.LocalPosition, b.LocalPosition, k);
        if ((Channels & AnimatedChannels.Rotation) != 0)
        {
            var ra = EulerMath.FromEuler(a.LocalEulerAngles);
            target.LocalRotation = k == 0f ? ra : Quaternion.Slerp(ra, EulerMath.FromEuler(b.LocalEulerAngles), k);
        }
        if ((Channels & AnimatedChannels.Scale) != 0)
            target.LocalScale = k == 0f ? a.LocalScale : Vector3.Lerp(a.LocalScale, b.LocalScale, k);
    }
}
