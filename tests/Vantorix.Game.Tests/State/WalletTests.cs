/*
 * Checks the coin balance kept under the "TotalAmount" key, both through the wallet and through
 * the arithmetic behind it. Each wallet test starts a menu rig, usually on a store seeded by
 * StartWith, changes the balance through totalCoins.instance, then reads the store and often the
 * two menu texts. The instance is class-wide, so it is read only after the rig has started.
 */
using Vantorix.Engine.Storage;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.State;

public sealed class WalletTests
{
    [Fact]
    public void WithNoBalanceStored_BothTextsShowZero()
    {
        using MenuRig rig = new MenuRig().Start();

        Assert.Equal("0", rig.Menu.AmountText.Content);
        Assert.Equal("0", rig.Menu.AmountText1.Content);
        Assert.Equal(0, totalCoins.instance!.totalAmount);
    }

    [Fact]
    public void Add_CreditsTheStoredBalance_AndBothTextsFollow()
    {
        using MenuRig rig = StartWith(1000);

        totalCoins.instance!.AddAmount(250);

        Assert.Equal(1250, rig.Store.GetInt("TotalAmount"));
        Assert.Equal("1250", rig.Menu.AmountText.Content);
        Assert.Equal("1250", rig.Menu.AmountText1.Content);
    }

    [Fact]
    public void Subtract_RightAfterCreation_AndPastTheBalance_WhichStopsAt0()
    {
        using MenuRig rig = StartWith(1000);
        totalCoins wallet = totalCoins.instance!;

        wallet.SubtractAmount(300);
        Assert.Equal(700, rig.Store.GetInt("TotalAmount"));

        // A negative balance would be read as 0 (and logged as damage), so a charge stops there.
        wallet.SubtractAmount(1000);
        Assert.Equal(0, rig.Store.GetInt("TotalAmount"));
        Assert.Equal("0", rig.Menu.AmountText.Content);
        Assert.Empty(rig.IssueLines);
    }

    [Fact]
    public void Subtract_ReadsTheStoredBalanceAfresh_SoAnEarlierPurchaseIsNotUndone()
    {
        using MenuRig rig = StartWith(1000);
        // Written behind the wallet's back: charging 100 against a remembered 1000 would store 900
        // and undo this spend, while a fresh read gives 300.
        rig.Store.SetInt("TotalAmount", 400);

        totalCoins.instance!.SubtractAmount(100);

        Assert.Equal(300, rig.Store.GetInt("TotalAmount"));
    }

    /// <summary>
    /// The last case is a negative credit: 5 - 50 would be -45, so the lower limit of 0 applies to
    /// AddAmount too.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(5, -50, 0)]
    public void ACreditPastTheLimit_StopsAtTheLimit(int balance, int amount, int expected)
    {
        using MenuRig rig = StartWith(balance);

        totalCoins.instance!.AddAmount(amount);

        Assert.Equal(expected, rig.Store.GetInt("TotalAmount"));
    }

    [Fact]
    public void Doubling_StopsAtTheLimit()
    {
        Assert.Equal(1400, CoinMath.Double(700));
        // Half the maximum plus one is 1,073,741,824, the smallest value whose double no longer
        // fits an int.
        Assert.Equal(int.MaxValue, CoinMath.Double(int.MaxValue / 2 + 1));
        Assert.Equal(int.MaxValue, CoinMath.Add(int.MaxValue, int.MaxValue));
        // CoinMath stops only at the int range, so the floor at 0 belongs to the wallet.
        Assert.Equal(int.MinValue, CoinMath.Subtract(int.MinValue, 1));
    }

    [Fact]
    public void WithoutAMenuController_TheBalanceIsStillWritten_AndNothingIsLogged()
    {
        using MenuRig rig = StartWith(100);
        rig.Runtime.DestroyImmediate(rig.Menu);
        // Drops the lines logged so far, so the empty check covers the credit alone.
        rig.Log.Clear();

        totalCoins.instance!.AddAmount(5);

        Assert.Equal(105, rig.Store.GetInt("TotalAmount"));
        Assert.Empty(rig.Log.Lines);
    }

    private static MenuRig StartWith(int balance)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("TotalAmount", balance);
        return new MenuRig(store).Start();
    }
}
