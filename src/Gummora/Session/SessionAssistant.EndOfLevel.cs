using System.Collections;
using System.Globalization;
using Gummora.Board;
using Gummora.Chips;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Profile;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>The end of a level: the watcher that decides between winning and losing, the end bonus, and the results.</summary>
public partial class SessionAssistant
{
    /// <summary>Points one leftover move is worth in the end bonus, in score units.</summary>
    const float bonusUnits = 10f;

    static bool Animating => CPanel.uiAnimation > 0;

    static IEnumerator NoAnimationFor(float seconds) => Utils.WaitFor(() => !Animating, seconds);

    static void ShowPage(string page) => UIAssistant.main?.ShowPage(page);

    static void Sound(string name) => AudioAssistant.main?.Shot(name);

    IEnumerator BaseSession()
    {
        while (!limitationRoutineIsOver && !targetRoutineIsOver) yield return null;
        var level = LevelProfile.main;
        bool timed = level?.limitation == Limitation.Time;

        if (!CheckReachedTheTarget() && !timed)
        {
            if (level != null && level.target.Has(FieldTarget.Duel)) yield return NoAnimationFor(3f);
            FieldAssistant.main?.RemoveField();
            yield return ShowLosePopup();
            yield break;
        }

        // Won: a moves level with its goals met, or any timed level, whose result is its score.
        iteraction = false;
        ClearCursor();
        yield return new WaitForSeconds(0.2f);
        yield return WhenStill();
        ShowPage(Pages.TargetIsReached);
        Sound(Sounds.TargetIsReached);
        Sound(Sounds.TargetIsReachedVoice);
        yield return NoAnimationFor(1f);
        ShowPage(Pages.Field);
        yield return BurnLastMovesToPowerups();
        yield return WaitCalm(0.5f);
        FieldAssistant.main?.RemoveField();
        yield return timed ? YouWinTime() : YouWinMoves();
    }

    /// <summary>Turns what is left of the limit into line bombs and sets them off, after every special chip left.</summary>
    public IEnumerator BurnLastMovesToPowerups()
    {
        endBonusRunning = true;
        var level = LevelProfile.main;
        remainMoves = movesCount;
        int count;
        if (level?.limitation == Limitation.Time) count = (int)MathF.Ceiling(timeLeft / 3f);
        else
        {
            count = Math.Max(movesCount, 0);
            isBurstTime = true;
        }

        yield return CollapseAllPowerups();

        var made = new List<Chip>();
        for (int i = 0; i < count; i++)
        {
            movesCount -= 1;
            timeLeft = MathF.Max(timeLeft - 3, 0);
            string bomb = Random.Range(0, 2) == 1 ? "VLineBomb" : "HLineBomb";
            var chip = FieldAssistant.main?.AddPowerup(bomb);
            if (chip != null)
            {
                made.Add(chip);
                chip.SetScore(bonusUnits);
            }
            else
            {
                // No chip could become a bomb: the move is still worth its points.
                bombsCount += bonusUnits;
                score += (int)(scoreC * bonusUnits);
            }
            yield return new WaitForSeconds(0.1f);
        }

        foreach (var chip in made)
        {
            if (chip.destroyed || chip.destroying) continue;
            eventCount += 1;
            chip.jamType = Blockers.Jam.GetType(chip.slot);
            chip.DestroyChip();
            yield return new WaitForSeconds(0.3f);
        }

        yield return WaitCalm(0.3f);
        yield return CollapseAllPowerups();
        isBurstTime = false;
        EndHurry();
    }

    /// <summary>Runs the rest of the end bonus at the bonus time scale; the bonus itself stays the same.</summary>
    public void HurryEndBonus()
    {
        PlayerActions.Note(new PlayerAction(PlayerAction.Hurry));
        if (!endBonusRunning || !isPlaying || unhurriedTimeScale != null || Time.timeScale <= 0 || bonusTimeScale <= Time.timeScale) return;
        unhurriedTimeScale = Time.timeScale;
        Time.timeScale = bonusTimeScale;
    }

