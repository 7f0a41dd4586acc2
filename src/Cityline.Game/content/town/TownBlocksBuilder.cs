using Cityline.Engine.Rendering;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>
/// Builds each block: a raised pavement with kerbs, then what its kind holds (buildings, houses, a park, a square or the
/// fuel station), with solid boxes for what a bus can hit.
/// </summary>
static class TownBlocksBuilder
{
    /// <summary>
    /// Pavement height above the road, also used by the open blocks and street furniture to set
    /// things on the pavement.
    /// </summary>
    public const float KerbHeight = 0.15f;

    /// <summary>The pavement's solid box reaches this far below the street, from the kerb's top.</summary>
    const float SolidBelow = 1f;

    /// <summary>Width of the kerb stones round a block's pavement.</summary>
    const float KerbWidth = 0.3f;

    /// <summary>Metres of pavement one tile of its texture covers.</summary>
    const float PavingTile = 8f;

    /// <summary>The seed of the blocks' own choices (the buildings, and what the parks and squares hold): the same town in every run.</summary>
    const int LayoutSeed = 21;

    public static void Build(Transform parent, TownMap map, TownLook look)
    {
        var root = new GameObject("Blocks").Transform;
        root.SetParent(parent, worldPositionStays: false);
        var plain = new MeshBuilder();
        var walk = new MeshBuilder();
        var random = new Random(LayoutSeed);
        var solids = new TownSolids();
        foreach (var block in map.Blocks)
        {
            var node = new GameObject(block.Name).Transform;
            node.SetParent(root, worldPositionStays: false);
            Pavement(walk, block, look.Pavement);
            TownPieces.Static(node, block.Name + " Pavement", walk, look.Walk);
            var solidCentre = block.Center + new Vector3(0f, KerbHeight * 0.5f - SolidBelow * 0.5f, 0f);
            TownPieces.Solid(node, "Pavement", solidCentre, new Vector3(block.Size.X, KerbHeight + SolidBelow, block.Size.Y));
            var inner = Inset(block, map.SidewalkWidth);
            switch (block.Kind)
            {
                case BlockKind.Buildings: BuildingsBuilder.Row(node, inner, look, plain, random, houses: false, solids); break;
                case BlockKind.Houses: BuildingsBuilder.Row(node, inner, look, plain, random, houses: true, solids); break;
                case BlockKind.Park: OpenBlocksBuilder.Park(node, inner, look, plain, random, solids); break;
                case BlockKind.Square: OpenBlocksBuilder.Square(node, inner, look, plain, random, solids); break;
                case BlockKind.Fuel: OpenBlocksBuilder.Fuel(node, inner, look, plain, random, solids); break;
            }
            TownPieces.Static(node, block.Name + " Ground", plain, look.Plain);
        }
        solids.Build(root, "Block Solids");
    }

    static void Pavement(MeshBuilder b, TownBlock block, Color32 pavement)
    {
        var c = block.Center;
        var size = block.Size;
        b.AddPlane(c + new Vector3(0f, KerbHeight, 0f), size, (int)(size.X / PavingTile), (int)(size.Y / PavingTile), pavement);
        const float K = KerbWidth;
        // The kerb stands a centimetre proud of the paving, so its top edge shows.
        const float y = KerbHeight * 0.5f + 0.01f, height = KerbHeight + 0.02f;
        b.AddBox(new Vector3(c.X, y, block.Min.Y + K * 0.5f), new Vector3(size.X, height, K), TownPalette.Kerb);
        b.AddBox(new Vector3(c.X, y, block.Max.Y - K * 0.5f), new Vector3(size.X, height, K), TownPalette.Kerb);
        b.AddBox(new Vector3(block.Min.X + K * 0.5f, y, c.Z), new Vector3(K, height, size.Y), TownPalette.Kerb);
        b.AddBox(new Vector3(block.Max.X - K * 0.5f, y, c.Z), new Vector3(K, height, size.Y), TownPalette.Kerb);
    }

    /// <summary>The block without its pavement ring.</summary>
    static TownBlock Inset(TownBlock block, float by) =>
        block with { Min = block.Min + new Vector2(by, by), Max = block.Max - new Vector2(by, by) };
}
