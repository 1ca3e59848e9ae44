namespace Vantorix.Engine.Devices;

/// <summary>Keeps the screen from dimming or sleeping while the game runs.</summary>
public interface IDisplaySleep
{
    void NeverSleep();
}
