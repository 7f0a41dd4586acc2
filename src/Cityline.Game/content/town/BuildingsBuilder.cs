using Cityline.Engine.Rendering;
using Cityline.Game.Content.Scenery;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>
/// Lines a block's four sides with buildings: pastel blocks of flats and offices with windows, taller toward
/// the town centre, shops with awnings at street level; or, for houses, small gabled homes in gardens.
/// </summary>
static class BuildingsBuilder
{
    static readonly Vector2 FacadeTile = new(12f, 12f);

    /// <summary>
    /// A block of flats or offices: a tall shop floor at street level, then storeys; more of them toward the town centre.
    /// </summary>
    const float ShopFloorHeight = 4f;
    const float StoreyHeight = 3f;
    const float BuildingDepth = 13f;
    const float CentreRadius = 200f;

    /// <summary>A house: this deep, set back behind its front garden.</summary>
    const float HouseDepth = 9f;
    const float HouseSetback = 2.5f;

    /// <summary>A side ends with a wider last plot rather than one narrower than this.</summary>
    const float MinPlot = 6f;
    static readonly Mesh GardenTree = TownPropMeshes.RoundTree(TownPalette.Leaves.Scaled(0.92f));

    /// <summary>Heights above the pavement of the solid of a shop's awning (drawn at 3.48–3.62 m) and the wall above it.</summary>
    const float AwningSolidBottom = 3.45f, AwningSolidTop = 5f;

    public static void Row(Transform node, TownBlock inner, TownLook look, MeshBuilder plain, Random random, bool houses, TownSolids solids)
    {
        var walls = new MeshBuilder();
        var shops = new MeshBuilder();
        float depth = houses ? HouseDepth : BuildingDepth + random.Next(0, 3) * 2f;
        float setback = houses ? HouseSetback : 0f;
        var gardens = inner.Center + new Vector3(0f, TownBlocksBuilder.KerbHeight + 0.01f, 0f);
        if (houses) plain.AddPlane(gardens, inner.Size, 6, 6, TownPalette.Grass);
        float centrality = 1f - MathF.Min(inner.Center.Length() / CentreRadius, 1f);
        var sw = new Vector3(inner.Min.X, 0f, inner.Min.Y);
        var ne = new Vector3(inner.Max.X, 0f, inner.Max.Y);
        float inset = depth + setback;
        Side(sw, Vector3.UnitX, Vector3.UnitZ, inner.Size.X);
        Side(ne, -Vector3.UnitX, -Vector3.UnitZ, inner.Size.X);
        Side(new Vector3(inner.Max.X, 0f, inner.Min.Y + inset), Vector3.UnitZ, -Vector3.UnitX, inner.Size.Y - 2f * inset);
        Side(new Vector3(inner.Min.X, 0f, inner.Max.Y - inset), -Vector3.UnitZ, Vector3.UnitX, inner.Size.Y - 2f * inset);
        TownPieces.Static(node, "Walls", walls, look.Facade);
        TownPieces.Static(node, "Shop Windows", shops, look.ShopGlass);

        void Side(Vector3 start, Vector3 along, Vector3 inward, float length)
        {
            float t = 0f;
            while (length - t > MinPlot)
            {
                float width = MathF.Min(houses ? 9f + random.Next(0, 3) * 1.5f : 10f + random.Next(0, 4) * 3f, length - t);
                if (length - t - width < MinPlot) width = length - t;
                var centre = start + along * (t + width * 0.5f) + inward * (setback + depth * 0.5f) + new Vector3(0f,
                    TownBlocksBuilder.KerbHeight, 0f);
                var footprint = Vector3.Abs(along * (houses ? width - 2f : width) + inward * depth);
                if (houses) House(node, plain, walls, random, centre, footprint, along, inward, solids);
                else Building(node, plain, walls, shops, random, centre, footprint, inward, width, centrality, solids);
                t += width;
            }
        }
    }

