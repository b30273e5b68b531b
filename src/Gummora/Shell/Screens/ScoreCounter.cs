using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Shell.Screens;

/// <summary>The score, counting up toward the session's score at the third star's worth a second.</summary>
public sealed class ScoreCounter : Behaviour
{
    public Label? label;
    float shown;
    int startCount = -1;
    int textPoints = -1;
    string? text;

    protected internal override void Update()
    {
        if (SessionView.session is not { } session || SessionView.level is not { } level || label == null) return;
        if (session.startCount != startCount)
        {
            startCount = session.startCount;
            shown = 0;
        }
        shown = Utils.MoveTowards(shown, session.score, Math.Max(1, level.thirdStarScore) * Time.unscaledDeltaTime);
        // The text is made again only when the points shown change.
        int points = (int)MathF.Round(shown);
        if (points == textPoints && ReferenceEquals(label.text, text)) return;
        (textPoints, text) = (points, SessionView.Score(points));
        label.text = text;
    }
}
