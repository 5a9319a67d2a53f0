using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Tests.Level;
using static Baywise.Tests.Game.TestGame;

namespace Baywise.Tests.Game;

/// <summary>
/// Stored lock values and balances a player could have edited or a damaged file could hold: no purchase raises the
/// balance or takes it below zero, and no sum wraps round.
/// </summary>
[Collection(GameCollection.Name)]
public class CoinArithmeticTests
{
    [Theory]
    [InlineData("ParadoColors1", -100, 1000, 1000, true)]
    [InlineData("ParadoColors1", int.MinValue, 1000, 1000, true)]
    [InlineData("ParadoColors1", 200, int.MinValue + 5, int.MinValue + 5, false)]
    [InlineData("ParadoColors1", 200, 200, 200, false)]
    [InlineData("ParadoColors1", 200, 201, 1, true)]
    public void A_shop_item_is_charged_what_it_costs_and_never_pays_the_buyer(string key, int lockValue, int balance, int left, bool bought)
    {
        var (game, menu) = Garage(1, g => { g.Store.SetInt("checkLocking", 1); g.Store.SetInt(key, lockValue); });
        menu.CoinsTotal = balance;
        menu.UnlockColors();
        menu.BuyColor(1);
        menu.ColorsBuywithCoins();

        Assert.Equal(left, menu.CoinsTotal);
        Assert.Equal(!bought, menu.NotEnoughCash.ActiveSelf);
        Assert.Equal(bought ? 0 : lockValue, game.Store.GetInt(key));
        if (bought)
            Assert.Equal(left, game.Store.GetInt(SaveKeys.Coins));
    }

    [Theory]
    [InlineData(5, 1000, 1000, false)] // a lock value lowered by hand does not lower the price
    [InlineData(5, 1801, 1, true)]
    [InlineData(-1800, 1000, 1000, false)]
    [InlineData(1800, int.MinValue, int.MinValue, false)]
    public void A_vehicle_is_affordable_only_for_more_than_the_price_it_is_charged(int lockValue, int balance, int left, bool bought)
    {
        var (game, menu) = Garage(1, g => { g.Store.SetInt("checkLocking", 1); g.Store.SetInt("VehiclesParado1800", lockValue); g.Store.SetInt(SaveKeys.Coins, balance); });
        game.Press("NextVehicle");
        game.Press("BuyButton");

        Assert.Equal(left, menu.CoinsTotal);
        Assert.Equal(left, game.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(!bought, menu.NotEnoughCash.ActiveSelf);
        Assert.Equal(bought ? 0 : lockValue, game.Store.GetInt("VehiclesParado1800"));
    }

    [Theory]
    [InlineData(1000, 1500)]
    [InlineData(int.MaxValue - 100, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 500)]
    public void The_level_reward_and_the_currency_accessor_add_by_the_same_rule(int before, int after)
    {
        var level = new LevelGame(0, 0, before: t => t.Store.SetInt(SaveKeys.Coins, before));
        level.Level.SuccessGame();
        Assert.Equal(after, level.Game.Store.GetInt(SaveKeys.Coins));

        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.Coins, before);
        CoinBalance.Add(store, 500);
        Assert.Equal(after, store.GetInt(SaveKeys.Coins));
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(-5, 3, -2)]
    public void Sums_stop_at_the_ends_of_the_range(int balance, int amount, int sum) => Assert.Equal(sum, CoinBalance.Plus(balance, amount));
}
