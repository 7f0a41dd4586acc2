using System.Numerics;

namespace Cityline.Engine.Rendering;

/// <summary>A point or spot light as the shader gets it for one frame: colour times intensity times the fade of its rank.</summary>
/// <param name="Light">The light it was taken from.</param>
/// <param name="Weight">0–1: how far the light has faded out as it nears the first light left out.</param>
/// <param name="CosOuter">Cosine of half the cone's opening; -1 for a point light, which shines all round.</param>
/// <param name="CosInner">Cosine of the angle inside which the cone is at full strength.</param>
public readonly record struct ChosenLight(Light Light, Vector3 Position, Vector3 Direction, Vector3 Color, float Range, float CosOuter, float CosInner, float Weight);
