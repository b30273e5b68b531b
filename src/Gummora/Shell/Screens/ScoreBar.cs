using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Shell.Screens;

/// <summary>
/// The score bar: its fill runs toward the score (up to the third star) at 30 % of the bar a second,
/// and each star threshold it reaches, in order, gives the level one more star.
/// </summary>
public sealed class ScoreBar : Behaviour
{
    /// <summary>Called when the bar reaches a star.</summary>
    public static Action<StarType> onStarGet = _ => { };

    /// <summary>The fill, stretched from the bar's left edge.</summary>
    public UiRect? fill;
    public float width = 400;

    public float shown;
    int startCount = -1;

    protected internal override void Update()
    {
        var session = SessionView.session;
        var level = SessionView.level;
        if (session == null || level == null) return;
        if (session.startCount != startCount)
        {
            startCount = session.startCount;
            shown = 0;
        }
        float third = Math.Max(1, level.thirdStarScore);
        shown = Utils.MoveTowards(shown, Math.Min(session.score, third), third * 0.3f * Time.unscaledDeltaTime);
        if (fill != null) fill.size = new System.Numerics.Vector2(width * Math.Clamp(shown / third, 0f, 1f), fill.size.Y);
        for (int i = session.stars; i < 3 && shown >= SessionView.Threshold(level, i); i++)
        {
            session.stars = i + 1;
            onStarGet((StarType)i);
        }
    }
}
