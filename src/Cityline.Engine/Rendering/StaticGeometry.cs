namespace Cityline.Engine.Rendering;

/// <summary>
/// Merges static renderers into chunk meshes, one set per grid cell and material kind, so the town is drawn
/// with few calls and culled cell by cell.
/// </summary>
/// <remarks>
/// Renderers join the cell under the centre of their world bounds when they become enabled. A cell whose
/// members came, went or were hidden is rebuilt on the next <see cref="Update"/>, which the window calls
/// before drawing; meshes of replaced chunks are listed in <see cref="Released"/> for the backend to free.
/// A cell is dropped with its last member and a material kind with its last cell, so scenes loaded one after
/// another (each with materials of its own) leave nothing behind, whether or not anything is drawn.
/// </remarks>
public sealed class StaticGeometry
{
    readonly Dictionary<CellKey, Cell> _cells = new();
    readonly Dictionary<MeshRenderer, CellKey> _membership = new();
    readonly List<Kind> _kinds = new();
    readonly List<StaticChunk> _chunks = new();
    readonly List<Mesh> _released = new();
    readonly MeshMerger _merger = new();
    bool _dirty;

    /// <summary>Side of a grid cell in metres.</summary>
    public float CellSize { get; set; } = 64f;

    /// <summary>Every chunk to draw, after the last <see cref="Update"/>.</summary>
    public IReadOnlyList<StaticChunk> Chunks => _chunks;

    /// <summary>Meshes no chunk uses any more; the backend frees them and clears the list.</summary>
    public List<Mesh> Released => _released;

    /// <summary>Renderers merged or waiting to be.</summary>
    public int RendererCount => _membership.Count;

    public void Add(MeshRenderer renderer)
    {
        if (_membership.ContainsKey(renderer)) return;
        var center = renderer.WorldBounds.IsEmpty ? renderer.Transform.Position : renderer.WorldBounds.Center;
        var key = new CellKey((int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize), KindOf(renderer.Material));
        if (!_cells.TryGetValue(key, out var cell))
        {
            _cells[key] = cell = new Cell(key.Kind.Material);
            key.Kind.Cells++;
        }
        cell.Members.Add(renderer);
        cell.Dirty = true;
        _membership[renderer] = key;
        _dirty = true;
    }

    public void Remove(MeshRenderer renderer)
    {
        if (!_membership.Remove(renderer, out var key)) return;
        var cell = _cells[key];
        cell.Members.Remove(renderer);
        cell.Dirty = true;
        _dirty = true;
        if (cell.Members.Count > 0) return;
        foreach (var chunk in cell.Chunks) _released.Add(chunk.Mesh);
        _cells.Remove(key);
        if (--key.Kind.Cells == 0) _kinds.Remove(key.Kind);
    }

    /// <summary>Material kinds in use by at least one cell.</summary>
    public int KindCount => _kinds.Count;

    /// <summary>Rebuilds the cell of <paramref name="renderer"/> on the next update (shown, hidden).</summary>
    public void MarkChanged(MeshRenderer renderer)
    {
        if (!_membership.TryGetValue(renderer, out var key)) return;
        _cells[key].Dirty = true;
        _dirty = true;
    }

    /// <summary>Rebuilds the cells that changed; costs nothing when none did.</summary>
    public void Update()
    {
        if (!_dirty) return;
        _dirty = false;
        foreach (var (key, cell) in _cells)
        {
            if (!cell.Dirty) continue;
            cell.Dirty = false;
            foreach (var chunk in cell.Chunks) _released.Add(chunk.Mesh);
            cell.Chunks.Clear();
            _merger.Name = $"Static {key.X},{key.Z}";
            foreach (var r in cell.Members)
                if (r.Visible && r.Mesh is not null) _merger.Add(r.Mesh, r.Transform.LocalToWorld, r.Material.Color);
            foreach (var mesh in _merger.Finish()) cell.Chunks.Add(new StaticChunk(mesh, cell.Material));
        }
        _chunks.Clear();
        foreach (var cell in _cells.Values) _chunks.AddRange(cell.Chunks);
    }

    /// <summary>Forgets every renderer and chunk; their meshes are released.</summary>
    public void Clear()
    {
        foreach (var chunk in _chunks) _released.Add(chunk.Mesh);
        _cells.Clear();
        _membership.Clear();
        _kinds.Clear();
        _chunks.Clear();
        _dirty = false;
    }

    Kind KindOf(Material material)
    {
        for (int i = 0; i < _kinds.Count; i++)
            if (_kinds[i].Material.BatchesWith(material)) return _kinds[i];
        var white = material.Clone();
        white.Color = Color32.White;
        white.Name = "Static " + material.Name;
        var kind = new Kind(white);
        _kinds.Add(kind);
        return kind;
    }

    readonly record struct CellKey(int X, int Z, Kind Kind);

    /// <summary>A material the chunks of several cells share, with the number of cells that use it.</summary>
    sealed class Kind(Material material)
    {
        public readonly Material Material = material;
        public int Cells;
    }

    sealed class Cell(Material material)
    {
        public readonly HashSet<MeshRenderer> Members = new();
        public readonly List<StaticChunk> Chunks = new();
        public readonly Material Material = material;
        public bool Dirty;
    }
}