    static void Building(Transform node, MeshBuilder plain, MeshBuilder walls, MeshBuilder shops, Random random, Vector3 foot,
        Vector3 footprint, Vector3 inward, float width, float centrality,
        TownSolids solids)
    {
        int floors = 2 + random.Next(0, 3) + (int)(centrality * random.Next(2, 7));
        float height = ShopFloorHeight + floors * StoreyHeight;
        var color = TownPalette.Facades[random.Next(TownPalette.Facades.Length)];
        var size = new Vector3(footprint.X, height, footprint.Z);
        walls.AddBox(foot + new Vector3(0f, height * 0.5f, 0f), size, color, FacadeTile);
        plain.AddMesh(SceneryKit.BuildingRoof(size, color.Scaled(0.8f), random.Next()), Matrix4x4.CreateTranslation(foot), Color32.White);
        TownPieces.Solid(node, "Building", foot + new Vector3(0f, height * 0.5f, 0f), size);
        // A shop on the street side: a dark frame, lit windows and an awning.
        var across = new Vector3(MathF.Abs(inward.Z), 0f, MathF.Abs(inward.X));
        var face = foot - inward * (footprint.X * MathF.Abs(inward.X) + footprint.Z * MathF.Abs(inward.Z)) * 0.5f;
        plain.AddBox(face + new Vector3(0f, 1.9f, 0f) - inward * 0.08f,
            across * (width - 0.4f) + new Vector3(0f, 3.8f, 0f) + Vector3.Abs(inward) * 0.2f, TownPalette.ShopFront);
        shops.AddBox(face + new Vector3(0f, 1.7f, 0f) - inward * 0.2f,
            across * (width - 2.2f) + new Vector3(0f, 2.4f, 0f) + Vector3.Abs(inward) * 0.04f, Color32.White);
        var awning = TownPalette.Awnings[random.Next(TownPalette.Awnings.Length)];
        plain.AddBox(face + new Vector3(0f, 3.55f, 0f) - inward * 0.8f,
            across * (width - 1.2f) + new Vector3(0f, 0.14f, 0f) + Vector3.Abs(inward) * 1.5f, awning);
        // Solid from the awning up the wall: a tall bus meets a face, never just the thin edge, and the lower
        // buses still pass beneath it.
        solids.Add(face + new Vector3(0f, (AwningSolidBottom + AwningSolidTop) * 0.5f, 0f) - inward * 0.8f,
            across * (width - 1.2f) + new Vector3(0f, AwningSolidTop - AwningSolidBottom, 0f) + Vector3.Abs(inward) * 1.5f);
    }

    static void House(Transform node, MeshBuilder plain, MeshBuilder walls, Random random, Vector3 foot, Vector3 footprint, Vector3 along,
        Vector3 inward,
        TownSolids solids)
    {
        float height = 3f + random.Next(0, 2) * 3f;
        var color = TownPalette.Facades[random.Next(TownPalette.Facades.Length)];
        walls.AddBox(foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(footprint.X, height, footprint.Z), color, new Vector2(9f, 6f));
        TownPieces.Solid(node, "House", foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(footprint.X, height, footprint.Z));
        // A gable roof whose ridge runs along the street.
        var roof = new Color32(180, 84, 60).Scaled(0.85f + random.NextSingle() * 0.3f);
        var a = Vector3.Abs(along);
        float halfAlong = (footprint.X * a.X + footprint.Z * a.Z) * 0.5f + 0.3f;
        float halfIn = (footprint.X * a.Z + footprint.Z * a.X) * 0.5f + 0.4f;
        var top = foot + new Vector3(0f, height, 0f);
        var ridge = new Vector3(0f, 2.4f, 0f);
        var l = a * halfAlong;
        var n = new Vector3(a.Z, 0f, a.X) * halfIn;
        plain.AddQuad(top - l - n, top - l + ridge, top + l + ridge, top + l - n, roof);
        plain.AddQuad(top + l + n, top + l + ridge, top - l + ridge, top - l + n, roof);
        plain.AddTriangle(top - l + n, top - l + ridge, top - l - n, roof.Scaled(0.9f));
        plain.AddTriangle(top + l - n, top + l + ridge, top + l + n, roof.Scaled(0.9f));
        plain.AddBox(foot - inward * (halfIn + 1.4f) + new Vector3(0f, 0.5f, 0f),
            a * 0.3f + Vector3.Abs(inward) * 0.1f + new Vector3(0f, 1f, 0f), new Color32(240, 240, 236));
        solids.Add(foot - inward * (halfIn + 1.4f) + new Vector3(0f, 0.5f, 0f),
            a * 0.3f + Vector3.Abs(inward) * 0.1f + new Vector3(0f, 1f, 0f));
        if (random.Next(2) == 0)
        {
            var tree = foot + inward * (halfIn + 3f) + a * (halfAlong - 1.5f);
            plain.AddMesh(GardenTree, TownPieces.Pose(tree, random.NextSingle() * 6f), Color32.White);
            solids.AddTrunk(tree, 1f);
        }
    }
}
