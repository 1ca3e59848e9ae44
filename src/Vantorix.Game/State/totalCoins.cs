using System.Globalization;
using Vantorix.Engine;
using Vantorix.Game.Menus;

namespace Vantorix.Game.State;

/// <summary>
/// Shows the coin balance (the stored `TotalAmount`) in the menu's two amount texts and offers add
/// and subtract for the menu scene's own objects. The balance itself lives only in the store.
/// Every operation ends quietly at an error; a balance already written stays written.
/// </summary>
public sealed class totalCoins : Component, IAwake, IStart
{
    /// <summary>The most recently created wallet.</summary>
    public static totalCoins? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<totalCoins?> InstanceSlot = new(null);

    /// <summary>The balance as last read from the store.</summary>
    public int totalAmount;

    public void Awake() => instance = this;

    public void Start()
    {
        try
        {
            totalAmount = CoinBalance.Read(Prefs, Log);
            UpdateAmount();
        }
        catch (Exception)
        {
            // Quiet by design: the texts simply keep what they showed.
        }
    }

    /// <summary>Reads the stored balance and shows it in both amount texts.</summary>
    public void UpdateAmount()
    {
        try
        {
            totalAmount = CoinBalance.Read(Prefs, Log);
            MainMenu? menu = MainMenu.instance;
            if (!Alive.Is(menu))
                throw new InvalidOperationException("No menu controller in this scene.");
            string shown = totalAmount.ToString(CultureInfo.InvariantCulture);
            menu.AmountText.Content = shown;
            menu.AmountText1.Content = shown;
        }
        catch (Exception)
        {
            // Quiet by design.
        }
    }

    public void AddAmount(int AddAmount)
    {
        try
        {
            CoinBalance.Credit(Prefs, Log, AddAmount);
            UpdateAmount();
        }
        catch (Exception)
        {
            // Quiet by design.
        }
    }

    /// <summary>
    /// Takes coins from the stored balance. It works on the store rather than the value cached at the
    /// last refresh, so a change made elsewhere in between (a purchase, a reward) is not undone; the
    /// balance stops at 0, since a negative one would be read as 0 anyway.
    /// </summary>
    public void SubtractAmount(int SubtractAmount)
    {
        try
        {
            CoinBalance.Credit(Prefs, Log, -(long)SubtractAmount);
            UpdateAmount();
        }
        catch (Exception)
        {
            // Quiet by design.
        }
    }
}
