using Cityline.Engine.Physics;
using Cityline.Game.Core;

namespace Cityline.Game.Effects;

/// <summary>The layer named "Particle" that shattered pieces fly on.</summary>
/// <remarks>
/// The layer is named on first use when the game has not named it yet: layer 12, or the first unnamed one from 8 up.
/// Pieces on it do not collide with one another: neighbouring triangles start out overlapping, and 500 pieces
/// piling on each other would cost more than the rest of the scene.
/// </remarks>
public static class TriangleExplosionLayer
{
    public const string Name = Layers.Particle;

    const int PreferredSlot = Layers.ParticleSlot;
    const int FirstFreeSlot = 8;

    /// <summary>The layer's number, naming it when needed.</summary>
    public static int Index
    {
        get
        {
            int layer = LayerMask.NameToLayer(Name);
            if (layer >= 0) return layer;
            if (LayerMask.LayerToName(PreferredSlot).Length == 0)
            {
                LayerMask.DefineLayer(PreferredSlot, Name);
                return PreferredSlot;
            }
            for (int slot = FirstFreeSlot; slot < 32; slot++)
            {
                if (LayerMask.LayerToName(slot).Length > 0) continue;
                LayerMask.DefineLayer(slot, Name);
                return slot;
            }
            throw new InvalidOperationException("Every layer from 8 to 31 already has a name; none is left for \"Particle\".");
        }
    }

    /// <summary>Keeps pieces from colliding with each other in the current physics world; returns the layer.</summary>
    public static int Prepare()
    {
        int layer = Index;
        Cityline.Engine.Physics.Physics.IgnoreLayerCollision(layer, layer);
        return layer;
    }
}
