using Vantorix.Engine.Input;

namespace Vantorix.Game.Editor;

/// <summary>The characters the course panel's text fields take from the keys the game knows.</summary>
internal static class TypedKeys
{
    public static char? CharOf(Key key, bool shift)
    {
        if (key is >= Key.Digit0 and <= Key.Digit9)
            return (char)('0' + (key - Key.Digit0));
        if (key == Key.Space)
            return ' ';
        string name = key.ToString();
        return name.Length == 1 && char.IsAsciiLetter(name[0]) ? shift ? name[0] : char.ToLowerInvariant(name[0]) : null;
    }
}
