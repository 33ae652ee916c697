using PotatoFront.Backend;
using PotatoFront.Content;
using PotatoFront.Online;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Online;

/// <summary>What the game sends stays far inside what the server accepts.</summary>
public class ServerLimitsTests
{
    [Fact]
    public void A_full_cloud_save_is_a_small_part_of_the_quota()
    {
        using var f = new CloudFixture();
        f.Fake.Add(CloudFixture.Mail, CloudFixture.Password);
        f.LogIn();
        foreach (var ball in GameContent.Of(Engine.Current).Countryballs) Prefs.SetInt(ball.refer, 0);
        DataManager.SaveProgress(9999, 1234567.8f);
        DataManager.SaveCoins(int.MaxValue);
        f.Manager.Save();
        f.Host.Step(2);

        var saved = f.Fake.Data[f.Manager.accountId];
        var quota = new StorageQuota();
        quota.Check(new Dictionary<string, string>(), saved);
        var bytes = saved.Sum(kv => System.Text.Encoding.UTF8.GetByteCount(kv.Key + kv.Value));
        Assert.InRange(bytes * 50, 0, quota.MaxBytes);
        Assert.InRange(saved.Count * 8, 0, quota.MaxKeys);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 2400)]
    [InlineData(7680, 1)]
    [InlineData(800, 0)]
    public void The_games_statistics_are_the_servers_boards_and_fit_their_ranges(int width, int height)
    {
        Assert.Equal([CloudAccountManager.LevelStatistic, CloudAccountManager.AspectRatioStatistic], StatisticRule.Game.Select(r => r.Name));
        var ratio = StatisticRule.Game.Single(r => r.Name == CloudAccountManager.AspectRatioStatistic);
        Assert.InRange(CloudAccountManager.AspectRatio(width, height), ratio.Min, ratio.Max);
        Assert.Equal(1, StatisticRule.Game.Single(r => r.Name == CloudAccountManager.LevelStatistic).Min);
    }
}
