/*
 * Rewrites a label every frame with what is left of the level's limit, as long as a session, a
 * level and the label exist.
 */
using System.Globalization;
using Gummora.Engine;
using Gummora.Levels;

namespace Gummora.Shell.Screens;

/// <summary>Moves or time left; the last ten seconds or three moves turn red.</summary>
public sealed class LimitCounter : Behaviour
{
    public Label? value;
    static readonly Rgba normal = Rgba.FromHex(0x5B2A86), warn = Rgba.FromHex(0xE63946);

    protected internal override void Update()
    {
        if (SessionView.session is not { } session || SessionView.level is not { } level || value == null) return;
        bool timed = level.limitation == Limitation.Time;
        // A move count below zero shows as 0.
        value.text = timed ? SessionView.Clock(session.timeLeft) : Math.Max(0, session.movesCount).ToString(CultureInfo.InvariantCulture);
        // Both bounds are inclusive, and the colour goes back to normal once added moves lift the
        // count above 3.
        value.color = (timed ? session.timeLeft <= 10 : session.movesCount <= 3) ? warn : normal;
    }
}