    /// <summary>The bonus is over (or abandoned): back to the time scale it was hurried from, unless a page has set its own since.</summary>
    void EndHurry()
    {
        endBonusRunning = false;
        if (unhurriedTimeScale is { } before && Time.timeScale == bonusTimeScale) Time.timeScale = before;
        unhurriedTimeScale = null;
    }

    /// <summary>Sets off every special chip on the board and follows the chain reactions until none is left on a calm board.</summary>
    IEnumerator CollapseAllPowerups()
    {
        yield return WaitCalm(0.1f);
        // A bomb that will not go off after a few tries is left on the board, or the bonus would never end.
        var tries = new Dictionary<Chip, int>();
        while (true)
        {
            var found = FindPowerups().Where(c => tries.GetValueOrDefault(c) < 3).ToList();
            if (found.Count == 0)
            {
                yield return WaitCalm(0.15f);
                yield break;
            }
            var kept = found.Where(c => !c.destroying).ToList();
            if (kept.Count == 0)
            {
                yield return WaitCalm(0.16f);
                continue;
            }
            eventCount += 1;
            foreach (var chip in kept)
            {
                if (chip.destroyed) continue;
                tries[chip] = tries.GetValueOrDefault(chip) + 1;
                chip.jamType = Blockers.Jam.GetType(chip.slot);
                chip.DestroyChip();
                // A bomb that will not go yet delays the sequence rather than blocking it.
                if (!chip.destroying) yield return new WaitForSeconds(1f);
            }
            yield return WaitCalm(0.16f);
        }
    }

    /// <summary>Every chip of the scene that carries a bomb.</summary>
    public List<Chip> FindPowerups() =>
        GameLoop.Current.FindAll<Chip>().Where(c => !c.destroyed && c.gameObject.GetComponent<IBomb>() != null).ToList();

    IEnumerator YouWinMoves()
    {
        Sound(Sounds.YouWin);
        Sound(Sounds.YouWinFire);
        isPlaying = false;
        var level = LevelProfile.main;
        var profile = ProfileAssistant.main?.local_profile;
        if (level != null && profile != null)
        {
            if (profile.current_level == level.level) profile.current_level += 1;
            AchievementsAssistant.main?.RegisterEvent(AchievementType.game_win, 1);
            if (profile.GetScore(level.level) < score) profile.SetScore(level.level, score, false);
        }
        yield return WhenStill();
        ShowPage(Pages.YouWin);
        profile?.AddMovesPoint(remainMoves);
        Track("i_scene_win_" + LevelCode(), CurrentLevelText(), "get", "0", Text(level?.limit ?? 0), Text(remainMoves));
    }

    IEnumerator YouWinTime()
    {
        Sound(Sounds.YouWin);
        Sound(Sounds.YouWinVoice);
        Sound(Sounds.YouWinFire);
        isPlaying = false;
        AchievementsAssistant.main?.RegisterEvent(AchievementType.game_win, 1);
        if (LevelProfile.main is { } level) ProfileAssistant.main?.local_profile.SetScore(level.level, score, false);
        yield return WhenStill();
        ShowPage(Pages.YouWin);
    }

    /// <summary>Ends the level as lost; the profile keeps nothing of it. The shuffle ends a level this way when it gives up.</summary>
    public IEnumerator ShowLosePopup()
    {
        Sound(Sounds.YouLose);
        Sound(Sounds.YouLoseVoice);
        isPlaying = false;
        iteraction = false;
        yield return WhenStill();
        ShowPage(Pages.YouLose);
        Track("i_scene_lose_" + LevelCode(), CurrentLevelText(), "get", "0", Text(LevelProfile.main?.limit ?? 0), "0");
    }

    /// <summary>Page switches asked for during a panel animation are dropped, so the flow waits for it.</summary>
    static IEnumerator WhenStill()
    {
        while (Animating) yield return null;
    }

    static string LevelCode() => ((LevelProfile.main?.level ?? 0) / 1000).ToString("D4", CultureInfo.InvariantCulture);
}
