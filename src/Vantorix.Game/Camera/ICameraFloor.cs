namespace Vantorix.Game.Camera;

/// <summary>What the follow camera must stay above: the course's water and riding surface.</summary>
public interface ICameraFloor
{
    /// <summary>The lowest height the camera may take at <paramref name="x"/> along the track.</summary>
    float LowestCameraY(float x);
}
