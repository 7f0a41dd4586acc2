namespace Cityline.Engine.Scene;

/// <summary>
/// A component that builds what its first use needs (buffers, generators) when its scene becomes active, even while its
/// object is still inactive, so that switching it on mid-drive allocates nothing.
/// </summary>
public interface IPrebuild
{
    /// <summary>Builds ahead what the first activation would build; called once per scene activation, templates included.</summary>
    void Prebuild();
}
