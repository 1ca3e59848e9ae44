namespace Vantorix.Engine.Timing;

/// <summary>
/// Turns the real time between shown pictures into whole game frames of one fixed length, so that the
/// window steps the game exactly as its headless runs do, whatever the display's rate: a ride played in
/// the window replays frame for frame. Time short of a whole frame is carried to the next picture; a
/// picture time within a tenth of a frame of a whole number of frames counts as exactly that many, so a
/// display at the game's own rate, with its small jitter, never shows a picture of no frame followed by
/// one of two; and a long stall (a dragged window, a debugger) runs at most <see cref="MostPerPicture"/>
/// frames and forgets the rest, so the game slows down for a moment instead of racing to catch up.
/// </summary>
public sealed class FrameTicks
{
    /// <summary>The length of a game frame: the rate the headless runs and the shipped rides use.</summary>
    public const float FrameSeconds = 1f / 60f;

    public const int MostPerPicture = 4;

    private const double Snap = 0.1;

    private const double Epsilon = 1e-9;

    private double _carried;

    /// <summary>The game frames to run for a picture that came this many real seconds after the last.</summary>
    public int Take(double realSeconds)
    {
        // A clock that stood still, went back or gave nonsense adds nothing.
        if (!(realSeconds > 0) || double.IsInfinity(realSeconds))
            realSeconds = 0;
        double picture = realSeconds / FrameSeconds;
        double whole = Math.Round(picture);
        if (whole >= 1 && Math.Abs(picture - whole) < Snap)
            picture = whole;
        double frames = _carried + picture;
        if (frames >= MostPerPicture + 1)
        {
            _carried = 0;
            return MostPerPicture;
        }
        // The carried share is a sum of many small parts: a whole frame a hair short of one is one.
        int count = (int)Math.Floor(frames + Epsilon);
        _carried = Math.Max(0, frames - count);
        return count;
    }
}
