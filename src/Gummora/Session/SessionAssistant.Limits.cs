using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Session;

/// <summary>The level's limit: moves or seconds, spent and reported through flags.</summary>
public partial class SessionAssistant
{
    IEnumerator MovesLimitation()
    {
        outOfLimit = false;
        while (true)
        {
            while (movesCount > 0) yield return oneSecond;

            // The last move's cascade and its destructions end before anything is judged.
            yield return WaitCalm(1f, needInteraction: true);
            while (AnyChipDestroying()) yield return WaitCalm(1f, needInteraction: true);
            yield return WaitCalm(0f);

            if (CheckReachedTheTarget()) break;

            ShowPage(Pages.NoMoreMoves);
            Sound(Sounds.NoMoreMoves);
            wait = true;
            while (wait) yield return new WaitForSeconds(0.5f);
            if (movesCount <= 0) break;
        }
        yield return WaitCalm(1f);
        outOfLimit = true;
        limitationRoutineIsOver = true;
    }

    IEnumerator TimeLimitation()
    {
        outOfLimit = false;
        while (UIAssistant.main?.CurrentPage != Pages.Field) yield return null;

        while (timeLeft > 0 && !targetRoutineIsOver)
        {
            // The clock runs only on the board page, at normal speed.
            if (Time.timeScale == 1f && UIAssistant.main?.CurrentPage == Pages.Field) timeLeft -= 1;
            timeLeft = MathF.Max(timeLeft, 0);
            if (timeLeft <= 10) Sound(Sounds.TimeWarrning);
            yield return new WaitForSeconds(1f);
            if (timeLeft <= 0)
            {
                yield return WaitCalm(1f, needInteraction: true);
                while (AnyChipDestroying()) yield return WaitCalm(1f, needInteraction: true);
            }
        }
        yield return WaitCalm(0f);
        if (timeLeft <= 0) outOfLimit = true;
        limitationRoutineIsOver = true;
    }

    /// <summary>The bomb meter of timed levels: when full, field bombs fall on a calm board.</summary>
    IEnumerator CreateBombs()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            if (bombsCount < ProjectParameters.main.bombs_max) continue;
            yield return WaitCalm(0f);
            var bombs = ContentAssistant.main?.GetItem(TemplateNames.FieldBombs);
            // The meter restarts only once the bombs and their blasts are over, so it never
            // counts their own chips towards the next run.
            while (bombs is { alive: true }) yield return null;
            yield return WaitCalm(0f);
            bombsCount = 0;
        }
    }

    static bool AnyChipDestroying() => GameLoop.Current.FindAll<Chip>().Any(c => c.destroying);
}
