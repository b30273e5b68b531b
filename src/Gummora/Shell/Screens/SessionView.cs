using System.Globalization;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Shell.Screens;

/// <summary>What the level's pages read of the session and the level.</summary>
public static class SessionView
{
    public static SessionAssistant? session => SessionAssistant.main;

    public static LevelProfile? level => LevelProfile.main;

    public static int Threshold(LevelProfile level, int star) => star switch
    {
        0 => level.firstStarScore,
        1 => level.secondStarScore,
        _ => level.thirdStarScore,
    };

    /// <summary>Stars a score reaches, as the score bar shows them: a threshold reached exactly counts.</summary>
    public static int StarsFor(LevelProfile level, int score)
    {
        int n = 0;
        for (int i = 0; i < 3; i++)
            if (score >= Threshold(level, i)) n++;
        return n;
    }

    /// <summary>A score as every page shows it: digits grouped in thousands ("1,880").</summary>
    public static string Score(int points) => points.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Seconds as m:ss.</summary>
    public static string Clock(float seconds)
    {
        int s = Math.Max(0, (int)MathF.Ceiling(seconds));
        return $"{s / 60}:{s % 60:00}";
    }
}
