using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// The wave milestones' rules: a milestone is reached when the hero's highest wave is at its wave, and its reward
/// can then be taken once; the bar shows the way from the previous milestone.
/// </summary>
public static class WaveRewards
{
    public static bool IsReached(TurnReward reward) => DataBaseSave.Instance.heroSave.heroHighestWave >= reward.Turn;

    public static bool IsClaimed(TurnReward reward) => DataBaseSave.Instance.receiveTurnReward.Contains(reward.Turn);

    public static bool CanClaim(TurnReward reward) => IsReached(reward) && !IsClaimed(reward);

    /// <summary>The share of the bar filled: the way from the previous milestone to this one, 1 once reached.</summary>
    public static float BarFraction(TurnReward reward)
    {
        var h = DataBaseSave.Instance.heroSave.heroHighestWave;
        if (h >= reward.Turn) return 1f;
        if (h < reward.LastTurn || reward.Turn <= reward.LastTurn) return 0f;
        return (float)(h - reward.LastTurn) / (reward.Turn - reward.LastTurn);
    }

    /// <summary>Takes the reward once; false, and nothing paid, when the milestone is not reached or already claimed.</summary>
    public static bool Claim(TurnReward reward)
    {
        if (!CanClaim(reward)) return false;
        DataBaseSave.Instance.AddTurnReward(reward.Turn);
        RewardGrant.Grant(reward.ItemType, reward.ItemNum);
        return true;
    }

    public static bool AnyClaimable()
    {
        var rewards = DataManager.Instance.TurnRewardList;
        for (var i = 0; i < rewards.Count; i++)
            if (CanClaim(rewards[i])) return true;
        return false;
    }
}
