namespace Gummora.Engine;

/// <summary>
/// Steps a loop on its fixed frame time however long the window's frames take: real time is
/// gathered and spent in whole steps, so a game played in the window runs exactly the frames a
/// headless run of the same input would. A frame rate near the fixed one gets one step a frame;
/// a slower one gets several, a long hitch at most <see cref="maximumSteps"/>.
/// </summary>
public sealed class FixedStepper
{
    public const int maximumSteps = 20;

    double owed;

    /// <summary>Runs the steps due after <paramref name="realSeconds"/> of real time (times <paramref name="speed"/>); returns how many ran.</summary>
    public int Advance(GameLoop loop, float realSeconds, float speed = 1f)
    {
        double step = loop.fixedDeltaTime;
        owed += Math.Max(0f, realSeconds) * Math.Max(0f, speed);
        // Rounded rather than floored, so frames a hair shorter than a step do not alternate 0 and 2.
        int steps = (int)Math.Round(owed / step, MidpointRounding.AwayFromZero);
        int cap = (int)Math.Ceiling(maximumSteps * Math.Max(1f, speed));
        if (steps > cap)
        {
            steps = cap;
            owed = steps * step;
        }
        owed -= steps * step;
        for (int i = 0; i < steps; i++) loop.Step(loop.fixedDeltaTime);
        return steps;
    }
}
