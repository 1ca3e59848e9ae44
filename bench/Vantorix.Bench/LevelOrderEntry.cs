namespace Vantorix.Bench;

/// <summary>
/// One level's two measured figures as the ordering check keeps them: the difficulty figure (mean of
/// two seeds, bits) and the human-timing figure (expected attempts Σ 1/p at σ 40 ms), with the σ 40
/// passes of 30 stretch by stretch that the attempts come from (they say how far the figure can be trusted).
/// </summary>
internal sealed record LevelOrderEntry(int Level, int Mode, string Name, double Difficulty, double ExpectedAttempts, int[] Passes);
