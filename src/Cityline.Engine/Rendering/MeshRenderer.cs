using Cityline.Engine.Scene;

namespace Cityline.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while it is enabled on an active object of a running scene.</summary>
/// <remarks>
/// A static renderer (<see cref="IsStatic"/>) is merged into the scenery chunks when it becomes enabled; moving
/// its object afterwards does not move what is drawn. Dynamic renderers are drawn where their object is each
/// frame; those that share a mesh are drawn together in one instanced call.
/// </remarks>
public sealed class MeshRenderer : Behaviour
{
    bool _visible = true;
    bool _isStatic;
    Mesh? _mesh;
    Material[] _materials = [new Material()];

    public Mesh? Mesh { get => _mesh; set { _mesh = value; Reregister(); } }

    /// <summary>The look (the first of <see cref="Materials"/>); a static renderer bakes the material's colour when its chunk is built.</summary>
    public Material Material
    {
        get => _materials[0];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var materials = (Material[])_materials.Clone();
            materials[0] = value;
            _materials = materials;
            Reregister();
        }
    }

    /// <summary>One material per sub-mesh of <see cref="Mesh"/>, at least one; assign a new array to change them.</summary>
    /// <remarks>The window draws the whole mesh with the first; the others serve effects that take the mesh apart.</remarks>
    public Material[] Materials
    {
        get => _materials;
        set
        {
            if (value is not { Length: > 0 } || Array.Exists(value, m => m is null))
                throw new ArgumentException("A renderer needs at least one material and no empty entry.", nameof(value));
            _materials = value;
            Reregister();
        }
    }

    /// <summary>Scenery that never moves, merged into the chunk of its place.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value) return;
            bool listed = IsActiveAndEnabled && IsAwake;
            if (listed) RenderWorld.Remove(this);
            _isStatic = value;
            if (listed) RenderWorld.Add(this);
        }
    }

    /// <summary>Hides the renderer without disabling it; a static renderer's chunk is rebuilt without it.</summary>
    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value) return;
            _visible = value;
            if (IsStatic && IsActiveAndEnabled) RenderWorld.StaticGeometry.MarkChanged(this);
        }
    }

    /// <summary>Index in the render world's list of dynamic renderers; -1 when not listed.</summary>
    internal int ListIndex { get; set; } = -1;

    /// <summary>The mesh bounds in world space.</summary>
    public Aabb WorldBounds => Mesh is null ? Aabb.Empty : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    protected override void OnEnable() => RenderWorld.Add(this);

    /// <summary>A static renderer moves to the chunk of its new mesh or material kind.</summary>
    void Reregister()
    {
        if (!_isStatic || !IsActiveAndEnabled || !IsAwake) return;
        RenderWorld.Remove(this);
        RenderWorld.Add(this);
    }

    protected override void OnDisable() => RenderWorld.Remove(this);
}
