using System.Collections;

namespace Cityline.Game.Shell;

/// <summary>The advertising service's five interstitial slots and their preload schedule: slot N loads 0.5 s × (N + 1) after the start, on scaled time.</summary>
/// <remarks>A new schedule replaces one still running, so two quick reloads do not load every slot twice.</remarks>
public sealed class InterstitialSlots
{
    public const int Count = 5;
    const float StepSeconds = 0.5f;

    readonly AdsManager _owner;
    readonly FullScreenSlot[] _slots = new FullScreenSlot[Count];
    Coroutine? _schedule;

    public InterstitialSlots(AdsManager owner, Action<FullScreenAdvert> impression, Action<FullScreenSlot> closed, Action<FullScreenSlot> failed)
    {
        _owner = owner;
        for (int i = 0; i < Count; i++)
        {
            int slot = i;
            _slots[i] = new FullScreenSlot(owner, AdFormat.Interstitial, () => AdUnits.Interstitial(owner, slot), impression, closed, failed);
        }
    }

    public FullScreenSlot this[int index] => _slots[index];

    /// <summary>Shows the advert of the first ready slot, from 0 to 4; false when none is ready.</summary>
    public bool ShowFirstReady()
    {
        for (int i = 0; i < Count; i++)
            if (_slots[i].Show()) return true;
        return false;
    }

    /// <summary>Starts the preload schedule over all five slots.</summary>
    public void LoadAll()
    {
        _owner.StopCoroutine(_schedule);
        _schedule = _owner.StartCoroutine(Preload());
    }

    IEnumerator Preload()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return Wait.Seconds(StepSeconds);
            _slots[i].Load();
        }
    }
}
