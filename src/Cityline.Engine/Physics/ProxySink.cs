using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Cityline.Engine.Physics;

/// <summary>Appends the candidates of a tree query to a list its owner keeps and reuses.</summary>
internal readonly struct ProxySink : ISink<IDynamicTreeProxy>
{
    readonly List<IDynamicTreeProxy> _into;

    public ProxySink(List<IDynamicTreeProxy> into) => _into = into;

    public void Add(in IDynamicTreeProxy item) => _into.Add(item);
}
