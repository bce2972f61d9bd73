namespace Game.Shell;

// The rewarded-result wait: the answer always comes after the ad has closed, at once when the reward message came
// first, else when it comes, or after the pending wait with whatever the reward flag holds then.
public partial class OrbApplicationAndroidImp
{
    public const float DefaultMaxWaitingtimeForRewards = 2f;

    /// <summary>Seconds to wait after the close for the reward message; 0 once it came.</summary>
    protected float _DelayCompleted;

    private Action<bool>? _lastCompleteIncentivizedADCallback;

    public override void ShowIncentivizedAdForTag(string tag, Action<bool>? completed, float maxWaitingtimeForRewards)
    {
        // A request that replaces one still waiting answers the earlier caller false, so no caller waits for ever.
        var replaced = _lastCompleteIncentivizedADCallback;
        _lastCompleteIncentivizedADCallback = null;
        replaced?.Invoke(false);

        _lastCompleteIncentivizedADCallback = completed;
        _DelayCompleted = maxWaitingtimeForRewards;
        onDidHideAd -= OnIncentivizedAdHidden;
        onDidHideAd += OnIncentivizedAdHidden;
        onDidCompleteAdRewards -= OnIncentivizedAdRewardReported;
        onDidCompleteAdRewards += OnIncentivizedAdRewardReported;
        onDidCompleteAdRewardsFailed -= OnIncentivizedAdRewardReported;
        onDidCompleteAdRewardsFailed += OnIncentivizedAdRewardReported;
        CancelInvoke(nameof(onShowIncentivizedAdCompleted));
        Bridge("ShowIncentivizedAdForTag", tag);
    }

    public override void ShowIncentivizedAdForTag(string tag, Action<bool>? completed) =>
        ShowIncentivizedAdForTag(tag, completed, DefaultMaxWaitingtimeForRewards);

    public override void ShowIncentivizedAd(Action<bool>? completed, float maxWaitingtimeForRewards) =>
        ShowIncentivizedAdForTag(DefaultIncentivizedTag, completed, maxWaitingtimeForRewards);

    public override void ShowIncentivizedAd(Action<bool>? completed) =>
        ShowIncentivizedAdForTag(DefaultIncentivizedTag, completed, DefaultMaxWaitingtimeForRewards);

    private void OnIncentivizedAdRewardReported()
    {
        if (IsInvoking(nameof(onShowIncentivizedAdCompleted)))
        {
            CancelInvoke(nameof(onShowIncentivizedAdCompleted));
            onShowIncentivizedAdCompleted();
        }
        else
        {
            _DelayCompleted = 0f;
        }
    }

    private void OnIncentivizedAdHidden()
    {
        if (_DelayCompleted > 0f)
            Invoke(nameof(onShowIncentivizedAdCompleted), _DelayCompleted);
        else
            onShowIncentivizedAdCompleted();
    }

    /// <summary>Answers the waiting caller with the reward flag; also called by name after the wait.</summary>
    public void onShowIncentivizedAdCompleted()
    {
        onDidHideAd -= OnIncentivizedAdHidden;
        onDidCompleteAdRewards -= OnIncentivizedAdRewardReported;
        onDidCompleteAdRewardsFailed -= OnIncentivizedAdRewardReported;
        var completed = _lastCompleteIncentivizedADCallback;
        _lastCompleteIncentivizedADCallback = null;
        completed?.Invoke(HasGettedADRewards);
    }
}
