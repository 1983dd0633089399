/*
 * Checks when the static ad requests of AdManager run their callbacks. TestAds plays the network:
 * showing an ad only raises a counter, and the test then answers by setting static flags such as
 * CloseRewardedAd, which the manager acts on in a later frame. Tests therefore set the flags first
 * and step the host afterwards.
 */
using BrickDuel.Game.Services;

namespace BrickDuel.Game.Tests.Services;

public class AdManagerTests
{
    /// <summary>An ad network that always has an advertisement and counts what it was asked.</summary>
    private sealed class TestAds : AdManager
    {
        public int RewardedShown, InterstitialShown, BannerShown;
        /// <summary>
        /// False until a test sets it, which keeps a requested banner waiting.
        /// </summary>
        public bool BannerLoaded;
        protected override bool IsInterstitialAdLoaded() => true;
        protected override void ShowInterstitialAd() => InterstitialShown++;
        protected override bool IsRewardedAdLoaded() => true;
        protected override void ShowRewardedAd() => RewardedShown++;
        protected override void LoadBannerAdDetail() { }
        protected override bool IsBannerAdLoaded() => BannerLoaded;
        protected override void ShowBannerAdDetail() => BannerShown++;
        protected override void HideBannerAdDetail() { }
    }

    [Fact]
    public void Without_a_manager_a_rewarded_request_closes_at_once_and_never_rewards()
    {
        using var services = new ServicesHost(_ => { });
        var calls = new List<string>();
        AdManager.ShowRewardedAd(() => calls.Add("finish"), () => calls.Add("close"));
        AdManager.ShowInterstitialAd(() => calls.Add("interstitial"));
        // No frame is stepped, so both callbacks ran inside the requests. Comparing the whole list
        // also proves that \"finish\" was left out.
        Assert.Equal(["close", "interstitial"], calls);
    }

    [Theory]
    [InlineData(true, new[] { "close", "finish" })]
    [InlineData(false, new[] { "close" })]
    public void A_rewarded_ad_runs_close_then_finish_in_one_frame_when_watched_to_the_end(bool watched, string[] expected)
    {
        using var services = new ServicesHost(root => root.AddComponent<TestAds>());
        var calls = new List<string>();
        AdManager.ShowRewardedAd(() => calls.Add("finish"), () => calls.Add("close"));
        // Three frames without an answer show that displaying an ad does not call anything back by
        // itself.
        services.Step(3);
        Assert.Empty(calls);

        AdManager.FinishRewardedAd = watched;
        // Both flags are set before the frame runs, and finish is set first, so the expected order
        // of close before finish comes from the manager.
        AdManager.CloseRewardedAd = true;
        services.Step();
        Assert.Equal(expected, calls);
        // More frames would expose a flag or callback that was not used up and ran twice.
        services.Step(3);
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void Of_two_rewarded_requests_in_a_row_only_the_second_calls_back()
    {
        using var services = new ServicesHost(root => root.AddComponent<TestAds>());
        var calls = new List<string>();
        AdManager.ShowRewardedAd(() => calls.Add("finish 1"), () => calls.Add("close 1"));
        services.Step();
        AdManager.ShowRewardedAd(() => calls.Add("finish 2"), () => calls.Add("close 2"));
        AdManager.FinishRewardedAd = true;
        AdManager.CloseRewardedAd = true;
        services.Step(2);
        Assert.Equal(["close 2", "finish 2"], calls);
        // Both ads were shown; the second request replaced only the callbacks of the first.
        Assert.Equal(2, ((TestAds)AdManager.Instance!).RewardedShown);
    }

    [Fact]
    public void An_interstitial_closes_when_the_network_says_so_and_a_banner_waits_until_loaded()
    {
        using var services = new ServicesHost(root => root.AddComponent<TestAds>());
        var ads = (TestAds)AdManager.Instance!;
        int closed = 0;
        AdManager.ShowInterstitialAd(() => closed++);
        services.Step(2);
        Assert.Equal(0, closed);
        AdManager.CloseInterstitialAd = true;
        services.Step();
        Assert.Equal(1, closed);

        AdManager.ShowBannerAd();
        services.Host.StepSeconds(2.5);
        Assert.Equal(0, ads.BannerShown);
        ads.BannerLoaded = true;
        // The waiting request is picked up within 1.1 seconds of the banner being loaded, without
        // a second ShowBannerAd.
        services.Host.StepSeconds(1.1);
        Assert.Equal(1, ads.BannerShown);
    }

    [Fact]
    public void The_hook_before_a_reward_calls_at_once_and_tolerates_no_callback()
    {
        object? got = null;
        Ad.ON((w, l) => got = w, "gift", null);
        Assert.Equal("gift", got);
        // There is nothing to assert here: the test fails if the missing callback makes the call
        // throw.
        AdBase.ON(null, 1, 2);
    }
}
