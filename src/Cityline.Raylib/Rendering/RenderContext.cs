using System.Numerics;
using Cityline.Engine.Rendering;

namespace Cityline.Raylib.Rendering;

/// <summary>What extra world drawing (particles, lines) needs: the frame's matrices (row-vector convention), frustum and eye.</summary>
public readonly record struct RenderContext(Matrix4x4 View, Matrix4x4 Projection, Frustum Frustum, Vector3 Eye);
