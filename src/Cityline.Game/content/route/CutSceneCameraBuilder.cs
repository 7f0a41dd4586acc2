using Cityline.Engine.Rendering;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>Builds the hidden roots of the road events' cut-scenes: a camera and the move between two views.</summary>
public static class CutSceneCameraBuilder
{
    /// <summary>A cut-scene root under <paramref name="parent"/>, hidden, with its camera and the move between two views.</summary>
    public static CutSceneCamera Build(Transform parent, string name, float seconds, Vector3 from, Vector3 focusFrom, Vector3 to, Vector3 focusTo)
    {
        var root = ChildParts.Child(parent, name, Vector3.Zero);
        var eye = ChildParts.Child(root, name + " Camera", from);
        eye.GameObject.AddComponent(new Camera { Depth = CutSceneCamera.Depth, FieldOfView = 50f, FarClip = 400f });
        var move = root.GameObject.AddComponent(new CutSceneCamera
        {
            Eye = eye,
            Seconds = seconds,
            From = from,
            To = to,
            FocusFrom = focusFrom,
            FocusTo = focusTo,
        });
        root.GameObject.SetActive(false);
        return move;
    }
}
