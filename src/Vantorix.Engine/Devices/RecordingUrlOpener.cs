namespace Vantorix.Engine.Devices;

/// <summary>Remembers the addresses it was asked to open instead of opening them; for tests.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (!SystemUrlOpener.TryNormalise(url, out string address))
            return false;
        _opened.Add(address);
        return true;
    }
}
