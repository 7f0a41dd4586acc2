/*
 * Ends a level: pays its rewards, opens the next level and shows the panel for the outcome.
 * OnLevelCheck pays rewards and unlocks, or sets the loss reason, before it starts OnLevelStatus
 * as a coroutine, so a win's coins are already in the save record when the panel reads the total.
 * The failure award is added later, inside the coroutine. Each change to the shared SaveData
 * record is followed by a save.
 */
using System.Collections;
using System.Globalization;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Game.Gameplay;

/// <summary>The end of a level: the rewards paid and saved, the level opened after it, and the result panels.</summary>
public sealed partial class GameController
{
    /// <summary>Adds the failure award and saves.</summary>
    public void LevelFailAward()
    {
        SaveData.Instance!.Coins = CoinMath.Add(SaveData.Instance.Coins, FailureAward);
        DataHandler.SaveProgress();
    }

    /// <summary>Opens the next level to the player when the one just won was the last one open.</summary>
    public void UpdateLevel()
    {
        // Replaying an earlier level changes nothing: with 4 levels unlocked, winning level 4
        // opens level 5, while winning level 2 returns here.
        var save = SaveData.Instance!;
        if (currentLevel != save.UnlockedLevels) return;
        save.UnlockedLevels = currentLevel + 1;
        DataHandler.SaveProgress();
    }

    IEnumerator OnLevelStatus(bool lost)
    {
        Log.Info("Level Complete : C");
        // Stops the repeating GameTimer that Init started, so the clock does not tick on during
        // the delay before the panel.
        CancelInvoke();
        Game.PauseTimer();
        SFX_Elements.CountDown?.SetActive(false);
        var ads = AdsManager.instance;
        if (lost)
        {
            yield return Wait.Seconds(GameLooseDelay);
            // A bus that never set off earns nothing: losing at the start again and again must not pay.
            bool paid = LevelManager.Instance is not { BusSetOff: false };
            // Without a LevelManager the award is still paid, as the pattern matches only an
            // existing one whose bus has not set off. Paying comes before the total is written
            // below, so the panel includes the award.
            if (paid) LevelFailAward();
            else Log.Info("No failure award: the bus never set off.");
            if (FailAwardLine is not null) FailAwardLine.Value = paid ? AwardPaidText : NoAwardText;
            if (levelFail_totalCoins is not null) levelFail_totalCoins.Value = MoneyText.Figure(SaveData.Instance!.Coins);
            ShowCornerBanners(ads);
            Game_Elements.LevelFailed?.SetActive(true);
        }
        else
        {
            Log.Info("Level Complete : D");
            PlayerMain?.GetComponent<Combat.playerDamage>()?.OnLevelComplete();   // the won level ends on the bus's own camera
            yield return Wait.Seconds(GameWinDelay);
            ShowCornerBanners(ads);
            if (currentLevel == PlayableLevels) Game_Elements.FinalComplete?.SetActive(true);
            else
            {
                if (levelComplete_totalCoins is not null) levelComplete_totalCoins.Value = MoneyText.Figure(SaveData.Instance!.Coins);
                Game_Elements.LevelComplete?.SetActive(true);
            }
        }
        _result?.Settle(SaveData.Instance!.Coins);
        // Slowed only after the delays above; at 0.1 a wait in scaled time would last ten times as
        // long, so the next one counts real seconds.
        GameTime.TimeScale = 0.1f;
        yield return Wait.RealSeconds(2f);
    }

    void GiveRewards()
    {
        // Relies on the caller having found a Level with GiveReward set.
        var list = Level!.RewardLevels;
        if (list.Length == 0)
        {
            Log.Error("No rewards have been defined in the inspector !");
            return;
        }
        // Coin payouts of all entries add up: 200 and 300 raise the balance by 500.
        foreach (var entry in list)
            for (int i = 0; i < entry.RewardInfo.Length; i++)
            {
                var payout = entry.RewardInfo[i];
                reward = payout.RewardAmount;
                Log.Info("Reward # " + i + "-> " + reward + " " + payout.RewardType);
                if (payout.RewardType != RewardTypes.Coins) continue;
                if (levelCompleteCoins is not null) levelCompleteCoins.Value = Decimal(reward);
                SaveData.Instance!.Coins = CoinMath.Add(SaveData.Instance.Coins, reward);
                DataHandler.SaveProgress();
            }
    }

    void SetGameOverReason(int reasonIndex)
    {
        // With three States only 0 to 2 pass; any other index leaves the reason display untouched.
        if (States.Length == 0 || reasonIndex < 0 || reasonIndex >= States.Length)
        {
            Log.Error("Game over reason for index " + reasonIndex + " does not exist !");
            return;
        }
        Game_Elements.ReasonObject?.SetActive(true);
        if (Game_Elements.GameOverLogo is { } logo) logo.Icon = States[reasonIndex].Icon;
        if (Game_Elements.GameOverText is { } text) text.Value = States[reasonIndex].Reason;
    }

    string ReasonText(int reasonIndex) => reasonIndex >= 0 && reasonIndex < States.Length ? States[reasonIndex].Reason : "";

    static void ShowCornerBanners(AdsManager? ads)
    {
        ads?.hideBottomBanner();
        ads?.showRectangleBannerTopLeft();
        ads?.showBannerTopRight();
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
