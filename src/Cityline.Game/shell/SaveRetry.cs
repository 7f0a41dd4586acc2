using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>Writes the progress again after a failed save, once the wait after the failure is over; lives beside the storage notice.</summary>
public sealed class SaveRetry : Behaviour
{
    protected override void LateUpdate() => DataHandler.RetryIfDue();
}
