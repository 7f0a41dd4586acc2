namespace Cityline.Engine.Sequences;

/// <summary>What a suspended coroutine is waiting for.</summary>
internal enum WaitKind
{
    Frame,
    ScaledTime,
    RealTime,
    Until,
    While,
    Coroutine,
    Operation,
    FixedStep,
}
