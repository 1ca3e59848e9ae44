using Vantorix.Engine.UI;

namespace Vantorix.Game.Menus;

/// <summary>
/// One two-view unlock of the choice panel: its choice index, its pending flag, its run-long counter and
/// the text that shows the counter. Choice 0 is the difficult tier (with mode 6); 1 to 5 and 7 to 11 are modes.
/// </summary>
public sealed class ModeUnlockSlot
{
    private readonly Func<bool> _getFlag;
    private readonly Action<bool> _setFlag;
    private readonly Func<int> _getCounter;
    private readonly Action<int> _setCounter;
    private readonly Func<Text> _text;

    internal ModeUnlockSlot(int choiceIndex, string flagName, Func<bool> getFlag, Action<bool> setFlag, Func<int> getCounter, Action<int> setCounter, Func<Text> text)
    {
        ChoiceIndex = choiceIndex;
        FlagName = flagName;
        _getFlag = getFlag;
        _setFlag = setFlag;
        _getCounter = getCounter;
        _setCounter = setCounter;
        _text = text;
    }

    public int ChoiceIndex { get; }

    public string FlagName { get; }

    public bool IsTier => ChoiceIndex == 0;

    public bool Pending
    {
        get => _getFlag();
        set => _setFlag(value);
    }

    public int Counter
    {
        get => _getCounter();
        set => _setCounter(value);
    }

    public Text CounterText => _text();

    public override string ToString() => FlagName;
}
