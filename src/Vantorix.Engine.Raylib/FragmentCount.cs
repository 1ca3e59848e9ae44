namespace Vantorix.Engine.Raylib;

/// <summary>One frame's fragments, pass by pass, and what the driver counted.</summary>
public sealed record FragmentCount(IReadOnlyList<(string Pass, ulong Count)> Passes, string What)
{
    public ulong Total
    {
        get
        {
            ulong total = 0;
            foreach ((_, ulong count) in Passes)
                total += count;
            return total;
        }
    }
}
