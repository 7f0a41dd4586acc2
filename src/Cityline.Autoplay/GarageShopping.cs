using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Content.Menus;
using Cityline.Game.Core;
using Cityline.Game.Menus;

namespace Cityline.Autoplay;

/// <summary>
/// The garage chore of the <c>menus</c> script: the cheapest locked bus the coins reach is bought through the arrows and
/// Buy, as a player would, so the script goes on with it; with none in reach the garage is left as it opened.
/// </summary>
/// <remarks>One chore serves one visit: the bus is chosen when the garage first shows, from the coins and locks then.</remarks>
public sealed class GarageShopping
{
    /// <summary>Unscaled seconds the chore may take before it gives the garage up as it stands.</summary>
    const float GiveUpSeconds = 20f;

    int? _target;
    bool _chosen, _done;
    float _waited;

    /// <summary>Moves the chore on by one frame through <paramref name="clicker"/>; true once it is done.</summary>
    public bool Fill(UiClicker clicker, InputState state, string script)
    {
        if (_done) return true;
        if (EngineObject.FindObjectOfType<Lab_PlayerSelection>() is not { Players.Length: > 0 } garage) return false;
        if (!_chosen)
        {
            _chosen = true;
            _target = Cheapest(garage);
            if (_target is null) return Finish($"Autoplay {script}: no locked bus is within reach of {SaveData.Instance.Coins} coins");
            Log.Info($"Autoplay {script}: goes for {garage.Players[_target.Value].Name} at {garage.Players[_target.Value].cashPrice} coins");
        }
        int target = _target!.Value;
        if (garage.current == target && !IsLocked(garage, target))
            return Finish($"Autoplay {script}: bought {garage.Players[target].Name}; {SaveData.Instance.Coins} coins left");
        _waited += GameTime.UnscaledDeltaTime;
        if (_waited >= GiveUpSeconds)
        {
            Log.Warning($"Autoplay {script}: could not buy {garage.Players[target].Name} within {GiveUpSeconds:0} s");
            return _done = true;
        }
        if (garage.current != target)
        {
            var arrow = garage.current < target ? garage.Selection_UI.NextBtn : garage.Selection_UI.PrevBtn;
            // A press on an arrow under something else does not reach it; the chore then tries again next frame.
            if (arrow?.GetComponent<Button>() is { IsActiveAndEnabled: true, IsInteractable: true } button) Press(clicker, button, state);
            return false;
        }
        clicker.TryClick(GarageUi.BuyLabel, state, script);
        return false;
    }

    /// <summary>The locked bus with the lowest price the coins reach, or null.</summary>
    public static int? Cheapest(Lab_PlayerSelection garage)
    {
        int? best = null;
        int coins = SaveData.Instance.Coins;
        for (int i = 0; i < garage.Players.Length; i++)
        {
            var bus = garage.Players[i];
            if (!IsLocked(garage, i) || bus.cashPrice > coins) continue;
            if (best is null || bus.cashPrice < garage.Players[best.Value].cashPrice) best = i;
        }
        return best;
    }

    /// <summary>Whether bus <paramref name="i"/> is locked, as the save has it once the garage has written its list.</summary>
    static bool IsLocked(Lab_PlayerSelection garage, int i) =>
        SaveData.Instance.Players is { } saved && i < saved.Length ? saved[i].Locked_ : garage.Players[i].Locked;

    bool Finish(string line)
    {
        Log.Info(line);
        return _done = true;
    }

    static void Press(UiClicker clicker, Button button, InputState state)
    {
        clicker.Click(button);
        clicker.Fill(state);
    }
}
