using System.Collections;
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Chips;

/// <summary>
/// The end-of-level bonus of a won level: every special chip left goes off, then each move left
/// (or every 3 seconds left) becomes a line bomb worth 1 000 points that goes off in turn.
/// </summary>
public static class EndBonus
{
    /// <summary>Points units each bonus bomb is worth (1 000 points).</summary>
    public const float bombScore = 10f;

    /// <summary>The bonus routine; the end-of-level code runs it to its end once the level is won.</summary>
    public static IEnumerator BurnLastMovesToPowerups(SessionAssistant session)
    {
        var level = LevelProfile.main;
        bool timed = level?.limitation == Limitation.Time;
        int count = timed ? (int)MathF.Ceiling(session.timeLeft / 3f) : session.movesCount;
        if (!timed) session.isBurstTime = true;

        yield return CollapseAllPowerups(session);

        var random = GameRandom.Shared;
        var made = new List<Chip>();
        for (int i = 0; i < count; i++)
        {
            session.movesCount--;
            session.timeLeft = Math.Max(session.timeLeft - 3, 0);
            string kind = random.Range(0, 2) == 1 ? "VLineBomb" : "HLineBomb";
            if (FieldAssistant.main?.AddPowerup(kind) is { } bomb)
            {
                made.Add(bomb);
                bomb.SetScore(bombScore);
            }
            yield return new WaitForSeconds(0.1f);
        }

        foreach (var bomb in made)
        {
            if (!bomb.gameObject.alive || bomb.destroying) continue;
            session.eventCount++;
            bomb.jamType = Jam.GetType(bomb.slot);
            bomb.DestroyChip();
            yield return new WaitForSeconds(0.3f);
        }

        yield return Utils.WaitFor(session.CanIWait, 0.3f);
        yield return CollapseAllPowerups(session);
        session.isBurstTime = false;
    }

    /// <summary>Sets off every special chip on the board, following chain reactions until none is left on a calm board.</summary>
    public static IEnumerator CollapseAllPowerups(SessionAssistant session)
    {
        yield return Utils.WaitFor(session.CanIWait, 0.1f);
        while (true)
        {
            var found = FindPowerups();
            if (found.Count == 0)
            {
                yield return Utils.WaitFor(session.CanIWait, 0.15f);
                yield break;
            }
            var kept = found.Where(c => !c.destroying).ToList();
            if (kept.Count == 0)
            {
                yield return Utils.WaitFor(session.CanIWait, 0.16f);
                continue;
            }
            session.eventCount++;
            foreach (var chip in kept)
            {
                if (!chip.gameObject.alive) continue;
                chip.jamType = Jam.GetType(chip.slot);
                chip.DestroyChip();
                // One that cannot go now delays the bonus instead of blocking it.
                if (!chip.destroying) yield return new WaitForSeconds(1f);
            }
            yield return Utils.WaitFor(session.CanIWait, 0.16f);
        }
    }

    /// <summary>Every chip that carries a bomb kind.</summary>
    public static List<Chip> FindPowerups()
    {
        var found = new List<Chip>();
        foreach (var bomb in GameLoop.Current.FindAll<IBomb>())
            if (bomb.gameObject.GetComponent<Chip>() is { } chip) found.Add(chip);
        return found;
    }
}
