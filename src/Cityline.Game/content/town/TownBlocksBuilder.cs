using Cityline.Engine.Rendering;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>Builds each block: a raised pavement with kerbs, then what its kind holds (buildings, houses, a park, a square or the fuel station), with solid boxes for what a bus can hit.</summary>
static class TownBlocksBuilder
{
    public const float KerbHeight = 0.15f;

    public static void Build(Transform parent, TownMap map, TownLook look)
    {
        var root = new GameObject("Blocks").Transform;
        root.SetParent(parent, worldPositionStays: false);
        var plain = new MeshBuilder();
        var walk = new MeshBuilder();
        var random = new Random(21);
        foreach (var block in map.Blocks)
        {
            var node = new GameObject(block.Name).Transform;
            node.SetParent(root, worldPositionStays: false);
            Pavement(walk, block, look.Pavement);
            TownPieces.Static(node, block.Name + " Pavement", walk, look.Walk);
            TownPieces.Solid(node, "Pavement", block.Center + new Vector3(0f, KerbHeight * 0.5f - 0.5f, 0f), new Vector3(block.Size.X, KerbHeight + 1f, block.Size.Y));
            var inner = Inset(block, map.SidewalkWidth);
            switch (block.Kind)
            {
                case BlockKind.Buildings: BuildingsBuilder.Row(node, inner, look, plain, random, houses: false); break;
                case BlockKind.Houses: BuildingsBuilder.Row(node, inner, look, plain, random, houses: true); break;
                case BlockKind.Park: OpenBlocksBuilder.Park(node, inner, look, plain, random); break;
                case BlockKind.Square: OpenBlocksBuilder.Square(node, inner, look, plain, random); break;
                case BlockKind.Fuel: OpenBlocksBuilder.Fuel(node, inner, look, plain, random); break;
            }
            TownPieces.Static(node, block.Name + " Ground", plain, look.Plain);
        }
    }

    static void Pavement(MeshBuilder b, TownBlock block, Color32 pavement)
    {
        var c = block.Center;
        var size = block.Size;
        b.AddPlane(c + new Vector3(0f, KerbHeight, 0f), size, (int)(size.X / 8f), (int)(size.Y / 8f), pavement);
        const float K = 0.3f;
        b.AddBox(new Vector3(c.X, KerbHeight * 0.5f + 0.01f, block.Min.Y + K * 0.5f), new Vector3(size.X, KerbHeight + 0.02f, K), TownPalette.Kerb);
        b.AddBox(new Vector3(c.X, KerbHeight * 0.5f + 0.01f, block.Max.Y - K * 0.5f), new Vector3(size.X, KerbHeight + 0.02f, K), TownPalette.Kerb);
        b.AddBox(new Vector3(block.Min.X + K * 0.5f, KerbHeight * 0.5f + 0.01f, c.Z), new Vector3(K, KerbHeight + 0.02f, size.Y), TownPalette.Kerb);
        b.AddBox(new Vector3(block.Max.X - K * 0.5f, KerbHeight * 0.5f + 0.01f, c.Z), new Vector3(K, KerbHeight + 0.02f, size.Y), TownPalette.Kerb);
    }

    /// <summary>The block without its pavement ring.</summary>
    static TownBlock Inset(TownBlock block, float by) =>
        block with { Min = block.Min + new Vector2(by, by), Max = block.Max - new Vector2(by, by) };
}
