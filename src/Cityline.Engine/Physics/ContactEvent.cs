using Cityline.Engine.Scene;

namespace Cityline.Engine.Physics;

/// <summary>One trigger or collision callback waiting to be delivered to both colliders' objects.</summary>
internal readonly record struct ContactEvent(Callback Callback, ColliderPair Pair);
